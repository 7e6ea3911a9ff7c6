namespace FloppyFray.Vemo;

/// <summary>Lists the kit's screens in the scenes that are loaded when it is created.</summary>
public sealed class VemoUI : Component
{
    public List<UIScreenBase> allScreens { get; private set; } = [];

    protected override void OnCreate()
    {
        EngineLog.Info(VemoCoroutines.inst.Node.Name);
        allScreens = Scenes.FindAll<UIScreenBase>();
    }
}
