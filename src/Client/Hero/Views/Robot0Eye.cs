/*
 * Draws and sounds the robot's eye and laser from state that its owner pushes in. The Enable
 * methods switch the ready glow, the charging stage and the beam, while the other setters store
 * the gaze, the charge and the beam's end. Tick turns these into pupil movement, line widths and
 * rumbles. Init must come before the beam is first drawn, because it makes the gradients that Tick
 * picks from.
 */
using static FloppyFray.Client.Palette;
using static FloppyFray.Client.Particles;

namespace FloppyFray.Client;

/// <summary>The robot's eye: its pupil, its glow when ready, its whine while charging, and its beam.</summary>
public sealed class Robot0Eye : Component
{
    /// <summary>Above the face and below the helmet, counted from the head's order.</summary>
    private const int EyeOrder = 4;

    /// <summary>How much wider a fully charged beam is, and larger a fully charged glow.</summary>
    private const float ChargeWidening = 0.5f, ChargeSwelling = 1.2f;

    /// <summary>The widths of the beam's halo and of its white-hot core, as multiples of its own.</summary>
    private const float HaloWidth = 2.2f, CoreWidth = 0.4f;

    /// <summary>How many colourings the beam flickers between. Made once, so that no frame allocates.</summary>
    private const int FlickerCount = 16;

    /// <summary>
    /// The beam's main line. Its Enabled flag is also this class's record of whether the laser is
    /// firing, which Tick and EnableLaser both read.
    /// </summary>
    public readonly LineRenderer laserLineRend = new(DrawOrder.Projectiles + 1) { RoundCaps = true };

    /// <summary>The share of the way to its target that the pupil would cover in a second.</summary>
    public float eyeFollowSpeed = 14;

    /// <summary>
    /// How far the pupil moves from the centre of the eye for a direction of length 1. A longer
    /// direction would push it out further, so callers should pass normalized ones.
    /// </summary>
    public float eyeFollowRadius = 0.055f;
    public float laserWidth = 0.24f;
    public float laserWidthJiggle = 0.03f;
    public Gradient laserGradient = new(Color.Hex("#FF2E55"), Color.Hex("#FF7A3D"));

    /// <summary>Seconds between two rumbles.</summary>
    public float vibrateOnLaserCooldown = 0.1f;

    /// <summary>
    /// X applies at no charge and Y at full charge, as for the volume below. These are the two ends
    /// of a range, not a point.
    /// </summary>
    public Vector2 chargePitchStartEnd = new(0.8f, 1.7f);
    public Vector2 chargeVolumeStartEnd = new(0.25f, 0.7f);

    private readonly LineRenderer halo = new(DrawOrder.Projectiles) { RoundCaps = true, Color = Red.WithAlpha(0.35f) };
    private readonly LineRenderer core = new(DrawOrder.Projectiles + 2) { RoundCaps = true };
    private readonly SpriteRenderer redEyeRend = new("heroes/robot0/eye_red", DrawOrder.Projectiles + 3);
    private readonly SpriteRenderer impact = new("fx/burst", DrawOrder.Effects) { Color = Yellow };
    private readonly ParticleEmitter chargeParticle = new(Gathering, DrawOrder.Effects) { Emitting = false };
    private readonly ParticleEmitter laserEndParticle = new(Splatter, DrawOrder.Effects);
    private readonly AudioSource chargingAudioSource = MutedLoop("laser_charge_loop", 1);
    private readonly AudioSource ultimateReadyAudioSource = MutedLoop("laser_ready_loop", 0.15f);
    private readonly AudioSource laserAudioSource = MutedLoop("laser_beam_loop", 0.8f);
    /// <summary>
    /// Index 0 is the eye, refreshed by Tick, and index 1 is the beam's end, set by UpdateLaser.
    /// The three lines share this one array, so they cannot drift apart.
    /// </summary>
    private readonly Vector2[] laserPoints = new Vector2[2];
    private readonly Node pupilT;

    /// <summary>
    /// Empty until Init has run, and picking from it while empty would throw.
    /// </summary>
    private Gradient[] flickers = [];
    /// <summary>
    /// The pupil's goal in the eye's own space. A world direction is turned back by the node's
    /// rotation first, so the gaze holds its direction while the head tilts; no direction gives
    /// zero, the centre.
    /// </summary>
    private Vector2 targetPosition;
    private bool preLaserEnabled;
    private bool isReady;
    private bool doVibrateOnLaser;
    /// <summary>
    /// The time after which the next rumble may start, not a countdown.
    /// </summary>
    private float vibrateTimer;

    public Robot0Eye(int headOrder)
    {
        pupilT = new Node("Pupil")
        {
            new SpriteRenderer("heroes/robot0/pupil", headOrder + EyeOrder + 1),
            new Node("Glow") { redEyeRend },
        };
        Node.Add(new Node("Eye")
        {
            new SpriteRenderer("heroes/robot0/eye", headOrder + EyeOrder),
            pupilT,
            new Node("Beam") { halo, laserLineRend, core },
            new Node("Charge") { chargeParticle },
            new Node("End") { laserEndParticle, new Node("Impact") { impact } },
            new Node("Sounds") { chargingAudioSource, ultimateReadyAudioSource, laserAudioSource },
        });
    }

    public float laserChargePercent { get; private set; }

