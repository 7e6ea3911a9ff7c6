/*
 * Builds four walls around the play area when the system starts. The bounds come from the first
 * MapBarrierSetup found, the wall prototype and thickness from the config; without a setup, an
 * error is logged and no wall is built.
 */
namespace FloppyFray.Simulation;

/// <summary>Walls the play area in, so that nothing is ever lost.</summary>
public sealed class MapBarrierSystem : SimulationSystem, ISignalOnComponentAdded<MapBarrierSetup>
{
    public override void OnInit(Frame f)
    {
        if (!f.TryGet(f.Filter<MapBarrierSetup>().First(), out MapBarrierSetup area))
        {
            SimulationLog.Error("Can't find MapBarrierSetup entity!");
            return;
        }

        foreach (var side in new[] { FixedVector2.Right, FixedVector2.Up, FixedVector2.Left, FixedVector2.Down })
            BuildWall(f, area, side);
    }

    public void OnAdded(Frame f, EntityHandle entity, ref MapBarrierSetup setup) =>
        SimulationLog.Info("MapUtilsAsset A");

    private static void BuildWall(Frame f, MapBarrierSetup area, FixedVector2 side)
    {
        var wall = f.Create(f.Config.MapUtils.mapBarrierPrototype);
        if (!f.Has<PhysicsCollider>(wall) || !f.Has<MapBarrier>(wall))
            return;

        var thickness = FixedVector2.One * f.Config.MapUtils.barrierWallThickness;
        // For bounds (20, 10), thickness 2 and side Right, the offset is (11, 0), which puts the
        // wall's inner face on the bound at 10. Its size becomes (2, 14), and Box gets (1, 7).
        var offset = FixedVector2.Scale(side, area.mapBoundsSize + thickness) / 2;
        f.Get<Transform2D>(wall).position = area.mapBoundsCenter + offset;

        // Each wall is long enough to cover both its corners.
        var (size, along) = (thickness, side.x == 0 ? 0 : 1);
        size.SetByIndex(along, (area.mapBoundsSize + thickness * 2).GetByIndex(along));
        f.Get<PhysicsCollider>(wall).shape = Shape2D.Box(size / 2);
    }
}
