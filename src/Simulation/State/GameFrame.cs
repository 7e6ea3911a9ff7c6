/*
 * Gives a Frame shorthand for this game's globals, events, signals, settings and player input, and
 * builds the schema that lists its record kinds. The schema is built once, when the class is
 * initialised.
 */
namespace FloppyFray.Simulation;

/// <summary>This game's side of a frame.</summary>
public static class GameFrame
{
    private const int HfsmAgentNumber = 35;

    /// <summary>The kinds of record in this game's frames.</summary>
    public static FrameSchema Schema { get; } = CreateSchema();

    extension(Frame f)
    {
        // Returned by ref, so writes land in the frame itself.
        public ref _globals_ Globals => ref f.GetGlobal<_globals_>();

        public FrameEvents Events => new(f);

        public FrameSignals Signals => new(f);

        public RuntimeConfig RuntimeConfig => f.Context.Get<RuntimeConfig>();

        public ref MyInput GetPlayerInput(PlayerSlot player)
        {
            // Checked before indexing, so a negative or too large slot throws instead of reaching
            // the array.
            if (player.Index is < 0 or >= PlayerInput.MAX_COUNT)
                throw new ArgumentOutOfRangeException(nameof(player));
            return ref f.Globals.input[player.Index].inputStruct;
        }

        // Assigns through the returned ref, so the same range check applies.
        public void SetPlayerInput(PlayerSlot player, MyInput input) => f.GetPlayerInput(player) = input;

        /// <summary>What the player joined with, decoded anew on each call; null until they have.</summary>
        public RuntimePlayer? GetPlayerData(PlayerSlot player) => RuntimePlayer.TryRead(f.GetPlayerDataBytes(player));
    }

    private static FrameSchema CreateSchema()
    {
        var schema = new FrameSchema().Global<_globals_>();
        var kinds = ComponentCatalogue.Kinds.ToList();
        // HfsmAgent is added by hand, then sorted in by its number with the catalogue's kinds.
        kinds.Add((HfsmAgentNumber, target => target.Component<HfsmAgent>()));
        foreach (var (_, register) in kinds.OrderBy(kind => kind.Number))
            register(schema);
        return schema;
    }
}
