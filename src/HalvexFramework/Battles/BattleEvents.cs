namespace HalvexFramework.Battles;

/// <summary>Who makes battle events. None: no action has events, so each is calculated once and ends.</summary>
public static class BattleEvents
{
    public static IBattleEvents? Current { get; set; }

    internal static void Reset() => Current = null;
}
