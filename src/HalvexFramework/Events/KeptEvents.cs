namespace HalvexFramework.Events;

/// <summary>
/// Ended events read from one data (its tree or its file), kept to run again instead of being read anew: each is handed
/// out as a fresh read of the data would be. Forgotten when the data changes.
/// </summary>
internal sealed class KeptEvents<TEvent>
    where TEvent : BaseEvent
{
    private const int Most = 16;

    private readonly Stack<TEvent> events = new();
    private object? data;

    /// <summary>A kept event of the data, its run state back to a fresh read's; none when none is kept.</summary>
    public TEvent? Take(object read)
    {
        if (!ReferenceEquals(read, data))
        {
            events.Clear();
            data = read;
            return null;
        }
        if (!events.TryPop(out TEvent? reused))
        {
            return null;
        }
        reused.ResetRun();
        return reused;
    }

    /// <summary>Keeps an ended event read from the data when it can run again as read; false when it is not kept.</summary>
    public bool GiveBack(TEvent ended, object read)
    {
        data ??= read;
        // The same event twice would be handed to two runs at once.
        if (!ended.CanRunAgain || !ReferenceEquals(read, data) || events.Count >= Most || events.Contains(ended))
        {
            return false;
        }
        events.Push(ended);
        return true;
    }
}
