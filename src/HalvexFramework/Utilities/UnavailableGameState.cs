using Engine.Diagnostics;

namespace HalvexFramework.Utilities;

/// <summary>
/// Values that come from the running game's state (game variables, stored scene positions, the player) are read
/// through the game state, which this build does not have yet; each such read warns once and gives the neutral value.
/// </summary>
internal static class UnavailableGameState
{
    private static readonly HashSet<string> Reported = new(StringComparer.Ordinal);

    public static void Warn(string what, string key)
    {
        if (Reported.Add(what))
            Log.Warning(what + " cannot be read without the game state; '" + key + "' reads as empty.");
    }
}
