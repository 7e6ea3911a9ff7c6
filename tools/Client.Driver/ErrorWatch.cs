namespace FloppyFray.Client.Driver;

/// <summary>Sorts the errors that any thread logs into the one kind that is expected just now and all others.</summary>
internal sealed class ErrorWatch
{
    private const int MostReported = 5;

    private readonly List<string> unexpected = [];
    private readonly Lock gate = new();
    private string? expected;
    private int expectedCount;

    public bool HasUnexpected
    {
        get
        {
            lock (gate)
                return unexpected.Count > 0;
        }
    }

    public void Note(LogSeverity severity, string text)
    {
        if (severity != LogSeverity.Error)
            return;

        lock (gate)
        {
            if (expected is not null && text.Contains(expected, StringComparison.Ordinal))
                expectedCount++;
            else
                unexpected.Add(text);
        }
    }

    /// <summary>Expects another kind of error, or none, and says how many came of the last kind.</summary>
    public int Expect(string? text)
    {
        lock (gate)
        {
            var count = expectedCount;
            (expected, expectedCount) = (text, 0);
            return count;
        }
    }

    public void ThrowIfAny()
    {
        lock (gate)
        {
            var lines = string.Join('\n', unexpected.Take(MostReported));
            if (unexpected.Count > 0)
                throw new InvalidOperationException($"The game logged:\n{lines}");
        }
    }
}
