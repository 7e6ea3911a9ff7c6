/*
 * Runs a tiny game whose state is a running digest of input and random draws, so frames fed
 * differently tend to drift apart visibly. CreateFirstFrame gives each seat one score entity, and
 * SetPlayerInput stores what a seat holds in a global. Rules then folds that global into the
 * scores on update and turns joins, leaves and cheers into events.
 */
namespace FloppyFray.Simulation.Framework.Tests;

/// <summary>Each seat has a score that depends on everything it has ever sent, and on the order.</summary>
internal sealed class ToyGame(int seed = 0) : ISimulationGame
{
    public CommandCodec Commands { get; } = new(() => new Cheer());

    public Frame CreateFirstFrame()
    {
        var schema = new FrameSchema().Component<Score>().Global<Buttons>();
        var f = new Frame(new SimulationContext(schema, new PlayerConnectionSystem(), new Rules()), seed);
        // Update takes entity.Index for the seat number, so the score entities must come first and
        // in seat order.
        for (var seat = 0; seat < PlayerSlot.Count; seat++)
            f.Add<Score>(f.Create());
        return f;
    }

    public void SetPlayerInput(Frame f, PlayerSlot player, uint input) =>
        f.GetGlobal<Buttons>().held[player.Index] = input;

    /// <summary>
    /// OnPlayerDataSet reads byte 0 without checking the length, so empty data has to be refused
    /// here.
    /// </summary>
    public bool IsValidPlayerData(ReadOnlySpan<byte> data) => data.Length == 1;

    private struct Buttons : IFrameData
    {
        public System.Runtime.CompilerServices.InlineArray8<uint> held;

        public void Serialize(FrameSerializer s) => s.Plain(ref held);
    }

    private sealed class Rules : SimulationSystem<Score>, ISignalOnPlayerDataSet, ISignalOnPlayerDisconnected
    {
        public void OnPlayerDataSet(Frame f, PlayerSlot player) =>
            Announce(f, $"{player} joined as {f.GetPlayerDataBytes(player)[0]}");

        public void OnPlayerDisconnected(Frame f, PlayerSlot player) => Announce(f, $"{player} left");

        protected override void Update(Frame f, EntityHandle entity, ref Score score)
        {
            var held = f.GetGlobal<Buttons>().held[entity.Index];
            // Multiplying before adding makes order count: leaving out the random draw, inputs 1
            // then 2 lead from 0 to 33, while 2 then 1 lead to 63.
            score.points = score.points * 31 + (int)held + f.Rng.Next(0, 10);
            if (held != 0)
                f.Raise<EventScored>()!.seat = entity.Index;
            if (f.GetPlayerCommand(entity.Index) is Cheer cheer)
                Announce(f, $"{new PlayerSlot(entity.Index)} cheered {cheer.volume}");
        }

        private static void Announce(Frame f, string text) => f.Raise<EventAnnounced>()?.text = text;
    }
}

internal sealed class Cheer : SimulationCommand
{
    public int volume;

    public override void Serialize(BitStream stream) => stream.Serialize(ref volume);
}

internal sealed class EventScored : SimulationEvent
{
    public int seat;

    public override int Id => 0;

    public override int Subject => seat;
}

internal sealed class EventAnnounced : SimulationEvent
{
    public string text = "";

    public override int Id => 1;

    public override bool IsSynced => true;
}
