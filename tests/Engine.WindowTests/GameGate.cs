namespace Engine.WindowTests;

/// <summary>
/// Lets the games of these tests run side by side, except one driven through xdotool in real time, which runs with no
/// other: a window opening meanwhile would take the focus and lie under the pointer, and a busy processor would
/// stretch its frames past the length of a held key or click.
/// </summary>
public static class GameGate
{
    private static readonly object Sync = new();
    private static int besideCount;
    private static bool aloneRunning;

    /// <summary>
    /// Held while a game runs beside others; waits while one runs alone. A test may hold two at once, so one that waits
    /// to run alone does not hold the others back: it runs once no other game is left.
    /// </summary>
    public static IDisposable Beside()
    {
        lock (Sync)
        {
            while (aloneRunning)
                Monitor.Wait(Sync);
            besideCount++;
        }
        return new LockHold(() =>
        {
            lock (Sync)
            {
                besideCount--;
                Monitor.PulseAll(Sync);
            }
        });
    }

    /// <summary>Held while a game runs as the only one; waits until the others have ended.</summary>
    public static IDisposable Alone()
    {
        lock (Sync)
        {
            while (aloneRunning || besideCount > 0)
                Monitor.Wait(Sync);
            aloneRunning = true;
        }
        return new LockHold(() =>
        {
            lock (Sync)
            {
                aloneRunning = false;
                Monitor.PulseAll(Sync);
            }
        });
    }
}
