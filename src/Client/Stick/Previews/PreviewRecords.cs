namespace FloppyFray.Client;

/// <summary>The framings between which the preview camera glides.</summary>
public enum PreviewCameraState
{
    None,
    Menu,
    StickPreview,
}

/// <summary>Where a camera looks, and half the height that it sees.</summary>
public sealed record CameraState(Vector2 position, float size);

/// <summary>One fighter of a line-up.</summary>
public sealed class AnimatedStickmanInfo
{
    public string animationName = StickAnimations.Idle;

    /// <summary>Shown literally.</summary>
    public string username = "";

    /// <summary>Overrules the colour that marks the local player's name.</summary>
    public Color? usernameColor;

    /// <summary>Rich text, under the name.</summary>
    public string statusText = "";

    public HeroType heroType;
    public EntityHandle actorRef;
    public bool isLocalPlayer;

    /// <summary>The colour that the fighter had in the match; its hero's own when null.</summary>
    public Color? color;
}

/// <summary>One team of a line-up. Teams count from 1.</summary>
public sealed class AnimatedTeamInfo
{
    public int teamIndex;
    public bool isWinner;
    public List<AnimatedStickmanInfo> sticks = [];
}

/// <summary>How the hero shop wants the menu's fighter redrawn.</summary>
public sealed record PreviewSkinArgs(bool showParticle = false, HeroSO? customPreviewHero = null);
