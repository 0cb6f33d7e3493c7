namespace HalvexFramework.Combatants;

/// <summary>The log book as deaths and items teach it; the logs fill it at install.</summary>
public interface ILogLearning
{
    /// <summary>Learns every text of the log.</summary>
    void Learn(int logID, bool showConsole);

    /// <summary>Learns one text, adding its log when needed.</summary>
    void LearnText(int logTextID, bool showConsole);

    /// <summary>Learns every text of the log with <paramref name="completeLog"/>, else only the one text.</summary>
    void Learn(bool completeLog, int logID, int logTextID, bool showConsole)
    {
        if (completeLog)
        {
            Learn(logID, showConsole);
        }
        else
        {
            LearnText(logTextID, showConsole);
        }
    }
}
