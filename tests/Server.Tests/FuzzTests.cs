/*
 * Feeds random and damaged packets to the message decoders, the master server and the relay, and
 * demands that they refuse damage and keep working. The two server tests send in batches and wait
 * for the answer to a marked message after each one, which shows that the service still responds
 * and keeps unread packets from piling up. Fixed seeds make the fuzzer's sequence repeatable.
 */
using System.Reflection;

namespace FloppyFray.Server.Tests;

public sealed class FuzzTests : LiveServerTest
{
    private const int Packets = 100_000;
    private const int Batch = 500;

    [Fact]
    public void Decoders_refuse_damage_without_large_allocations()
    {
        var fuzzer = new Fuzzer(typeof(IMasterMessage), seed: 1);
        var tryDecode = typeof(FuzzTests).GetMethod(nameof(Decodes), BindingFlags.Static | BindingFlags.NonPublic)!;
        var decoded = 0;
        foreach (var type in fuzzer.Messages)
        {
            // A typed delegate, unlike MethodInfo.Invoke, passes exceptions through unwrapped and
            // adds no reflection cost to the allocations measured below.
            var decodes = tryDecode.MakeGenericMethod(type).CreateDelegate<Func<byte[], bool>>();
            // The <= makes up for the integer division, so at least Packets bodies are tried in
            // all.
            for (var i = 0; i <= Packets / fuzzer.Messages.Count; i++)
            {
                var body = fuzzer.Body(type);
                var before = GC.GetAllocatedBytesForCurrentThread();
                decoded += decodes(body) ? 1 : 0;
                Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 256 * 1024);
            }
        }

        // Both outcomes must be common: with nearly all bodies refused or nearly all accepted, the
        // loop would exercise little but one path.
        Assert.InRange(decoded, Packets / 4, Packets * 9 / 10);
    }

    [Fact]
    public void The_master_server_outlasts_a_hostile_player()
    {
        var (vandal, bystander) = (LogIn("Vandal"), LogIn("Bystander"));
        Befriend(vandal, bystander);
        var fuzzer = new Fuzzer(typeof(IMasterMessage), seed: 2);
        for (var sent = 0; sent < Packets; sent += Batch)
        {
            for (var i = 0; i < Batch; i++)
                vandal.Transport.SendPacket(0, fuzzer.Packet());
            AwaitEcho(vandal, $"batch {sent}");
            bystander.Settle();
        }

        AssertOnlyPacketsWereRefused();
        Assert.Equal(2, LogIn("Newcomer").Ask<CM_GetSeasonLeaderboard, SM_SeasonLeaderboard>(new()).stats!.Count);
    }

    [Fact]
    public void The_relay_outlasts_a_hostile_player()
    {
        var account = LogIn("Vandal");
        var (vandal, lobbies) = (RelayProtocol.CreateTransport(), 0);
        vandal.peerTimeout = BusyMachine.Timeout;
        vandal.OnPeerConnect += _ => vandal.Send(new CR_Hello($"{account.ID}", account.Secret, null, default));
        vandal.router.Register<SR_InLobby>(_ => lobbies++);
        var echo = "";
        vandal.router.Register<SR_Event>(received => echo = received.content);
        vandal.Connect($"{Address}", NetworkConfig.RELAY_PORT);
        PumpUntil(() => lobbies > 0);

        var fuzzer = new Fuzzer(typeof(IRelayMessage), seed: 3);
        for (var sent = 0; sent < Packets / 5; sent += Batch)
        {
            for (var i = 0; i < Batch; i++)
                vandal.SendPacket(0, fuzzer.Packet());
            vandal.Send(new CR_CreateRoom(new RoomSetup(2, true, null, null), null));
            vandal.Send(new CR_JoinMatch([1]));
            vandal.Send(new CR_Event(0, $"batch {sent}", null));
            PumpUntil(() => echo == $"batch {sent}");
        }

        vandal.Stop();
        AssertOnlyPacketsWereRefused();

        // The condition itself ticks this transport and handles its events while the account
        // waits; without that no answer would reach the handlers above.
        void PumpUntil(Func<bool> condition) => account.WaitUntil(
            () =>
            {
                vandal.Tick();
                vandal.HandleQueuedEvents();
                return condition();
            },
            "answer of the relay");
    }

    private static bool Decodes<T>(byte[] body)
    {
        // Only InvalidDataException counts as a refusal; any other exception fails the test.
        try
        {
            MessageCodec.Decode<T>(body);
            return true;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    private static void AwaitEcho(ScriptedClient client, string text)
    {
        client.Send(new CM_FriendAdd(text));
        // Random packets may be valid friend requests with answers of their own, so answers are
        // skipped until the marked one.
        while (client.Receive<SM_FriendAddAnswer>().friendUsername != text)
            continue;
        client.Settle();
    }

    private void AssertOnlyPacketsWereRefused()
    {
        string[] refusals =
        [
            "Message is too short!", "Unknown messageID", "Router Exception! System.IO.InvalidData",
            "Faulty packets keep coming",
        ];
        // An empty log would mean that no damage was noticed. Dequeuing leaves the queue empty,
        // which the base class asserts at disposal.
        Assert.NotEmpty(ServerErrors);
        while (ServerErrors.TryDequeue(out var error))
            Assert.True(refusals.Any(error.StartsWith), error);
    }
}
