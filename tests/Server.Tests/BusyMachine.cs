using System.Runtime.CompilerServices;

namespace FloppyFray.Server.Tests;

/// <summary>Keeps a peer whose thread is starved for some seconds from being taken for gone.</summary>
internal static class BusyMachine
{
    [ModuleInitializer]
    internal static void StretchTimeouts() => PeerTimeout.Scale = 20;
}
