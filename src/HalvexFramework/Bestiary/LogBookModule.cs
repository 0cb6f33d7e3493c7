/*
 * Connects the log book to a framework run. Install hands over a LogHandler and a learning hook,
 * then registers the save section, change source, codes, requirement and state line. The
 * registered delegates read Halvex.Game.Logs when they run instead of capturing the handler
 * created here.
 */
using System.Text;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;
using C = HalvexFramework.TextSystem.TextCode;

namespace HalvexFramework.Bestiary;

/// <summary>The log book: its "logs" save sub-tree, its batched changes, its text and icon codes, the known-logs requirement and its state line.</summary>
internal sealed class LogBookModule : IFrameworkModule
{
    private static readonly DataLookup Logs = new(static () => Halvex.Logs, "Log");
    private static readonly DataLookup LogTypes = new(static () => Halvex.LogTypes, "LogType");
    private static readonly DataLookup LogTexts = new(static () => Halvex.LogTexts, "LogText", true);

    /// <summary>
    /// Must stay below the lookups: static fields initialise in textual order, so above them this
    /// would receive null.
    /// </summary>
    private static readonly DataCodeFamily LogCodes = DataCodes.Family(C.Log,
        DataCodes.Typed(C.LogName, C.LogDescription, C.Log_TypeDescription, C.Log_TypeName, Logs, LogTypes, static e => ((Log)e).logTypeID));

    /// <summary>
    /// Contains is checked before Entry because the lists answer entry 0 for an id outside them,
    /// which would show another log's text.
    /// </summary>
    private static readonly DataCodeFamily[] TypeAndTextCodes =
    [
        DataCodes.Family(C.LogType, DataCodes.Named(C.LogTypeName, C.LogTypeDescription, LogTypes)),
        DataCodes.Family(C.LogText, [DataCode.One(C.LogText, static id => LogTexts.Contains(id) && LogTexts.Entry(id) is LogText text ? text.Text : LogTexts.NotFound(id))]),
    ];

    /// <summary>
    /// Log_TypeIcon takes a log id and goes through that log's logTypeID; -1 is passed on when no
    /// log comes back.
    /// </summary>
    private static readonly MultiContentIconCode[] Icons =
    [
        new(C.Log_TypeIcon, 1, (id, _) => MultiContentIconCodes.Icon(Halvex.LogTypes, Halvex.Logs?.Get(id)?.logTypeID ?? -1)),
        new(C.LogIcon, 1, (id, _) => MultiContentIconCodes.Icon(Halvex.Logs, id)),
        new(C.LogTypeIcon, 1, (id, _) => MultiContentIconCodes.Icon(Halvex.LogTypes, id)),
    ];

    public void Install(FrameworkRun run)
    {
        run.Services.Keep(new LogHandler());
        // Deaths and items teach the log book.
        run.LogLearning = new LogLearningHook();
        // LoadGame clears the book first, so loaded logs replace the known ones and are not merged
        // with them.
        run.SaveSections.Add(new SaveSection("logs", static menu => menu?.saveLogs ?? true,
            static () => Halvex.Game.Logs.SaveGame(), static data => Halvex.Game.Logs.LoadGame(data), static () => Halvex.Game.Logs.Clear()));
        // Learning and forgetting only mark the batch; listeners hear Changed when this flushes
        // it.
        run.ChangeSources.Add(static () => Halvex.Game.Logs.FireChanged());
        run.TextCodes.Add(C.ItemType, LogCodes);
        run.TextCodes.Add(C.SceneObject, TypeAndTextCodes);
        run.IconCodes.Add(Icons);
        run.RequirementKinds.Add(static requirement => !requirement.knowsLogs || Halvex.Game.Logs.HasLogs);
        run.StateLines.Add(static line => AppendState(line, Halvex.Game.Logs));
    }

    // Each known log by its title, with the names of its learned texts in learning order.
    private static void AppendState(StringBuilder line, LogHandler logs)
    {
        line.Append("; logs");
        var known = new List<LogEntry>();
        // A type below 0 matches every known log.
        logs.GetLogsByType(false, -1, known);
        if (known.Count == 0)
        {
            line.Append(" none");
            return;
        }
        // Two logs give "; logs A (x, y), B (z)"; a log without learned texts shows empty
        // parentheses.
        string separator = " ";
        foreach (LogEntry entry in known)
        {
            line.Append(separator).Append(entry.GetName()).Append(" (");
            for (int i = 0; i < entry.Texts.Count; i++)
            {
                line.Append(i > 0 ? ", " : string.Empty).Append(Halvex.LogTexts?.GetName(entry.Texts[i]));
            }
            line.Append(')');
            separator = ", ";
        }
    }
}
