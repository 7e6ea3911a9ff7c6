/*
 * Holds the debug console and a shortcut for adding money. Init shows the console only in dev
 * mode, so the game's configuration must be loaded before it is called.
 */
namespace FloppyFray.Client;

/// <summary>Aids for developers.</summary>
public sealed class DevUtils : Component
{
    private static readonly HostLocal<DevUtils?> instance = new();

    public readonly Node debugConsole = new DebugConsole().Node;

    public static DevUtils inst
    {
        get => instance.Value!;
        private set => instance.Value = value;
    }

    public static void AddMoney(int amount) => Economy.inst.AddMoney(amount);

    public void Init()
    {
        inst = this;
        debugConsole.Active = Game.isDevMode;
        Node.Add(debugConsole);
    }
}
