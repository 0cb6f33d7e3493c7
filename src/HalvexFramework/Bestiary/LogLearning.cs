namespace HalvexFramework.Bestiary;

/// <summary>The logs that combatant deaths teach; none: no log is kept, so nothing is learned.</summary>
public static class LogLearning
{
    public static ILogLearning? Current { get; set; }

    internal static void Reset() => Current = null;
}
