/*
 * Puts the bundle on its team's layer and arms it; InitPhysicsBased must already have stored the
 * team.
 */
namespace FloppyFray.Simulation;

/// <summary>The pickaxe's bundle of TNT.</summary>
public sealed class ProjectileAsset_Tnt : ProjectilePhysicsBased
{
    public void InitTnt(Frame f, EntityHandle entity)
    {
        f.SetLayer(entity, GameUtilsSystem.GetTeamLayer(f, TeamOf(f, entity)));
        Arm(f, entity);
    }
}
