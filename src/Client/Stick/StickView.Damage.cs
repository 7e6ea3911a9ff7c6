namespace FloppyFray.Client;

public sealed partial class StickView
{
    /// <summary>Sizes of hits, as shares of the fighter's health.</summary>
    private const float ShakingHit = 0.15f, PainfulHit = 0.1f, VeryPainfulHit = 0.2f;

    private const float PainfulCryChance = 0.3f, VeryPainfulCryChance = 0.7f;

    /// <summary>Damage that comes every tick is felt as if it had gone on for this many seconds.</summary>
    private const float ContinuousDamageSeconds = 4;

    private float tintAmount;
    private float tintSeconds;
    private float tintSecondsLeft;

    /// <summary>Starts the flash of a hit afresh; it fades by itself.</summary>
    public void DamageAnimation(float amount)
    {
        tintAmount = amount;
        tintSecondsLeft = tintSeconds = DamageVisuals.baseDuration + amount * DamageVisuals.maxDuation;
    }

    private void OnDamage(EventOnStickmanDamage hit)
    {
        if (!isComplete)
            return;

        healthbar.SetValue(hit.percentHealth.AsFloat);
        var f = view.game.Predicted;
        var size = hit.damagePercentOfMaxHealth.AsFloat;
        if (hit.damage.type == DamageType.Continuous)
            size *= ContinuousDamageSeconds / f.DeltaTime.AsFloat;

        if (size > DamageVisuals.damageThresholdPercent)
            DamageAnimation(DamageVisuals.TintFor(size));
        if (size > ShakingHit && isLocal)
            FX.CameraShakeAndVibrate(GameCamera.ShakePreset.Light, VibrationType.Light);
        if (Stickman.IsAlive(f, view.entity) && CriesOut(size))
            MSound.Play("stick_hurt_0", Node.Position);
    }

    private static bool CriesOut(float size) =>
        (size > VeryPainfulHit && MRandom.Chance(VeryPainfulCryChance))
        || (size > PainfulHit && MRandom.Chance(PainfulCryChance));

    private void UpdateTint()
    {
        if (tintSecondsLeft <= 0)
            return;

        tintSecondsLeft = Math.Max(tintSecondsLeft - Time.SmoothDelta, 0);
        TintColor(DamageVisuals.damageColor, tintAmount * tintSecondsLeft / tintSeconds);
    }

    /// <summary>How a hit flashes. It is white, since red would not show on the red team.</summary>
    private static class DamageVisuals
    {
        /// <summary>In seconds.</summary>
        public const float baseDuration = 0.15f, maxDuation = 0.25f;

        /// <summary>The least hit that shows, as a share of the fighter's health.</summary>
        public const float damageThresholdPercent = 0.01f;

        private const float basePercent = 0.55f, maxPercent = 0.45f;
        private const float maxVisualDamagePercentFromMaxHealth = 0.25f;

        public static readonly Color damageColor = Color.White;

        public static float TintFor(float size) =>
            basePercent + maxPercent * FloatMath.Clamp01(size / maxVisualDamagePercentFromMaxHealth);
    }
}
