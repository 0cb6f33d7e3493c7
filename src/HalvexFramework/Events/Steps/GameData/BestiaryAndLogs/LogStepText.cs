namespace HalvexFramework.Events.Steps;

/// <summary>The node text of the log steps: the log text's name, "Complete: " and the log's name, or "Any Log Texts".</summary>
internal static class LogStepText
{
    public static string Of(bool any, bool completeLog, int logTextID, int logID) =>
        any ? "Any Log Texts"
        : completeLog ? "Complete: " + (Halvex.Logs?.GetName(logID) ?? string.Empty)
        : Halvex.LogTexts?.GetName(logTextID) ?? string.Empty;
}
