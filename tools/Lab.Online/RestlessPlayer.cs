namespace FloppyFray.Lab.Online;

/// <summary>
/// Swings the arm without pause and keeps changing its mind, so that nearly every guess about it is wrong.
/// </summary>
internal sealed class RestlessPlayer(OnlineSession session)
{
    private const int DirectionCodes = 180;
    private const int MeanTicksPerWhim = 20;
    private const int WhimsPerUltimate = 12;

    private readonly Random random = new(session.LocalPlayers[0]);
    private MyInput input;
    private int swing;

    public void Join()
    {
        var info = new ActorInfo
        {
            heroType = random.GetItems(Enum.GetValues<HeroType>(), 1)[0],
            weaponType = random.GetItems(Enum.GetValues<WeaponType>(), 1)[0],
            playerName = $"Peer {session.LocalPlayers[0].Index}",
        };
        session.SendPlayerData(session.LocalPlayers[0], RuntimePlayer.ToByteArray(new() { playerInfo = info }));
        session.PollInput = _ => Next();
    }

    private uint Next()
    {
        if (random.Next(MeanTicksPerWhim) == 0)
        {
            swing = random.Next(-6, 7);
            input.encodedMoveDirection = (byte)random.Next(DirectionCodes + 1);
            input.encodedUltimateX = random.Next(WhimsPerUltimate) == 0 ? (byte)random.Next(byte.MaxValue) : default;
        }

        var arm = (input.encodedArmsDirection + swing + DirectionCodes - 1) % DirectionCodes + 1;
        input.encodedArmsDirection = swing == 0 ? default : (byte)arm;
        return input.Bits;
    }
}
