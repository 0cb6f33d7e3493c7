namespace HalvexFramework.Game;

/// <summary>
/// Who carries out game over, the way back to the main menu and teleports. None: the game flow does not
/// have them yet, and an event asking for one ends without it.
/// </summary>
public static class GameFlow
{
    public static IGameFlow? Current { get; set; }

    internal static void Reset() => Current = null;
}
