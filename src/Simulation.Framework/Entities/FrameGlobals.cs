/*
 * Holds the clock, random state, map and system switches that Frame exposes through its own
 * members, and visits them in one fixed order, which writing and reading share and which differs
 * from the order of declaration.
 */
namespace FloppyFray.Simulation.Framework;

/// <summary>The state that every frame has, whatever the game.</summary>
internal struct FrameGlobals : IFrameData
{
    public int number;
    public long mapId;
    public FixedPoint deltaTime;
    public FixedPoint elapsedTime;
    public SeededRandom rng;
    public BitSet1024 enabledSystems;

    public void Serialize(FrameSerializer s)
    {
        s.Serialize(ref mapId);
        s.Serialize(ref deltaTime);
        s.Serialize(ref elapsedTime);
        s.Plain(ref rng);
        s.Serialize(ref number);
        enabledSystems.Serialize(s);
    }
}
