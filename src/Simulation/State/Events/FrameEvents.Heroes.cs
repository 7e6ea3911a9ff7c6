/*
 * Reports the heroes' abilities, from the ultimate being used to the pirate's barrels, the robot's
 * laser and the minecart. An event that serves one hero's gauge or beam carries the values to
 * draw, so a listener need not work them out.
 */
namespace FloppyFray.Simulation;

public readonly partial struct FrameEvents
{
    [Event(9)]
    public partial void OnUltimateUsed(EntityHandle stickEntity);

    [Event(10)]
    public partial void Astronaut_UltimatePreview(
        EntityHandle stickEntity, FixedVector2 positon, bool show, FixedPoint hideAfterTime);

    [Event(11)]
    public partial void OnBarrelCountChanged(EntityHandle entity, int count);

    [Event(12)]
    public partial void OnPirateExecuteEnemy(
        EntityHandle pirateEntity, EntityHandle targetEntity, FixedVector2 position);

    [Event(13)]
    public partial void Robot0_EnableLaser(EntityHandle entity, bool enabled);

    /// <summary>
    /// didHit tells whether hitPoint and hitNormal describe a hit.
    /// </summary>
    [Event(14)]
    public partial void Robot0_UpdateLaser(
        EntityHandle myStickmanEntity, bool didHit, FixedVector2 hitPoint, FixedVector2 hitNormal);

    [Event(15)]
    public partial void Robot0_LaserCharge(
        EntityHandle myStickmanEntity, FixedPoint currentChargeTime, FixedPoint chargePercent);

    /// <summary>
    /// Gives only the phase, Start, Update or End; the charge's figures come through
    /// Robot0_LaserCharge.
    /// </summary>
    [Event(16)]
    public partial void Robot0_LaserChargeEvent(EntityHandle myStickmanEntity, LogicEventType eventType);

    [Event(17)]
    public partial void MinecartOnJump(EntityHandle minecartEntity);

    /// <summary>
    /// A single number, not a vector like MyInput.moveInput.
    /// </summary>
    [Event(18)]
    public partial void MinecartMoveInput(EntityHandle minecartEntity, FixedPoint moveInput);
}
