namespace Engine.WindowTests;

/// <summary>A lock taken, let go once at dispose.</summary>
public sealed class LockHold(Action exit) : IDisposable
{
    private Action? exit = exit;

    public void Dispose()
    {
        exit?.Invoke();
        exit = null;
    }
}
