/*
 * Keeps one attribute's value and its list of modifiers. AttributeSystem calls Init when the
 * component is added and Tick at intervals; modifiers change the value through Add, which clamps
 * it.
 */
namespace FloppyFray.Simulation;

public partial struct AttributeData
{
    public readonly bool isZero => value <= 0;

    public void Init(Frame f)
    {
        ResetToStart();
        // Modifiers that are already listed are kept; only a missing list is allocated.
        if (modifiers.IsNull)
            modifiers = f.AllocateList<AttributeModifier>();

        // The order counts near a bound: from 90 with maximum 100, +20 then -15 gives 85, the
        // reverse 95.
        ApplyModifiers(f, ModifierAppliance.Temporary);
        ApplyModifiers(f, ModifierAppliance.OneTime);
        foreach (ref var modifier in f.Resolve(modifiers))
            modifier.Init();
    }

    public void ResetToStart() => value = startValue;

    /// <summary>Changes the value, within its bounds.</summary>
    public void Add(FixedPoint amount) => value = FixedMath.Clamp(value + amount, minValue, maxValue);

    public void Tick(Frame f)
    {
        if (!CheckModifiers())
            return;

        ApplyModifiers(f, ModifierAppliance.Continuous);
        var list = f.Resolve(modifiers);
        // Runs backwards, so that a removal does not shift entries still to be visited.
        for (var i = list.Count - 1; i >= 0; i--)
        {
            list[i].Tick(f, out var expired);
            if (expired)
                RemoveModifier(f, i);
        }
    }

    public void AddModifier(Frame f, AttributeModifier modifier)
    {
        if (!CheckModifiers())
            return;

        modifier.Init();
        f.Resolve(modifiers).Add(modifier);
        // Continuous modifiers wait for Tick, and TemporaryGreatestOnly ones act only in
        // AttributeSystem.GetValue.
        if (modifier.appliance is ModifierAppliance.OneTime or ModifierAppliance.Temporary)
            modifier.Apply(f, ref this);
    }

    private void RemoveModifier(Frame f, int index)
    {
        var list = f.Resolve(modifiers);
        if (list[index].appliance == ModifierAppliance.Temporary)
            list[index].ApplyInvert(f, ref this);
        list.RemoveAt(index);
    }

    private void ApplyModifiers(Frame f, ModifierAppliance appliance)
    {
        foreach (ref var modifier in f.Resolve(modifiers))
        {
            if (modifier.appliance == appliance)
                modifier.Apply(f, ref this);
        }
    }

    private readonly bool CheckModifiers()
    {
        if (modifiers.IsNull)
            SimulationLog.Error("Modifiers list is nullptr!");
        return !modifiers.IsNull;
    }
}
