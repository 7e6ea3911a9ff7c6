namespace FloppyFray.Server.Shared;

/// <summary>
/// Starts and stops the ENet library. The calls nest, so a game and the server it hosts may both make them.
/// </summary>
public static class ENetLibrary
{
    private static volatile bool isInstalled;

    /// <summary>False if the library is not installed or does not start.</summary>
    public static bool Initialize()
    {
        try
        {
            return isInstalled = ENetNative.enet_initialize() == 0;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Call once for each <see cref="Initialize"/>.</summary>
    public static void Deinitialize()
    {
        if (isInstalled)
            ENetNative.enet_deinitialize();
    }
}
