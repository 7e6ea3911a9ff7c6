/*
 * Keeps friend requests and friendships as rows that the given Database reads and writes. A
 * request is one directed row until AcceptRequest swaps it for two mirrored friendship rows, which
 * RemoveFriendship deletes together. Looking up one side of a pair therefore finds the friendship.
 */
namespace FloppyFray.Server.Host;

/// <summary>Friendships, kept once in each direction, and the requests that wait for an answer.</summary>
internal sealed class FriendStore(Database database)
{
    public List<PlayerInfo> FriendsOf(int accountID) => database.Rows(
        $"SELECT {AccountStore.PlayerColumns} FROM friendships JOIN accounts ON id = friend WHERE account = @0",
        AccountStore.ReadPlayer,
        accountID);

    public List<PlayerInfo> RequestsTo(int accountID) => database.Rows(
        $"SELECT {AccountStore.PlayerColumns} FROM friend_requests JOIN accounts ON id = sender WHERE receiver = @0",
        AccountStore.ReadPlayer,
        accountID);

    /// <summary>
    /// Number gives 0 when no row matches, so 1 means that the pair exists.
    /// </summary>
    public bool AreFriends(int one, int other) =>
        database.Number("SELECT 1 FROM friendships WHERE account = @0 AND friend = @1", one, other) == 1;

    public bool HasRequest(int sender, int receiver) =>
        database.Number("SELECT 1 FROM friend_requests WHERE sender = @0 AND receiver = @1", sender, receiver) == 1;

    /// <summary>
    /// The pair is the table's primary key, so a repeated request throws StoreException.
    /// </summary>
    public void AddRequest(int sender, int receiver) =>
        database.Run("INSERT INTO friend_requests (sender, receiver) VALUES (@0, @1)", sender, receiver);

    public void RemoveRequest(int sender, int receiver) =>
        database.Run("DELETE FROM friend_requests WHERE sender = @0 AND receiver = @1", sender, receiver);

    public void AcceptRequest(int sender, int receiver) => database.Transact(() =>
    {
        RemoveRequest(sender, receiver);
        // Sender 3 and receiver 5 give the rows (3, 5) and (5, 3). If either exists, the insert
        // throws and Transact rolls back, which restores the deleted request.
        database.Run("INSERT INTO friendships (account, friend) VALUES (@0, @1), (@1, @0)", sender, receiver);
    });

    /// <summary>False if the two were not friends.</summary>
    public bool RemoveFriendship(int one, int other) => database.Run(
        "DELETE FROM friendships WHERE (account = @0 AND friend = @1) OR (account = @1 AND friend = @0)",
        one,
        other) > 0;
}
