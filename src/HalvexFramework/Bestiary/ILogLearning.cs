namespace HalvexFramework.Bestiary;

/// <summary>What learns the game's logs; the log handler provides it.</summary>
public interface ILogLearning
{
    /// <summary>Learns every text of the log; with <paramref name="showConsole"/> its learning line is printed.</summary>
    void Learn(int logID, bool showConsole);

    /// <summary>Learns one log text; nothing when it is known.</summary>
    void LearnText(int logTextID, bool showConsole);
}
