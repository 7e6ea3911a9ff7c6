using System.Collections;

namespace FloppyFray.Client;

/// <summary>The boot scene: the logo and a spinner, until the menu has been loaded behind them.</summary>
public sealed class StartupLoadingScreen : Component
{
    public const string SceneName = "loading";

    private const int AboveTheOverlay = 10_000;
    private const float LogoSeconds = 2;
    private const float MenuSettleSeconds = 0.25f;
    private const float PopSeconds = 0.55f;
    private const float RaysDegreesPerSecond = 6;

    /// <summary>In degrees a second; negative is clockwise.</summary>
    private const float loadingCircleRotationSpeed = -300;

    private static readonly Curve popCurve = new((0, 0.6f), (0.5f, 1.08f), (0.78f, 0.98f), (1, 1));

    private readonly Image logo = new Image("icons/logo").Sized(592, 310).At(Anchor.Center, y: 56);
    private readonly Image rays = new Image("fx/rays", 1500, Color.Hex("#3A40A0")).At(Anchor.Center, y: 56);
    private readonly Image loadingCircleT = new Image("icons/spinner", 64, Theme.Yellow).At(Anchor.Center, y: -216);
    private readonly AudioSource audioSource = new();
    private readonly AudioClip[] clips = [SoundLibrary.Clip("boot_0")];

    public void PlaySound(string soundName)
    {
        foreach (var clip in clips.Where(clip => clip.Name == soundName))
            audioSource.PlayOneShot(clip);
    }

    protected override Node CreateNode() => new ScreenCanvas("Loading", AboveTheOverlay)
    {
        audioSource,
        new Panel(Theme.Background) { rays, logo, loadingCircleT },
    };

    protected override void OnStart()
    {
        // Read while the player waits anyway, rather than when the first match starts.
        Task.Run(() => GameContent.Shipped);
        PlaySound("boot_0");
        StartRoutine(CoroutineUtils.Lerp01(PopSeconds, realtime: true, t =>
            logo.LocalScale = new Vector2(popCurve.Evaluate(t))));
        StartRoutine(LoadMenu());
    }

    protected override void OnUpdate()
    {
        loadingCircleT.LocalRotation += loadingCircleRotationSpeed * Time.UnscaledDelta;
        rays.LocalRotation += RaysDegreesPerSecond * Time.UnscaledDelta;
    }

    [Registers]
    private static void Register() => Scenes.Register(SceneName, () =>
        new Node("Boot") { SceneEntryPoint.Create(), new StartupLoadingScreen().Node });

    // Unloading the active scene activates the menu's, and that is what starts the menu.
    private static IEnumerator LoadMenu()
    {
        yield return Delay.RealSeconds(LogoSeconds);
        yield return Scenes.Load(GM_Menu.SceneName);
        yield return Delay.RealSeconds(MenuSettleSeconds);
        Scenes.Unload(SceneName);
    }
}
