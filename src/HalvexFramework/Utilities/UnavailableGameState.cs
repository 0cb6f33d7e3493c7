using Engine.Diagnostics;

namespace HalvexFramework.Utilities;

/// <summary>
/// Values of the running game that its state does not keep yet (stored scene positions) warn once per kind
/// and read as the neutral value; a fresh run warns again.
/// </summary>
internal static class UnavailableGameState
{
    public static void Warn(string what, string key)
    {
        if (FrameworkRun.Current.UnavailableReported.Add(what))
            Log.Warning(what + " is not kept by the game state yet; '" + key + "' reads as empty.");
    }
}
