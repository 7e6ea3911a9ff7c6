/*
 * Binds the C functions of ENet and mirrors its structures, so that ENetHost and ENetPeer can call
 * it and read its memory in place. The static constructor registers Resolve, which turns the one
 * library name used here into the file name of the current system. Hosts are passed as plain
 * handles, while peers, packets and events are typed pointers whose fields must stand exactly
 * where C puts them.
 */
using System.Reflection;
using System.Runtime.InteropServices;

namespace FloppyFray.Server.Shared;

/// <summary>The functions of ENet 1.3 that we call, and the fronts of its structures.</summary>
internal static unsafe partial class ENetNative
{
    public const uint ReliableFlag = 1;

    private const string Library = "enet";

    /// <summary>
    /// Runs before the first call into ENet, so the resolver is in place by then. An assembly can
    /// have just one resolver, and a second registration throws.
    /// </summary>
    static ENetNative() => NativeLibrary.SetDllImportResolver(typeof(ENetNative).Assembly, Resolve);

    [LibraryImport(Library)]
    public static partial int enet_initialize();

    [LibraryImport(Library)]
    public static partial void enet_deinitialize();

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int enet_address_set_host(Address* address, string name);

    /// <summary>
    /// A null address lets the system pick the port, and zero for the channel limit or a bandwidth
    /// means no limit of the caller's own. The result is 0 on failure.
    /// </summary>
    [LibraryImport(Library)]
    public static partial nint enet_host_create(
        Address* address, nuint peerCount, nuint channelLimit, uint incomingBandwidth, uint outgoingBandwidth);

    [LibraryImport(Library)]
    public static partial void enet_host_destroy(nint host);

    [LibraryImport(Library)]
    public static partial Peer* enet_host_connect(nint host, Address* address, nuint channelCount, uint data);

    [LibraryImport(Library)]
    public static partial int enet_host_check_events(nint host, Event* received);

    /// <summary>
    /// Positive if an event was stored in received, 0 if none came in time, negative on failure.
    /// </summary>
    [LibraryImport(Library)]
    public static partial int enet_host_service(nint host, Event* received, uint waitMilliseconds);

    [LibraryImport(Library)]
    public static partial void enet_host_flush(nint host);

    [LibraryImport(Library)]
    public static partial uint enet_time_get();

    [LibraryImport(Library)]
    public static partial Packet* enet_packet_create(ReadOnlySpan<byte> data, nuint length, uint flags);

    [LibraryImport(Library)]
    public static partial void enet_packet_destroy(Packet* packet);

    /// <summary>
    /// On success ENet owns the packet and frees it. Below zero it is still the caller's to
    /// destroy.
    /// </summary>
    [LibraryImport(Library)]
    public static partial int enet_peer_send(Peer* peer, byte channel, Packet* packet);

    [LibraryImport(Library)]
    public static partial void enet_peer_timeout(Peer* peer, uint limit, uint minimum, uint maximum);

    [LibraryImport(Library)]
    public static partial void enet_peer_throttle_configure(
        Peer* peer, uint interval, uint acceleration, uint deceleration);

    [LibraryImport(Library)]
    public static partial void enet_peer_disconnect(Peer* peer, uint data);

    /// <summary>
    /// Resets the peer at once, so no Disconnect event follows on this host.
    /// </summary>
    [LibraryImport(Library)]
    public static partial void enet_peer_disconnect_now(Peer* peer, uint data);

    [LibraryImport(Library)]
    public static partial void enet_peer_disconnect_later(Peer* peer, uint data);

    /// <summary>
    /// Returning 0 hands the name back to the runtime's own search. That serves other libraries
    /// imported by this assembly, such as libc, and makes a missing ENet end in the
    /// DllNotFoundException that ENetLibrary catches.
    /// </summary>
    private static nint Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath)
    {
        var file = OperatingSystem.IsWindows() ? "enet.dll"
            : OperatingSystem.IsMacOS() ? "libenet.7.dylib"
            : "libenet.so.7";
        return name == Library && NativeLibrary.TryLoad(file, assembly, searchPath, out var handle) ? handle : 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct Address
    {
        /// <summary>IPv4, in network byte order.</summary>
        public uint host;
        /// <summary>
        /// In the machine's own byte order, unlike the host.
        /// </summary>
        public ushort port;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct Packet
    {
        public nuint referenceCount;
        public uint flags;
        public byte* data;
        public nuint length;
    }

    /// <summary>
    /// Just the front of a longer structure, so sizeof and pointer indexing give wrong steps
    /// between peers; ENetHost uses PeerBytes instead. Fields that nobody reads keep the later ones
    /// in place: in a 64-bit process, three pointers, two ids, connectId and two session bytes end
    /// at 34, and address starts at 36.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct Peer
    {
        public nint next, previous, host;
        public ushort outgoingId, incomingId;
        public uint connectId;
        public byte outgoingSession, incomingSession;
        public Address address;
        public nint data;
        public int state;
        public nint channels;
        public nuint channelCount;
        public uint incomingBandwidth, outgoingBandwidth;
        public uint incomingBandwidthThrottleEpoch, outgoingBandwidthThrottleEpoch;
        public uint incomingDataTotal, outgoingDataTotal;
        public uint lastSendTime;

        /// <summary>When the peer last acknowledged anything, on ENet's clock in milliseconds.</summary>
        public uint lastReceiveTime;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct Event
    {
        /// <summary>
        /// Filled in by ENet as a number, so the order of the enum's members must match the C one.
        /// </summary>
        public ENetEventType type;
        public Peer* peer;
        public byte channel;
        public uint data;
        /// <summary>
        /// Set for a Receive event, whose receiver must destroy it after copying the data.
        /// </summary>
        public Packet* packet;
    }
}
