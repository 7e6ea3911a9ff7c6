namespace FloppyFray.Lab.Client;

/// <summary>Each stage of the tutorial as a new player meets it: the coach's line, and then the hint.</summary>
public sealed class TutorialShots : IShotList
{
    private static readonly TutorialStage[] Lessons =
    [
        TutorialStage.Walk,
        TutorialStage.Jump,
        TutorialStage.WeaponBasics,
        TutorialStage.WeaponSpecial,
        TutorialStage.Ultimate,
    ];

    public IEnumerable<Shot> Shots =>
    [
        .. Enum.GetValues<TutorialStage>().Skip(1).Select(stage => At(stage, "coach", (_, _) => { })),
        .. Lessons.Select(stage => At(stage, "hint", (_, pupil) => pupil.Listen())),
        At(TutorialStage.WeaponBasics, "dummy", (game, pupil) =>
        {
            pupil.Listen();
            new Autopilot(game).Repeat("hit the dummy", IsDummyHurt, () => pupil.Practise(TutorialStage.WeaponBasics));
        }) with { SettleSeconds = 0.05f },
        At(TutorialStage.Jump, "touch", (game, pupil) =>
        {
            pupil.Listen();
            game.Host.Send(InputEvent.TouchDown(1, Display.Size / 2), InputEvent.TouchUp(1, Display.Size / 2));
        }),
    ];

    private static bool IsDummyHurt() =>
        Scenes.FindAll<Healthbar>().Exists(bar => bar.isShown && bar.fillImage.FillAmount < 0.8f);

    private static Shot At(TutorialStage stage, string what, Action<GameDriver, TutorialPupil> then) =>
        new($"tutorial-{(int)stage}-{stage}-{what}".ToLowerInvariant(), game =>
        {
            var pupil = new TutorialPupil(game);
            pupil.Arrive();
            pupil.LearnUpTo(stage);
            then(game, pupil);
        })
        {
            Setup = new GameSetup { IsFirstRun = true },
            SettleSeconds = 1.2f,
            AtEverySize = stage == TutorialStage.Walk,
        };
}
