/*
 * Stages fighters at the start of a match, when hit, and under mouse and touch control. Each stage
 * starts its own match and stops at the moment to be shown, after which the shot's default
 * settling time still runs.
 */
namespace FloppyFray.Lab.Client;

/// <summary>The fighters in a match, their labels and the sticks.</summary>
public sealed class FighterShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("fighters-start", game =>
        {
            game.StartMatch("Rooftops");
            game.Advance(1);
        }),
        new("fighters-hit", game =>
        {
            game.StartMatch("Rooftops", hero: HeroType.Pirate);
            game.WaitUntil("the player is hit", () => game.LocalFighter.healthbar.isShown, maxSeconds: 60);
            game.Advance(0.05f);
        }),
        new("fighters-sticks", game =>
        {
            game.StartMatch("Rooftops", hero: HeroType.Ninja);
            // Charged before the drag, so that the ultimate is ready while the stick is held.
            SimulationManager.frame.Get<Stickman>(game.LocalFighter.view.entity).ultimateCharge = 1;
            game.Host.Drag(new(700, 400), new(760, 430), release: false);
            game.Advance(1);
        }),
        new("fighters-touch", game =>
        {
            game.StartMatch("Foundry");
            // The finger goes down and moves under the same id and is not lifted, so the stick is
            // still held in the picture.
            game.Host.Send(InputEvent.TouchDown(1, new(200, 200)), InputEvent.TouchMove(1, new(240, 280)));
            game.Advance(0.1f);
        }),
    ];
}
