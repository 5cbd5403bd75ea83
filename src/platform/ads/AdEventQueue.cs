namespace Quillop.Platform;

/// <summary>Holds advert events until the start of the next frame, so no handler ever runs inside the call that caused it.</summary>
internal sealed class AdEventQueue
{
    readonly record struct Pending(Advert Source, AdEventKind Kind, EventArgs Args);

    readonly List<Pending> pending = new();

    public void Enqueue(Advert source, AdEventKind kind, EventArgs? args = null) =>
        pending.Add(new Pending(source, kind, args ?? EventArgs.Empty));

    /// <summary>Delivers what was queued before this call; events raised by the handlers wait for the next frame.</summary>
    public void DeliverPending()
    {
        int count = pending.Count;
        if (count == 0) return;
        int delivered = 0;
        try
        {
            while (delivered < count)
            {
                var e = pending[delivered++];
                if (e.Source.Live) e.Source.Raise(e.Kind, e.Args);
            }
        }
        finally
        {
            pending.RemoveRange(0, delivered);
        }
    }
}
