using Engine.Diagnostics;

namespace HalvexFramework.Utilities;

/// <summary>
/// Values of the running game that its state does not keep yet (stored scene positions) warn once per kind
/// and read as the neutral value.
/// </summary>
internal static class UnavailableGameState
{
    private static readonly HashSet<string> Reported = new(StringComparer.Ordinal);

    public static void Warn(string what, string key)
    {
        if (Reported.Add(what))
            Log.Warning(what + " is not kept by the game state yet; '" + key + "' reads as empty.");
    }

    // A fresh run warns again.
    internal static void Reset()
    {
        Reported.Clear();
    }
}
