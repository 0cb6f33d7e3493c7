namespace HalvexFramework;

/// <summary>
/// A model's changes between two flushes. Any number of marks make one notice, told at the next flush: the frame-end
/// flush of <see cref="ChangeSources"/> for the handlers registered there, the owner's own tick for the others. It
/// also keeps whether what the owner derives from its content (type lists and the like) is stale.
/// </summary>
internal sealed class ChangeBatch
{
    private readonly Action? tell;
    private bool stale;
    private bool due;

    /// <param name="tell">Tells the listeners; none for an owner that only needs the stale mark.</param>
    public ChangeBatch(Action? tell = null)
    {
        this.tell = tell;
    }

    /// <summary>The content changed since the owner last rebuilt what it derives from it.</summary>
    public bool IsStale => stale;

    /// <summary>A notice waits for the next flush.</summary>
    public bool IsDue => due;

    /// <summary>A change: what is derived is stale and one notice is due.</summary>
    public void Mark()
    {
        stale = true;
        due = true;
    }

    /// <summary>A change that asks for no notice of its own; a notice already due stays due.</summary>
    public void MarkStale() => stale = true;

    /// <summary>Takes back a notice not yet told.</summary>
    public void Withdraw() => due = false;

    /// <summary>Turns a change not yet rebuilt into a notice.</summary>
    public void Confirm()
    {
        if (stale)
        {
            due = true;
        }
    }

    /// <summary>The owner rebuilt what it derives.</summary>
    public void Rebuilt() => stale = false;

    /// <summary>Tells a due notice once; the mark clears first, so a change made while listeners hear goes to the next flush.</summary>
    public void Flush()
    {
        if (!due)
        {
            return;
        }
        due = false;
        tell?.Invoke();
    }
}
