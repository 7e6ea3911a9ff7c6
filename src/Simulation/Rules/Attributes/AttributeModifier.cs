/*
 * Changes an attribute by an amount and counts down its own lifetime; AttributeData decides when
 * to apply, undo or remove it.
 */
namespace FloppyFray.Simulation;

public partial struct AttributeModifier
{
    public void Init() => timer = duration;

    public readonly void Apply(Frame f, ref AttributeData attribute, ModifierOperation forced = ModifierOperation.None)
    {
        // A continuous amount is per second: if 0.25 seconds pass between looks, 8 adds 2.
        var change = appliance == ModifierAppliance.Continuous ? amount * AttributeSystem.DeltaTime(f) : amount;
        attribute.Add((forced == ModifierOperation.None ? operation : forced) switch
        {
            ModifierOperation.Add => change,
            ModifierOperation.Subtract => -change,
            _ => 0,
        });
    }

    public readonly void ApplyInvert(Frame f, ref AttributeData attribute) => Apply(f, ref attribute, operation switch
    {
        ModifierOperation.Add => ModifierOperation.Subtract,
        ModifierOperation.Subtract => ModifierOperation.Add,
        _ => ModifierOperation.None,
    });

    /// <summary>Counts down. A lasting modifier without a duration stays for good.</summary>
    public void Tick(Frame f, out bool expired)
    {
        // A OneTime modifier with duration 0 expires at its first Tick; for others, a timer at 0
        // means no countdown.
        var countsDown = timer > 0 || appliance == ModifierAppliance.OneTime;
        if (countsDown)
            timer -= AttributeSystem.DeltaTime(f);
        expired = countsDown && timer <= 0;
    }
}
