namespace HalvexFramework.Combatants;

/// <summary>Deaths and items teach no log. The run's default until a log book installs its own.</summary>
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