    private static ParticleStyle Gathering => Sparks(0, speed: (-5, -4), Red, Orange, Color.White) with
    {
        Rate = 45,
        Radius = 1.1f,
        Lifetime = 0.22f,
        Drag = 0,
        Acceleration = Vector2.Zero,
        SizeOverLife = Swell,
        IsLocal = true,
    };

    private static ParticleStyle Splatter =>
        Sparks(0, speed: (5, 13), Yellow, Orange, Color.White) with { Rate = 110, Spread = 150 };

    public void Init()
    {
        // Each gradient gets three keys with random colours taken from laserGradient. A later
        // change to laserGradient has no effect until Init runs again.
        flickers = [.. Enumerable.Range(0, FlickerCount).Select(_ => new Gradient(Key(0), Key(0.5f), Key(1)))];
        EnableLaser(false, isLocal: false);
        EnableEye(false);

        (float, Color) Key(float along) => (along, laserGradient.Evaluate(EngineRandom.Value));
    }

    public void Tick()
    {
        // Covers a share of the remaining way, so the pupil slows as it arrives. At 60 frames a
        // second the share is 14 / 60, about 0.23; the clamp stops frames longer than 1/14 of a
        // second from overshooting the goal.
        pupilT.LocalPosition =
            Vector2.Lerp(pupilT.LocalPosition, targetPosition, FloatMath.Clamp01(Time.Delta * eyeFollowSpeed));
        // The glow stays on while firing even if the ultimate no longer counts as ready. It grows
        // with the charge, from 1 to 2.2 times its size.
        redEyeRend.Node.Active = isReady || laserLineRend.Enabled;
        redEyeRend.Node.LocalScale = new Vector2(1 + ChargeSwelling * laserChargePercent);
        if (!laserLineRend.Enabled)
            return;

        // At full charge the width is 0.24 * 1.5 = 0.36, give or take 0.03. The jiggle is drawn
        // once per frame, so the halo and the core, which are multiples of this width, pulse
        // together with the main line.
        var width = laserWidth * (1 + ChargeWidening * laserChargePercent) + MRandom.Range(-1f, 1) * laserWidthJiggle;
        laserLineRend.Gradient = flickers[EngineRandom.Range(0, flickers.Length)];
        laserPoints[0] = Node.Position;
        DrawBeam(laserLineRend, width);
        DrawBeam(halo, width * HaloWidth);
        DrawBeam(core, width * CoreWidth);
        impact.Node.LocalRotation = MRandom.Range(0f, 360);

        if (doVibrateOnLaser && Time.Now > vibrateTimer)
        {
            vibrateTimer = Time.Now + vibrateOnLaserCooldown;
            FX.Vibrate(VibrationType.Medium);
        }
    }

    /// <summary>Looks along a direction in the world, or straight ahead.</summary>
    public void SetEyeTargetDirection(Vector2? direction) =>
        targetPosition = (direction ?? Vector2.Zero).Rotated(-Node.Rotation) * eyeFollowRadius;

    public void EnableLaser(bool enable, bool isLocal)
    {
        // Must be read before the next line overwrites it. The shot sound plays only when the beam
        // goes from off to on, so repeated calls, such as those after a rollback, do not sound it
        // again.
        var wasEnabled = laserLineRend.Enabled;
        laserLineRend.Enabled = halo.Enabled = core.Enabled = impact.Enabled = laserEndParticle.Emitting = enable;
        (laserAudioSource.Mute, doVibrateOnLaser) = (!enable, isLocal);
        if (enable && !wasEnabled)
            MSound.Play("robot0_laser_shot", Node.Position);
    }

    public void EnableEye(bool enable) => (isReady, ultimateReadyAudioSource.Mute) = (enable, !enable);

    public void EnablePreLaser(bool enable)
    {
        // A repeated call must change nothing, or it would drop the charge to 0 and restart the
        // whine halfway through.
        if (enable == preLaserEnabled)
            return;

        preLaserEnabled = chargeParticle.Emitting = enable;
        chargingAudioSource.Mute = !enable;
        // Switching off leaves laserChargePercent as it was, so a beam that follows keeps the
        // width that its charge earned.
        if (!enable)
            return;

        SetChargePercent(0);
        chargingAudioSource.Play();
    }

    /// <summary>
    /// Expects 0 to 1. Halfway, the volume is 0.475 and the pitch 1.25; Tick reads the stored value
    /// for the beam's width and the glow's size.
    /// </summary>
    public void SetChargePercent(float percent)
    {
        laserChargePercent = percent;
        chargingAudioSource.Volume = FloatMath.Lerp(chargeVolumeStartEnd.X, chargeVolumeStartEnd.Y, percent);
        chargingAudioSource.Pitch = FloatMath.Lerp(chargePitchStartEnd.X, chargePitchStartEnd.Y, percent);
    }

    public void UpdateLaser(Vector2 hitPoint, bool didHit, Vector2 hitNormal)
    {
        laserPoints[1] = laserEndParticle.Node.Position = hitPoint;
        // Sparks fly off the surface that was hit. With no hit there is no normal to follow, so
        // they point back towards the eye.
        laserEndParticle.Node.Up = didHit ? hitNormal : Node.Position - hitPoint;
    }

    private static AudioSource MutedLoop(string sound, float volume)
    {
        var source = SoundLibrary.Loop(sound, volume);
        // The loops start silent, and the Enable methods unmute them instead of creating new
        // sources.
        source.Mute = true;
        return source;
    }

    private void DrawBeam(LineRenderer line, float width)
    {
        line.Width = width;
        line.SetPoints(laserPoints);
    }
}
