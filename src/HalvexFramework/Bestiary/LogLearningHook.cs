using HalvexFramework.Combatants;

namespace HalvexFramework.Bestiary;

/// <summary>What deaths and items teach goes to the game's log book.</summary>
internal sealed class LogLearningHook : ILogLearning
{
    public void Learn(int logID, bool showConsole) => Halvex.Game.Logs.Learn(logID, showConsole);

    public void LearnText(int logTextID, bool showConsole) => Halvex.Game.Logs.LearnText(logTextID, showConsole);
}
