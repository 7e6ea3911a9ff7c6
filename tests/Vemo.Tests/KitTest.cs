namespace FloppyFray.Vemo.Tests;

/// <summary>A headless host with the kit's templates registered and its root objects running.</summary>
public abstract class KitTest : IDisposable
{
    protected readonly HeadlessHost host = new();

    protected KitTest()
    {
        RegistersAttribute.RunAll(typeof(Pool).Assembly);
        new Pool().Init();
        new Node("Root").Spawn().Attach(new CoroutineUtils()).Init();
        Scenes.Create("scene");
    }

    public void Dispose()
    {
        host.Dispose();
        GC.SuppressFinalize(this);
    }
}
