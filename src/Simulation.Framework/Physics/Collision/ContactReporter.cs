namespace FloppyFray.Simulation.Framework;

/// <summary>Holds a step's contacts back until the bodies have moved, and then raises their signals.</summary>
internal sealed class ContactReporter
{
    private const ContactReports Entering = ContactReports.CollisionEnter | ContactReports.TriggerEnter;
    private const ContactReports Triggering = ContactReports.TriggerEnter | ContactReports.TriggerStay;

    private readonly ScratchList<(CollisionInfo Contact, ContactReports Kinds)> pending = new();

    public void Clear() => pending.Clear();

    /// <summary>Queues a pair in both orders, as far as each collider asks for it.</summary>
    public void Add(in CollisionInfo contact, in Proxy a, in Proxy b, bool isNew)
    {
        var isOverlap = a.role == ColliderRole.Trigger || b.role == ColliderRole.Trigger;
        var kinds = isOverlap ? Triggering | ContactReports.Statics : ~Triggering;
        if (!isNew)
            kinds &= ~Entering;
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

    // Asked before every call, as any receiver may destroy either entity.
    private static bool BothExist(Frame f, in CollisionInfo contact) =>
        f.Exists(contact.entity) && (contact.other.IsNone || f.Exists(contact.other));

    private void Queue(in CollisionInfo contact, ContactReports kinds)
    {
        if (!contact.entity.IsNone && (!contact.other.IsNone || (kinds & ContactReports.Statics) != 0))
            pending.Append() = (contact, kinds);
    }
}
