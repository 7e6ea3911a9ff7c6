using System.Net;

namespace FloppyFray.Server.Host;

/// <summary>How many times an address may do a thing in any minute, so that doing it by the thousand is slow.</summary>
internal sealed class AddressQuota(int perMinute, Func<DateTime> now)
{
    private static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    private readonly Dictionary<IPAddress, Queue<DateTime>> uses = [];
    private DateTime nextSweep;

    /// <summary>Counts a use and returns true, or returns false if the address has used up its minute.</summary>
    public bool TryUse(IPAddress address)
    {
        var time = now();
        Sweep(time);
        if (!uses.TryGetValue(address, out var times))
            uses[address] = times = new Queue<DateTime>();
        while (times.TryPeek(out var oldest) && oldest <= time - Window)
            times.Dequeue();
        if (times.Count >= perMinute)
            return false;

        times.Enqueue(time);
        return true;
    }

    /// <summary>Forgets the addresses that have been quiet for a minute, so that a crowd of them costs no memory.</summary>
    private void Sweep(DateTime time)
    {
        if (time < nextSweep)
            return;

        nextSweep = time + Window;
        foreach (var (address, times) in uses)
        {
            if (times.Count == 0 || times.Last() <= time - Window)
                uses.Remove(address);
        }
    }
}
