namespace FloppyFray.Client;

public sealed partial class StickView
{
    /// <summary>Sizes of hits, as shares of the fighter's health.</summary>
    private const float ShakingHit = 0.15f, PainfulHit = 0.1f, VeryPainfulHit = 0.2f;

    private const float PainfulCryChance = 0.3f, VeryPainfulCryChance = 0.7f;

    /// <summary>Damage that comes every tick is felt as if it had gone on for this many seconds.</summary>
    private const float ContinuousDamageSeconds = 4;

    // White, since red would not show on the red team.
    private static readonly DamageVisuals damageVisuals = new(
        Color.White,
        baseDuration: 0.15f,
        maxDuation: 0.25f,
        basePercent: 0.55f,
        maxPercent: 0.45f,
        damageThresholdPercent: 0.01f,
        maxVisualDamagePercentFromMaxHealth: 0.25f);

    private Routine? damageTintAction;

    private bool IsFlashing => damageTintAction is { IsDone: false };

    /// <summary>Starts the flash of a hit afresh; it fades by itself.</summary>
    public void DamageAnimation(float amount)
    {
        damageTintAction?.Stop();
        TintColor(damageVisuals.damageColor, amount);
        damageTintAction = StartRoutine(CoroutineUtils.Lerp01(
            damageVisuals.baseDuration + amount * damageVisuals.maxDuation,
            realtime: false,
            t => TintColor(damageVisuals.damageColor, (1 - t) * amount),
            () => TintColor(damageVisuals.damageColor, 0)));
    }

    private void OnDamage(EventOnStickmanDamage hit)
    {
        if (!IsComplete)
            return;

        healthbar.SetValue(hit.percentHealth.AsFloat);
        var f = view.game.Predicted;
        var size = hit.damagePercentOfMaxHealth.AsFloat;
        if (hit.damage.type == DamageType.Continuous)
            size *= ContinuousDamageSeconds / f.DeltaTime.AsFloat;

        if (size > damageVisuals.damageThresholdPercent)
            DamageAnimation(damageVisuals.TintFor(size));
        if (size > ShakingHit && IsLocal)
            FX.CameraShakeAndVibrate(GameCamera.ShakePreset.Light, VibrationType.Light);
        if (Stickman.IsAlive(f, view.entity) && CriesOut(size))
            MSound.Play("stick_hurt_0", Node.Position);
    }

    private static bool CriesOut(float size) =>
        (size > VeryPainfulHit && MRandom.Chance(VeryPainfulCryChance))
        || (size > PainfulHit && MRandom.Chance(PainfulCryChance));

    /// <summary>How a hit flashes. Durations are in seconds, and hits are shares of the fighter's health.</summary>
    private sealed record DamageVisuals(
        Color damageColor,
        float baseDuration,
        float maxDuation,
        float basePercent,
        float maxPercent,
        float damageThresholdPercent,
        float maxVisualDamagePercentFromMaxHealth)
    {
        public float TintFor(float size) =>
            basePercent + maxPercent * FloatMath.Clamp01(size / maxVisualDamagePercentFromMaxHealth);
    }
}
