namespace FloppyFray.Server.Relay;

// No message from a client names a seat: what it sends counts for its own and can count for no other.

/// <summary>Asks for a seat in the room's match. The configuration counts only if it is the master client's.</summary>
public record struct CR_JoinMatch(byte[]? configuration) : IRelayMessage;

/// <summary>The client's seat, and the configuration that everyone runs.</summary>
public record struct SR_MatchJoined(int seat, byte[]? configuration) : IRelayMessage;

/// <summary>
/// Unreliable: the inputs of the last few ticks up to <paramref name="tick"/>, and how far the confirmed ticks have
/// come without a gap.
/// </summary>
public record struct CR_Input(int tick, uint[]? inputs, int receivedTick, bool isMissingTicks) : IRelayMessage;

/// <summary>
/// Unreliable: a run of confirmed ticks in the form of <see cref="TickCodec"/>, and by how many ticks the client's
/// last word was behind when it reached the relay, which is its round trip.
/// </summary>
public record struct SR_Ticks(int firstTick, byte roundTripTicks, byte[]? ticks) : IRelayMessage;

/// <summary>A command for the next tick on which the seat has none.</summary>
public record struct CR_Command(byte[]? command) : IRelayMessage;

/// <summary>The seat's join data.</summary>
public record struct CR_PlayerData(byte[]? data) : IRelayMessage;

/// <summary>The checksum of the sender's verified frame, for the other seats.</summary>
public record struct CR_Checksum(long value, int tick) : IRelayMessage;

/// <summary>The checksum of another seat's verified frame, stamped by the relay with the seat that sent it.</summary>
public record struct SR_Checksum(long value, int tick, int seat) : IRelayMessage;
