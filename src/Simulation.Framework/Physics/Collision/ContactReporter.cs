namespace FloppyFray.Simulation.Framework;

/// <summary>Holds a step's contacts back until the bodies have moved, and then raises their signals.</summary>
internal sealed class ContactReporter
{
    private const ContactReports Entering = ContactReports.CollisionEnter | ContactReports.TriggerEnter;
    private const ContactReports Triggering = ContactReports.TriggerEnter | ContactReports.TriggerStay;

    private readonly ScratchList<(CollisionInfo Contact, ContactReports Kinds)> pending = new();

    /// <summary>The simulation whose receivers <see cref="heard"/> was taken from.</summary>
    private SimulationContext? listeners;

    /// <summary>The kinds of report that some system receives, with <see cref="ContactReports.Statics"/>.</summary>
    private ContactReports heard;

    public void Clear() => pending.Clear();

    /// <summary>
    /// Whether either collider would be told of the pair, so that a contact that nobody hears is never built. A kind
    /// that no system receives is heard by nobody, as a simulation's systems stay the same for its whole life.
    /// </summary>
    public bool IsHeard(Frame f, in Proxy a, in Proxy b, bool isNew)
    {
        if (f.Context != listeners)
            (listeners, heard) = (f.Context, Heard(f.Context));
        return (KindsOf(a, b, isNew) & (a.reports | b.reports) & ~ContactReports.Statics) != 0;
    }

    /// <summary>Queues a pair that <see cref="IsHeard"/> passed, in both orders, as each collider asks.</summary>
    public void Add(in CollisionInfo contact, in Proxy a, in Proxy b, bool isNew)
    {
        var kinds = KindsOf(a, b, isNew);
        Queue(contact, kinds & a.reports);
        Queue(contact.Reversed, kinds & b.reports);
    }

    public void Raise(Frame f)
    {
        foreach (ref var report in pending.Span)
        {
            if ((report.Kinds & Triggering) != 0)
                RaiseTrigger(f, report.Contact, report.Kinds);
            else
                RaiseCollision(f, report.Contact, report.Kinds);
        }
    }

    private static void RaiseCollision(Frame f, in CollisionInfo contact, ContactReports kinds)
    {
        if ((kinds & ContactReports.CollisionEnter) != 0)
        {
            foreach (var receiver in f.Receivers<ISignalOnCollisionEnter2D>())
            {
                if (BothExist(f, contact))
                    receiver.OnCollisionEnter2D(f, contact);
            }
        }

        if ((kinds & ContactReports.CollisionStay) != 0)
        {
            foreach (var receiver in f.Receivers<ISignalOnCollisionStay2D>())
            {
                if (BothExist(f, contact))
                    receiver.OnCollisionStay2D(f, contact);
            }
        }
    }

    private static void RaiseTrigger(Frame f, in CollisionInfo contact, ContactReports kinds)
    {
        var overlap = new TriggerInfo(contact.entity, contact.other);
        if ((kinds & ContactReports.TriggerEnter) != 0)
        {
            foreach (var receiver in f.Receivers<ISignalOnTriggerEnter2D>())
            {
                if (BothExist(f, contact))
                    receiver.OnTriggerEnter2D(f, overlap);
            }
        }

        if ((kinds & ContactReports.TriggerStay) != 0)
        {
            foreach (var receiver in f.Receivers<ISignalOnTriggerStay2D>())
            {
                if (BothExist(f, contact))
                    receiver.OnTriggerStay2D(f, overlap);
            }
        }
    }

    private static ContactReports Heard(SimulationContext simulation)
    {
        var heard = ContactReports.Statics;
        if (simulation.SystemsOf<ISignalOnCollisionEnter2D>().Length > 0)
            heard |= ContactReports.CollisionEnter;
        if (simulation.SystemsOf<ISignalOnCollisionStay2D>().Length > 0)
            heard |= ContactReports.CollisionStay;
        if (simulation.SystemsOf<ISignalOnTriggerEnter2D>().Length > 0)
            heard |= ContactReports.TriggerEnter;
        if (simulation.SystemsOf<ISignalOnTriggerStay2D>().Length > 0)
            heard |= ContactReports.TriggerStay;
        return heard;
    }

    // Asked before every call, as any receiver may destroy either entity.
    private static bool BothExist(Frame f, in CollisionInfo contact) =>
        f.Exists(contact.entity) && (contact.other.IsNone || f.Exists(contact.other));

    private ContactReports KindsOf(in Proxy a, in Proxy b, bool isNew)
    {
        var isOverlap = a.role == ColliderRole.Trigger || b.role == ColliderRole.Trigger;
        var kinds = isOverlap ? Triggering | ContactReports.Statics : ~Triggering;
        return (isNew ? kinds : kinds & ~Entering) & heard;
    }

    // A report of no kind but statics would raise nothing.
    private void Queue(in CollisionInfo contact, ContactReports kinds)
    {
        if ((kinds & ~ContactReports.Statics) != 0 && !contact.entity.IsNone
            && (!contact.other.IsNone || (kinds & ContactReports.Statics) != 0))
            pending.Append() = (contact, kinds);
    }
}
