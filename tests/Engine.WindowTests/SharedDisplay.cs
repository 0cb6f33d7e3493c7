namespace Engine.WindowTests;

/// <summary>
/// The X display the test run was given, which the window tests share: games may open windows on it side by side,
/// but a game driven through xdotool there, when no display of its own could be started, has it alone.
/// </summary>
public static class SharedDisplay
{
    private static readonly ReaderWriterLockSlim Gate = new(LockRecursionPolicy.SupportsRecursion);

    /// <summary>Held while a game's window is open beside others.</summary>
    public static IDisposable Beside()
    {
        Gate.EnterReadLock();
        return new LockHold(Gate.ExitReadLock);
    }

    /// <summary>Held while a game's window is the only one.</summary>
    public static IDisposable Alone()
    {
        Gate.EnterWriteLock();
        return new LockHold(Gate.ExitWriteLock);
    }
}
