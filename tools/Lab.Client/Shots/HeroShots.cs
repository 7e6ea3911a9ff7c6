/*
 * Builds stills of hero ultimates and status effects, each staged in a hero duel of its own.
 * Ultimate expands one hero into an aiming picture and one picture for each moment given, with Aim
 * as their shared start. All of them go through Still, which stops the clock where the stage ends.
 */
namespace FloppyFray.Lab.Client;

/// <summary>Each hero aiming and using the ultimate, and each status effect.</summary>
public sealed class HeroShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        .. Ultimate(HeroType.Default, 1, 0, 0.15f, 1),
        .. Ultimate(HeroType.Ninja, 0.8f, 0.2f, 0.15f),
        .. Ultimate(HeroType.Snowman, 0, 1, 0.55f, 1.6f),
        .. Ultimate(HeroType.Astronaut, 0.62f, 0, 0.6f, 0.92f),
        .. Ultimate(HeroType.Pirate, 0.9f, 0.3f, 0.4f, 1.9f, 2.4f),
        .. Ultimate(HeroType.Robot0, 1, -0.06f, 0.4f),
        .. Ultimate(HeroType.Miner, 1, 0, 0.15f),
        Still("hero-miner-ride", game =>
        {
            game.StartHeroDuel(HeroType.Miner);
            game.HoldUltimate(1, 0);
            game.ReleaseUltimate(1, 0);
            game.Advance(0.8f);
            game.Host.Send(InputEvent.KeyDown(Key.D));
            game.Advance(0.7f);
        }),
        Still("hero-pirate-execute", game =>
        {
            var (pirate, enemy) = game.StartHeroDuel(HeroType.Pirate);
            var (f, victim) = (SimulationManager.frame, enemy.view.entity);
            // One less than the victim's present health: at 100 the damage asked for is 99.
            var nearlyAll = AttributeSystem.GetValue(f, victim, AttributeType.Health) - 1;
            Attributes.TryDamage(f, victim, DamageType.Instant, pirate.view.entity, nearlyAll);
            game.Advance(0.35f);
        }),
        .. new[] { EffectType.Burn, EffectType.FrostySlow, EffectType.Rage }.Select(StatusEffect),
    ];

    /// <summary>One picture of the aiming, and one at each of some seconds after letting go.</summary>
    private static IEnumerable<Shot> Ultimate(HeroType hero, float x, float y, params float[] moments) =>
    [
        Still($"hero-{hero}-aim", game => Aim(game, hero, x, y)),
        .. moments.Select((seconds, index) => Still($"hero-{hero}-ultimate-{index + 1}", game =>
        {
            // Each picture aims and lets go again from the start, so its seconds count from the
            // release and not from the picture before. Moments of 0.4 and 1.9 are two separate
            // stagings.
            Aim(game, hero, x, y);
            game.ReleaseUltimate(x, y);
            game.Advance(seconds);
        })),
    ];

    private static void Aim(GameDriver game, HeroType hero, float x, float y)
    {
        game.StartHeroDuel(hero);
        game.HoldUltimate(x, y, seconds: 3.5f);
    }

    /// <summary>
    /// The effect is put straight on the player's entity, so no enemy has to land a hit first.
    /// </summary>
    private static Shot StatusEffect(EffectType effect) => Still($"effect-{effect}", game =>
    {
        var (player, _) = game.StartHeroDuel(HeroType.Death);
        Effects.Add(SimulationManager.frame, player.view.entity, effect, 5);
        game.Advance(1.2f);
    });

    /// <summary>
    /// No settling time, because the moment matters here: with the default 0.4 seconds, a picture
    /// meant for 0.15 seconds after release would show 0.55.
    /// </summary>
    private static Shot Still(string name, Action<GameDriver> stage) =>
        new(name.ToLowerInvariant(), stage) { SettleSeconds = 0, AtEverySize = false };
}
