/*
 * Plays a burst and a scream when the rage ultimate is used, and rings the fighter while it is
 * aimed. OnEntityInstantiated hooks Scream to that use, and Register declares the burst that
 * Scream plays by name.
 */
using static FloppyFray.Client.Palette;
using static FloppyFray.Client.Particles;

namespace FloppyFray.Client;

/// <summary>Roars as the rage takes hold.</summary>
public sealed class Default_HeroView : HeroView
{
    private const float AuraSize = 2.8f;

    public SO_Sound ultimateScreamSound = SoundLibrary.Get("rage_0");

    public override void OnEntityInstantiated(SimulationSession game, StickView stickView)
    {
        base.OnEntityInstantiated(game, stickView);
        OnUltimateUsed(Scream);
    }

    /// <summary>
    /// The ring stays on the fighter's own spine, so the aim direction is not read.
    /// </summary>
    protected override void DrawAim(AimGuide guide, Frame f, in Stickman fighter, FixedVector2 aim) =>
        guide.Ring(stick.GetEffectPosition(LimbType.Spine1), AuraSize, Orange);

    [Registers]
    private static void Register()
    {
        Register("default", () => new Default_HeroView());
        Effect.Register("rage_burst", null, () =>
        [
            Flash("fx/glow", 5, 0.45f, Red),
            Flash("fx/shockwave", 5.5f, 0.4f, Orange),
            Sparks(22, speed: (9, 16), Yellow, Orange, Red) with { Radius = 0.4f, Size = (0.4f, 0.7f) },
        ]);
    }

    private void Scream()
    {
        FX.Effect("rage_burst", stick.GetEffectPosition(LimbType.Spine1));
        // The sound is made to follow the head as the fighter moves; if Play returns null, the
        // tracker is skipped.
        MSound.Play(ultimateScreamSound, stick.GetEffectPosition())?.Node.Attach(new TrackTarget()).Init(stick.Head);
        // Shakes just the screen of the player whose fighter this is.
        if (stick.IsLocal)
            FX.CameraShakeAndVibrate(GameCamera.ShakePreset.Light, VibrationType.Medium);
    }
}
