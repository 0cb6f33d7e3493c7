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
    private static int aloneWaiting;
    private static bool aloneRunning;

    /// <summary>Held while a game runs beside others; waits while one runs alone or waits to.</summary>
    public static IDisposable Beside()
    {
        lock (Sync)
        {
            while (aloneRunning || aloneWaiting > 0)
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
            aloneWaiting++;
            while (aloneRunning || besideCount > 0)
                Monitor.Wait(Sync);
            aloneWaiting--;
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
