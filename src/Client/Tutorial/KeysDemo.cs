namespace FloppyFray.Client;

/// <summary>The walking keys, pressing themselves.</summary>
public sealed class KeysDemo : Widget
{
    private const float KeySize = 60, KeyPitch = 62, PressedScale = 0.9f;

    /// <summary>The shares of the loop at which the jump key goes down, has charged, and comes up.</summary>
    private const float JumpPressed = 0.15f, JumpCharged = 0.55f, JumpReleased = 0.8f;

    private readonly KeyCap up = new("W", KeySize), left = new("A", KeySize), right = new("D", KeySize);
    private readonly Meter charge = new(height: 18);

    public KeysDemo() => Add(new Widget
    {
        up.At(Anchor.Center, y: KeyPitch / 2),
        left.At(Anchor.Center, -KeyPitch, -KeyPitch / 2),
        new KeyCap("S", KeySize) { Alpha = 0.3f }.At(Anchor.Center, y: -KeyPitch / 2),
        right.At(Anchor.Center, KeyPitch, -KeyPitch / 2),
        charge.Sized(width: 76).At(Anchor.Center, KeyPitch * 1.25f, KeyPitch / 2),
    });

    /// <param name="t">How far the loop has got, from 0 to 1.</param>
    public void Pose(string animation, float t)
    {
        var isJump = animation == StickHint.Jump;
        var isHoldingUp = isJump && t is > JumpPressed and < JumpReleased;
        Press(up, isHoldingUp);
        Press(right, isJump ? isHoldingUp : t is > 0.05f and < 0.55f);
        Press(left, !isJump && t is > 0.65f and < 0.9f);
        charge.Active = isJump;
        charge.Value = isHoldingUp ? FloatMath.InverseLerp(JumpPressed, JumpCharged, t) : 0;
    }

    private static void Press(KeyCap key, bool isDown) =>
        (key.Color, key.LocalScale) = (isDown ? Theme.Yellow : Color.White, new Vector2(isDown ? PressedScale : 1));
}
