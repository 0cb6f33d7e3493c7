namespace Engine.UI;

/// <summary>
/// The calls a scene or template wired and the code listeners of a control. Adding, removing and invoking
/// allocate nothing in steady state; a listener added or removed while the event runs takes part from the next invoke.
/// </summary>
public sealed class UIEvent
{
    // Copied with the object, unlike the code listeners.
    private WiredCall[] wired = [];

    // Code listeners stay with their object: a copy starts without them.
    [Objects.NotCopied]
    private Action[] listeners = [];
    [Objects.NotCopied]
    private int count;
    [Objects.NotCopied]
    private int invoking;

    public int listenerCount => count;

    /// <summary>The calls the file wired, in its order; they run before the code listeners.</summary>
    public IReadOnlyList<WiredCall> wiredCalls => wired ?? [];

    /// <summary>Adds a call read from a file.</summary>
    internal void AddWired(WiredCall call) => wired = [.. wired ?? [], call];

    public void AddListener(Action call)
    {
        ArgumentNullException.ThrowIfNull(call);
        listeners ??= [];
        if (invoking > 0 || count == listeners.Length)
        {
            // The running invoke keeps its array; this one becomes the next.
            var grown = new Action[Math.Max(4, count == listeners.Length ? count * 2 : listeners.Length)];
            Array.Copy(listeners, grown, count);
            listeners = grown;
        }

        listeners[count++] = call;
    }

    public void RemoveListener(Action call)
    {
        if (listeners is null) return;
        int at = Array.IndexOf(listeners, call, 0, count);
        if (at < 0) return;
        if (invoking > 0) listeners = (Action[])listeners.Clone();
        Array.Copy(listeners, at + 1, listeners, at, count - at - 1);
        listeners[--count] = null!;
    }

    public void RemoveAllListeners()
    {
        listeners = [];
        count = 0;
    }

    public void Invoke()
    {
        WiredCall[] calls = wired ?? [];
        for (int i = 0; i < calls.Length; i++) calls[i].Invoke();
        Action[] current = listeners ?? [];
        int n = count;
        invoking++;
        try
        {
            for (int i = 0; i < n; i++) current[i]();
        }
        finally
        {
            invoking--;
        }
    }
}
