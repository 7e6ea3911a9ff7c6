/*
 * Fills a stage with posed fighters as a line, as two teams or as a single skin preview, each time
 * clearing what stood there before. Init must run before Tick, which moves the camera on springs
 * towards the state that SetCameraState chose. While the results backdrop is active, PlaceCamera
 * uses a fixed view instead. Fighters enter the drawn list when they are spawned, and Clear
 * destroys them through it.
 */
namespace FloppyFray.Client;

/// <summary>
/// The stage on which posed fighters stand, in the menu and after a match, and the camera that shows it.
/// </summary>
public sealed partial class AnimatedSticksManager : Component
{
    /// <summary>Only the preview camera sees nodes on this layer. The stage's floor is at the world's origin.</summary>
    public const int StageLayer = 1;

    /// <summary>In a window narrower than this the camera backs away, so that nobody is cut off at the sides.</summary>
    private const float NarrowestAspect = 16 / 9f;

    private const float TeamDistance = 2.6f;

    public readonly Camera camera = new() { Order = 10, LayerMask = 1 << StageLayer };
    /// <summary>
    /// Indexed by team number less one: team 1 stands on the left, team 2 on the right.
    /// </summary>
    public readonly TeamDrawConfig[] teamDrawConfigs = [new(-TeamDistance), new(TeamDistance)];
    public readonly Effect swapSkinEffect = CelebrationEffects.SkinSwap();

    public float stickLineWidth = 6;
    public CameraState menuCameraState = new(new Vector2(0, 1.65f), 3.3f);
    public CameraState stickPreviewCameraState = new(new Vector2(0.48f, 1.55f), 3.1f);

    private static readonly CameraState resultsCameraState = new(new Vector2(0, 1.5f), 3.4f);

    private readonly Effect lineWinEffect = CelebrationEffects.Confetti();
    private readonly Node rootT = new("Line");
    private readonly Node skinPreviewContainer = new("Skin preview");
    private readonly Node teamDrawRoot = new("Teams", active: false);
    private readonly Node resultsBackdrop = new("Results backdrop", active: false);
    private readonly AnimationSpring3D cameraSpring = new() { frequency = 2, damping = 0.8f, response = 0 };
    private readonly AnimationSpring cameraSizeSpring = new() { frequency = 2, damping = 0.8f, response = 0 };
    private readonly List<StickAnimated> drawn = [];
    private CameraState currentCameraState = null!;

    public IReadOnlyList<StickAnimated> sticks => drawn;

    public void Init()
    {
        currentCameraState = menuCameraState;
        // The springs start at their goal, so the menu doesn't open with the camera gliding in.
        cameraSpring.ResetState(new Vector3(menuCameraState.position, 0));
        cameraSizeSpring.ResetState(menuCameraState.size);
        PlaceCamera();
    }

    public void Tick()
    {
        // Unscaled time keeps the camera moving when the game is slowed or paused. The springs
        // also run on behind the results, where their values go unused.
        cameraSpring.Tick(Time.UnscaledDelta, new Vector3(currentCameraState.position, 0));
        cameraSizeSpring.Tick(Time.UnscaledDelta, currentCameraState.size);
        PlaceCamera();
    }

    public void Show(bool show) => camera.Enabled = show;

    /// <summary>
    /// Sets only the goal; the springs carry the camera there over the next ticks. A state without
    /// a case keeps the current goal.
    /// </summary>
    public void SetCameraState(PreviewCameraState state) => currentCameraState = state switch
    {
        PreviewCameraState.Menu => menuCameraState,
        PreviewCameraState.StickPreview => stickPreviewCameraState,
        _ => currentCameraState,
    };

    public void Clear()
    {
        foreach (var stick in drawn)
            stick.Node.Destroy();
        drawn.Clear();
        // Hiding the backdrop also hands the camera back to the springs.
        teamDrawRoot.Active = resultsBackdrop.Active = false;
    }

    /// <summary>Spreads fighters evenly along a line; an empty list just clears the stage.</summary>
    public void DrawStickmans(IReadOnlyList<AnimatedStickmanInfo> infos)
    {
        Clear();
        // Comes before the loop, because lineWinEffect hangs below this node and is played there.
        resultsBackdrop.Active = infos.Count > 0;
        for (var i = 0; i < infos.Count; i++)
        {
            // Three fighters on a width of 6 stand at -3, 0 and 3. One alone is put at 0, since
            // the formula would divide zero by zero.
            var x = infos.Count == 1 ? 0 : ((float)i / (infos.Count - 1) - 0.5f) * stickLineWidth;
            var stick = DrawStick(rootT, infos[i], infos[i].color);
            stick.Node.LocalPosition = new Vector2(x, 0);
            // Those right of the middle turn inwards.
            stick.FaceLeft(x > 0);
            if (infos[i].animationName == StickAnimations.Win)
            {
                lineWinEffect.Node.LocalPosition = new Vector2(x, 0);
                lineWinEffect.PlayEffect();
            }
        }
    }

