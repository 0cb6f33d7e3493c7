/*
 * Notes each learned log or text by its ID and adds " console" when it should be shown there, as
 * in "log 3 console".
 */
using HalvexFramework.Bestiary;

namespace HalvexFramework.Tests.Combatants.Recording;

/// <summary>Records the logs and log texts learned.</summary>
internal sealed class RecordingLogs : ILogLearning
{
    public List<string> Learned { get; } = [];

    public void Learn(int logID, bool showConsole) => Learned.Add("log " + logID + (showConsole ? " console" : ""));

    public void LearnText(int logTextID, bool showConsole) => Learned.Add("text " + logTextID + (showConsole ? " console" : ""));
}
