namespace Engine.UI;

/// <summary>
/// Code listeners of a control. Adding, removing and invoking allocate nothing in steady state; a listener
/// added or removed while the event runs takes part from the next invoke.
/// </summary>
public sealed class UIEvent
{
    // Code listeners stay with their object: a copy starts without them.
    [Objects.NotCopied]
    private Action[] listeners = [];
    [Objects.NotCopied]
    private int count;
    [Objects.NotCopied]
    private int invoking;

    public int listenerCount => count;

    public void AddListener(Action call)
    {
        ArgumentNullException.ThrowIfNull(call);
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
        Action[] current = listeners;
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
