namespace HalvexFramework;

/// <summary>
/// The callbacks of a notice that HUDs subscribe to and leave again and again (each turn, each new combatant shown):
/// kept in one array, so adding and removing allocates nothing once it has grown, where a combined delegate is made
/// anew on each change. It behaves as a combined delegate: callbacks run in the order they came, a removal takes the
/// last equal one, and a change while the notice runs counts from the next notice on.
/// </summary>
public sealed class NotifyList
{
    private Notify?[] callbacks = [];
    private int count;
    private int running;

    public void Add(Notify? callback)
    {
        if (callback == null)
        {
            return;
        }
        Writable(count + 1);
        callbacks[count++] = callback;
    }

    public void Remove(Notify? callback)
    {
        if (callback == null)
        {
            return;
        }
        for (int i = count - 1; i >= 0; i--)
        {
            if (callback.Equals(callbacks[i]))
            {
                Writable(count);
                Array.Copy(callbacks, i + 1, callbacks, i, count - i - 1);
                callbacks[--count] = null;
                return;
            }
        }
    }

    /// <summary>Runs the callbacks there were when it was called.</summary>
    public void Invoke()
    {
        Notify?[] called = callbacks;
        int calledCount = count;
        running++;
        try
        {
            for (int i = 0; i < calledCount; i++)
            {
                called[i]!();
            }
        }
        finally
        {
            running--;
        }
    }

    /// <summary>The callbacks whose target is the object, as an inspection counts them.</summary>
    internal int CountOf(object target)
    {
        int found = 0;
        for (int i = 0; i < count; i++)
        {
            if (ReferenceEquals(callbacks[i]!.Target, target))
            {
                found++;
            }
        }
        return found;
    }

    // A change while the notice runs goes into a copy, so the running call sees the callbacks it started with.
    private void Writable(int needed)
    {
        if (running == 0 && needed <= callbacks.Length)
        {
            return;
        }
        var copy = new Notify?[needed <= callbacks.Length ? callbacks.Length : Math.Max(4, callbacks.Length * 2)];
        Array.Copy(callbacks, copy, count);
        callbacks = copy;
    }
}
