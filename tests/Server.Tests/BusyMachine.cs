namespace FloppyFray.Server.Tests;

/// <summary>Keeps a peer whose thread is starved for some seconds from being taken for gone.</summary>
internal static class BusyMachine
{
    public static readonly PeerTimeout Timeout = PeerTimeout.Patient * 20;
}
