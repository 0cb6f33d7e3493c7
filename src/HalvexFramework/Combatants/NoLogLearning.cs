namespace HalvexFramework.Combatants;

/// <summary>No log book: nothing is learned. The run's default until a subsystem installs its own.</summary>
internal sealed class NoLogLearning : ILogLearning
{
    internal static readonly NoLogLearning Instance = new();

    public void Learn(int logID, bool showConsole)
    {
    }

    public void LearnText(int logTextID, bool showConsole)
    {
    }
}
