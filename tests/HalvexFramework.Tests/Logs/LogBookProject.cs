using HalvexFramework.Bestiary;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Logs;

/// <summary>
/// Eight logs; log 3, "Diary" of type 1, has the texts 5 (title Stranger, "Alpha"), 6 (replaces, "Beta") and
/// 9 (title Friend, "Gamma"); the other texts are log 0's and log 7 has none. A hero leads the player group, so
/// learning and forgetting print their console lines.
/// </summary>
public abstract class LogBookProject : HeadlessFixture
{
    protected const int Diary = 3, Empty = 7;

    protected LogBookProject()
    {
        StartFramework();
        Halvex.LogTypes!.data = [new LogType("Journal"), new LogType("Places")];
        Halvex.LogTypes.SetRealIDs();
        Log[] logs = [.. Enumerable.Range(0, 8).Select(i => new Log(i == Diary ? "Diary" : "Log " + i))];
        logs[Diary].logTypeID = 1;
        Halvex.Logs!.data = logs;
        Halvex.Logs.SetRealIDs();
        LogText[] texts = [.. Enumerable.Range(0, 10).Select(i => new LogText("Text " + i) { text = ["Other"] })];
        texts[5] = new LogText("First") { logID = Diary, useTitle = true, title = ["Stranger"], text = ["Alpha"] };
        texts[6] = new LogText("Second") { logID = Diary, replaceTexts = true, text = ["Beta"] };
        texts[9] = new LogText("Third") { logID = Diary, useTitle = true, title = ["Friend"], text = ["Gamma"] };
        Halvex.LogTexts!.data = texts;
        Halvex.LogTexts.SetRealIDs();
        Halvex.ConsoleSettings!.useConsole = true;
        Hero = TestCombatants.Make(null, new CombatantSetting("Aria"));
        Halvex.Game.ActiveGroup.Join(Hero, false, false);
    }

    protected static LogHandler Book => Halvex.Game.Logs;

    protected Combatant Hero { get; }

    protected static MarkNewContentType MarkType
    {
        set => Halvex.InventorySettings!.markNewContent.markNewContent.markType = value;
    }

    protected static string[] ConsoleLines()
    {
        string[] lines = [.. Halvex.Game.Console.Lines.Select(l => l.text)];
        Halvex.Game.Console.Clear();
        return lines;
    }

    protected static (string Title, string Content) Shown(int logID)
    {
        string title = "-", content = string.Empty;
        Book.GetLogContent(logID, ref title, ref content);
        return (title, content);
    }
}