    /// <summary>Whoever has no side or no seat on the stage is left out.</summary>
    public void DrawTeams(IReadOnlyList<AnimatedTeamInfo> teams)
    {
        Clear();
        teamDrawRoot.Active = resultsBackdrop.Active = true;
        foreach (var team in teams)
        {
            // Only team numbers 1 and 2 have a side; others, 0 included, yield null.
            if (teamDrawConfigs.ElementAtOrDefault(team.teamIndex - 1) is not { } side)
                continue;

            // The first seat is the default, which the loop replaces once it seats the local
            // player.
            side.PlaceRewardUnder(side.stickSpawnContainers[0]);
            // Zip ends with the shorter list, so fighters beyond the last seat are not spawned.
            foreach (var (info, seat) in team.sticks.Zip(side.stickSpawnContainers))
            {
                DrawStick(seat, info, info.color ?? MFormat.TeamColor(team.teamIndex)).FaceLeft(side.FacesLeft);
                if (info.isLocalPlayer)
                    side.PlaceRewardUnder(seat);
            }
        }
    }

    /// <summary>Crowns the winning side, and shows the reward on the local player's, under the player.</summary>
    public void SetWinnerTeamInfo(int winner, int reward, int localTeam)
    {
        for (var team = 1; team <= teamDrawConfigs.Length; team++)
        {
            var side = teamDrawConfigs[team - 1];
            // Both texts are written for both sides, so that none is left over from an earlier
            // match.
            side.rewardText.Text = team == localTeam ? MFormat.Money(reward) : "";
            side.victoryText.Text = team == winner ? L.Text("victory") : "";
            if (team == winner)
                side.winEffect.PlayEffect();
        }
    }

    /// <summary>
    /// The caller gets the fighter to work with, but the stage still owns it: the next Clear
    /// destroys it.
    /// </summary>
    public StickAnimated PreviewSkin(HeroSO hero, PreviewSkinArgs args)
    {
        Clear();
        if (args.showParticle)
            swapSkinEffect.PlayEffect();

        var stick = StickAnimated.Spawn(skinPreviewContainer);
        SkinManager.LoadSkin(stick, hero);
        drawn.Add(stick);
        return stick;
    }

    protected override Node CreateNode()
    {
        teamDrawRoot.Add(teamDrawConfigs);
        resultsBackdrop.Add(lineWinEffect.Node);
        resultsBackdrop.Add(new CameraBackdrop("menu/backdrop", camera).Node);
        swapSkinEffect.Node.LocalPosition = Vector2.UnitY;
        var stage = new Node("Stage") { camera.Node, resultsBackdrop, rootT, teamDrawRoot, skinPreviewContainer };
        stage.Add(swapSkinEffect.Node);
        stage.Layer = StageLayer;
        return stage;
    }

    private void PlaceCamera()
    {
        // Results cut straight to their view, without a glide.
        var (position, size) = resultsBackdrop.Active
            ? (resultsCameraState.position, resultsCameraState.size)
            : (cameraSpring.position.AsVector2(), cameraSizeSpring.position);
        camera.Node.LocalPosition = position;
        // At an aspect of 4:3 the factor is 4/3, which keeps the visible width at that of 16:9. In
        // wider windows the factor is 1, so the height holds and more shows at the sides.
        camera.HalfHeight = size * Math.Max(NarrowestAspect / camera.Aspect, 1);
    }

    private StickAnimated DrawStick(Node parent, AnimatedStickmanInfo info, Color? color)
    {
        var stick = StickAnimated.Spawn(parent);
        // Escaped before Color adds its markup, so that markup typed into a name shows as plain
        // text.
        var name = RichText.Escape(info.username);
        stick.Play(info.animationName);
        // A colour given in the info wins over the local player's highlight; with neither, the
        // text keeps its own colour.
        var nameColor = info.usernameColor ?? (info.isLocalPlayer ? VemoDB.Color("local_player_username") : null);
        stick.usernameText.Text = nameColor is { } tint ? name.Color(tint) : name;
        stick.statusText.Text = info.statusText;
        SkinManager.LoadSkin(stick, info.heroType, new LoadSkinArgs(bodyColor: color));
        stick.Node.GetInChildren<Face>()?.Show(StickAnimations.ExpressionOf(info.animationName));
        drawn.Add(stick);
        return stick;
    }
}
