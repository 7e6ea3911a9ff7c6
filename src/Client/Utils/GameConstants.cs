namespace FloppyFray.Client;

/// <summary>Values that stored profiles depend on.</summary>
public static class GameConstants
{
    /// <summary>Long enough ago to stand for "never".</summary>
    public static readonly DateTime magicDate = new(2001, 4, 16, 0, 0, 0, DateTimeKind.Utc);
}
