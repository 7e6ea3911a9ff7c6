namespace FloppyFray.Simulation.Framework;

/// <summary>Walks the systems that implement a signal, skipping those that the frame has disabled.</summary>
public struct SignalReceivers<T>(Frame f, (int Index, T System)[] systems)
{
    private int position = -1;

    public readonly T Current => systems[position].System;

    public readonly SignalReceivers<T> GetEnumerator() => this;

    public bool MoveNext()
    {
        while (++position < systems.Length)
        {
            if (f.IsSystemEnabled(systems[position].Index))
                return true;
        }

        return false;
    }
}
