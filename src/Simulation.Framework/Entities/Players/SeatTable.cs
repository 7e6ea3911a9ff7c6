using System.Runtime.CompilerServices;

namespace FloppyFray.Simulation.Framework;

/// <summary>What a frame knows of the seats: who is there, and what they joined with.</summary>
internal struct SeatTable : IFrameData
{
    public BitSet8 connected;
    public BitSet8 connectedLastTick;
    public BitSet8 hasNewData;
    public PlayerData data;

    public void Serialize(FrameSerializer s)
    {
        connected.Serialize(s);
        connectedLastTick.Serialize(s);
        hasNewData.Serialize(s);
        foreach (ref var bytes in data)
            s.List(ref bytes, static (FrameSerializer s, ref byte value) => s.Serialize(ref value));
    }

    [InlineArray(PlayerSlot.Count)]
    internal struct PlayerData
    {
        private FrameList<byte> first;
    }
}
