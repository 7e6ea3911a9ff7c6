/*
 * Moves a human actor's last input into prevInput before reading the new one, so that Actor can
 * tell a release by comparing them.
 */
namespace FloppyFray.Simulation;

/// <summary>Takes in each human player's sticks.</summary>
public sealed class ActorSystem : SimulationSystem<Actor>
{
    protected override void Update(Frame f, EntityHandle entity, ref Actor actor)
    {
        if (actor.isBot || !f.TryGet(entity, out PlayerLink link))
            return;

        actor.prevInput = actor.currentInput;
        actor.currentInput = f.GetPlayerInput(link.playerRef);
    }
}
