namespace HalvexFramework.Events;

/// <summary>The runner that combatants start their game events through; none starts nothing.</summary>
public static class GameEventRunner
{
    public static IGameEventRunner? Current { get; set; }

    internal static void Reset() => Current = null;
}
