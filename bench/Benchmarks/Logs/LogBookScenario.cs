using HalvexFramework;
using HalvexFramework.Bestiary;
using HalvexFramework.Menu;
using HalvexFramework.Menu.Parts;
using HalvexFramework.TextSystem;

namespace Benchmarks.Logs;

/// <summary>
/// The sample project's log book holding 200 known logs of ten learned texts each, every third text with a title,
/// and one log of 20 learned texts: the titles of all 200 (what a log list sorted by title reads), one long log's
/// content, the menu tick's idle change check, and a refresh of an open log part listing them all by title beside
/// its type box and the first log's text.
/// </summary>
public sealed class LogBookScenario
{
    public const int Logs = 200;
    public const int TextsPerLog = 10;
    public const int LongLog = Logs;
    public const int LongTexts = 20;

    private string content = string.Empty;

    public LogBookScenario(HalvexProjectAsset project)
    {
        Halvex.Reset();
        Halvex.Initialize(project);
        var logs = new Log[Logs + 1];
        var texts = new List<LogText>();
        for (int log = 0; log <= Logs; log++)
        {
            logs[log] = new Log { languageInfo = [new LanguageInfo("Log " + log)] };
            int count = log == LongLog ? LongTexts : TextsPerLog;
            for (int i = 0; i < count; i++)
            {
                texts.Add(new LogText("Text " + i) { logID = log, useTitle = i % 3 == 0, title = ["Title " + i], text = ["A line of the log's text. "] });
            }
        }
        Halvex.Logs!.data = logs;
        Halvex.Logs.SetRealIDs();
        Halvex.LogTexts!.data = [.. texts];
        Halvex.LogTexts.SetRealIDs();
        Book = Halvex.Game.Logs;
        for (int log = 0; log <= Logs; log++)
        {
            Book.Learn(log, false);
        }
        Book.Changed += () => Changes++;
        Halvex.Game.Running = true;
        var screen = new MenuScreen { name = "Log", singleScreen = false, part = [Part] };
        Halvex.MenuScreens!.data = [screen];
        Halvex.MenuScreens.SetRealIDs();
        screen.Show();
        Halvex.Menu!.Tick();
        Halvex.GUI.Tick();
    }

    public LogMenuPart Part { get; } = new();

    public LogHandler Book { get; }

    public int Changes { get; private set; }

    public string Content => content;

    /// <summary>The title of each of the 200 logs; the length of the last, so the work is kept.</summary>
    public int Titles()
    {
        int length = 0;
        for (int log = 0; log < Logs; log++)
        {
            length = Book.GetLogTitle(log).Length;
        }
        return length;
    }

    public void LongContent()
    {
        string title = string.Empty;
        content = string.Empty;
        Book.GetLogContent(LongLog, ref title, ref content);
    }

    public void IdleFireChanged() => Book.FireChanged();

    /// <summary>The open part's types, its 201 logs sorted by title and the selected log's text, built again.</summary>
    public void Refresh() => Part.Refresh();
}
