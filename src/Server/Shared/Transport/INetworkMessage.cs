namespace FloppyFray.Server.Shared;

/// <summary>What the message interface of every protocol extends.</summary>
public interface INetworkMessage;

/// <summary>
/// Lists a protocol's messages on its interface. Their names give the ids and their order gives the checksum,
/// so any change here shuts out every peer built before it.
/// </summary>
[AttributeUsage(AttributeTargets.Interface)]
public sealed class ProtocolOrderAttribute(params Type[] messages) : Attribute
{
    public IReadOnlyList<Type> Messages => messages;
}
