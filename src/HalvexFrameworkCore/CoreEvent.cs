using Engine.Diagnostics;

namespace HalvexFramework;

/// <summary>
/// Ordered listener list of one core event. Changes copy the array, so a firing walks a stable
/// snapshot without allocating: a listener added during a firing runs from the next one on.
/// </summary>
internal sealed class CoreEvent
{
    private readonly string name;
    private CoreUpdate[] listeners = [];

    public CoreEvent(string name)
    {
        this.name = name;
    }

    public int Count => listeners.Length;

    /// <summary>The current listeners in firing order.</summary>
    public CoreUpdate[] Listeners => listeners;

    public void Add(CoreUpdate? listener)
    {
        if (listener == null)
        {
            return;
        }
        var next = new CoreUpdate[listeners.Length + 1];
        Array.Copy(listeners, next, listeners.Length);
        next[^1] = listener;
        listeners = next;
    }

    /// <summary>Removes the last registration of an equal listener (same target and operation).</summary>
    public void Remove(CoreUpdate? listener)
    {
        if (listener == null)
        {
            return;
        }
        for (int i = listeners.Length - 1; i >= 0; i--)
        {
            if (listeners[i].Equals(listener))
            {
                var next = new CoreUpdate[listeners.Length - 1];
                Array.Copy(listeners, 0, next, 0, i);
                Array.Copy(listeners, i + 1, next, i, listeners.Length - i - 1);
                listeners = next;
                return;
            }
        }
    }

    /// <summary>Runs every listener in order; a failing listener is logged and the rest still run.</summary>
    public void Fire()
    {
        CoreUpdate[] snapshot = listeners;
        for (int i = 0; i < snapshot.Length; i++)
        {
            try
            {
                snapshot[i]();
            }
            catch (Exception ex)
            {
                Log.Error(name + " listener " + Describe(snapshot[i]) + " failed: " + ex);
            }
        }
    }

    private static string Describe(CoreUpdate listener)
    {
        string type = listener.Method.DeclaringType?.Name ?? "?";
        return type + "." + listener.Method.Name;
    }
}
