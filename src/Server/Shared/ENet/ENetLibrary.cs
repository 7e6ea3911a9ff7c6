namespace FloppyFray.Server.Shared;

/// <summary>Starts and stops the ENet library. The calls nest, so a game and the server it hosts may both make them.</summary>
public static class ENetLibrary
{
    /// <summary>False if the library is not installed or does not start.</summary>
    public static bool Initialize()
    {
        try
        {
            return ENetNative.enet_initialize() == 0;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Call once for each <see cref="Initialize"/> that succeeded.</summary>
    public static void Deinitialize() => ENetNative.enet_deinitialize();
}
