namespace FloppyFray.Client;

/// <summary>The sorting orders of the world, from back to front. Each may use the numbers up to the next.</summary>
public static class DrawOrder
{
    public const int Backdrop = -1000;
    public const int Scenery = -600;

    /// <summary>Just behind the ground, for what rises out of it.</summary>
    public const int Buried = Terrain - 10;

    public const int Terrain = -500;
    public const int Props = -400;
    public const int Projectiles = 100;
    public const int Water = 150;
    public const int Effects = 200;
    public const int Labels = 300;
    public const int WorldUI = 10_000;

    private const int OrdersPerFighter = 30;

    /// <summary>
    /// Keeps fighters that overlap from merging into one shape; rank 0 is in front. Weapons come above all.
    /// </summary>
    public static int Fighter(int rank) => -rank * OrdersPerFighter;
}
