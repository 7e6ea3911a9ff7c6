namespace FloppyFray.Client;

/// <summary>Shows the sword's dash, and shakes the camera when it is the player's own.</summary>
public sealed class Sword_WeaponView : BasicSimulationView
{
    protected override void OnEntityInstantiated(SimulationSession game) =>
        view.SubscribeOwn<EventOnSwordDash>(e => e.weaponPartEntity, OnDash);

    private void OnDash(EventOnSwordDash dash)
    {
        FX.Effect("sword_dash_0", dash.dashPosition.ToVector2(), dash.dashDirection.ToVector2().Rotated(90));
        if (Get<WeaponView>()!.IsLocal)
            FX.CameraShakeAndVibrate(GameCamera.ShakePreset.Light, VibrationType.Light);
    }
}
