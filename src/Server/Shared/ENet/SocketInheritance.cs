using System.Runtime.InteropServices;

namespace FloppyFray.Server.Shared;

/// <summary>
/// ENet leaves its sockets open to the programs that this one starts, and each of those would hold the port for as
/// long as it runs.
/// </summary>
internal static partial class SocketInheritance
{
    // FIOCLEX, the request that marks a descriptor to be closed when a program is started.
    private const nuint LinuxRequest = 0x5451;
    private const nuint MacRequest = 0x20006601;

    public static void Prevent(int socket)
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
            _ = Control(socket, OperatingSystem.IsLinux() ? LinuxRequest : MacRequest);
    }

    [LibraryImport("libc", EntryPoint = "ioctl")]
    private static partial int Control(int descriptor, nuint request);
}
