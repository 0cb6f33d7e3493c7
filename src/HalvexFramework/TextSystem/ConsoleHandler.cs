using System.Text;
using Engine.Runtime;
using Engine.Timing;
using HalvexFramework.Game;
using EngineLog = Engine.Diagnostics.Log;

namespace HalvexFramework.TextSystem;

/// <summary>
/// A console: the game's own or a combatant's. Holds typed lines, oldest first, each type within the line limit;
/// never saved.
/// </summary>
public class ConsoleHandler
{
    private static readonly Func<float> RealClock = static () => Time.realtimeSinceStartup;

    private readonly bool isCombatantConsole;
    private readonly List<ConsoleLine> lines = [];
    private readonly Dictionary<int, int> lineCount = [];
    private readonly bool isAutoRemoveLines;
    private readonly Func<float> now;
    private readonly List<int> collected = [];
    private readonly StringBuilder builder = new();
    private float autoRemoveTime;
    private Notify? changed;

    public ConsoleHandler(bool isCombatantConsole)
        : this(isCombatantConsole, RealClock)
    {
    }

    /// <summary>A console reading real (unscaled) time from <paramref name="realClock"/>.</summary>
    public ConsoleHandler(bool isCombatantConsole, Func<float> realClock)
    {
        this.isCombatantConsole = isCombatantConsole;
        now = realClock;
        isAutoRemoveLines = Halvex.ConsoleSettings?.autoRemoveLines ?? false;
    }

    public bool IsCombatantConsole => isCombatantConsole;

    /// <summary>Number of lines held, of all types.</summary>
    public int Count => lines.Count;

    /// <summary>The lines held, oldest first.</summary>
    public IReadOnlyList<ConsoleLine> Lines => lines;

    /// <summary>A combatant console always; the game console when it is used or echoed to the editor's log.</summary>
    public bool Enabled
    {
        get
        {
            if (isCombatantConsole)
            {
                return true;
            }
            ConsoleSettings? settings = Halvex.ConsoleSettings;
            return settings != null && (settings.useConsole || (Application.isEditor && settings.engineConsole));
        }
    }

    public event Notify Changed
    {
        add => changed += value;
        remove => changed -= value;
    }

    private int LineLimit
    {
        get
        {
            ConsoleSettings? settings = Halvex.ConsoleSettings;
            return isCombatantConsole ? settings?.maxLinesCombatant ?? 30 : settings?.maxLines ?? 50;
        }
    }

    public void AddLine(string text, int typeID)
    {
        if (string.IsNullOrEmpty(text) || !Enabled)
        {
            return;
        }
        ConsoleSettings? settings = Halvex.ConsoleSettings;
        int language = GameHandler.CurrentLanguage;
        text = Surround(text, settings?.beforeLineText, settings?.afterLineText, language);
        ConsoleType? type = Halvex.ConsoleTypes?.Get(typeID);
        if (type != null)
        {
            text = Surround(text, type.beforeLineText, type.afterLineText, language);
        }
        text = TextHelper.ReplaceSpecials(text);

        if (isCombatantConsole || (settings?.useConsole ?? false))
        {
            if (lines.Count == 0 && isAutoRemoveLines)
            {
                autoRemoveTime = now() + (settings?.autoRemoveEvery ?? 3);
            }
            lines.Add(new ConsoleLine(text, typeID));
            int count = lineCount.GetValueOrDefault(typeID) + 1;
            lineCount[typeID] = count;
            if (count > LineLimit)
            {
                RemoveOldest(typeID);
            }
            FireChanged();
        }
        if (!isCombatantConsole && Application.isEditor && (settings?.engineConsole ?? false))
        {
            EngineLog.Info((Halvex.ConsoleTypes?.GetName(typeID) ?? string.Empty) + ":\n" + text);
        }
    }

    /// <summary>Removes the oldest line once a period, on real time: also while the game is paused.</summary>
    public void Tick()
    {
        if (!isAutoRemoveLines || lines.Count == 0)
        {
            return;
        }
        float time = now();
        if (autoRemoveTime < time)
        {
            autoRemoveTime = time + (Halvex.ConsoleSettings?.autoRemoveEvery ?? 3);
            ConsoleLine first = lines[0];
            lineCount[first.typeID] = lineCount.GetValueOrDefault(first.typeID) - 1;
            lines.RemoveAt(0);
            FireChanged();
        }
    }

    public void Clear()
    {
        lines.Clear();
        lineCount.Clear();
        FireChanged();
    }

    public void Clear(int typeID)
    {
        lines.RemoveAll(line => line.typeID == typeID);
        if (lineCount.ContainsKey(typeID))
        {
            lineCount[typeID] = 0;
        }
        FireChanged();
    }

    public string GetLines(bool invert) => Build(invert, static (_, _) => 1, 0, null, null);

    public string GetLines(int typeID, bool invert) => Build(invert, static (line, type) => line.typeID == type ? 1 : 0, typeID, null, null);

    public string GetLines(List<int> types, bool invert) => Build(invert, null, 0, types, null);

    /// <summary>A type named twice in <paramref name="types"/> yields its lines twice.</summary>
    public string GetLines(int[] types, bool invert) => Build(invert, null, 0, null, types);

    /// <summary>The lines <see cref="GetLines(bool)"/> joins, in its order, into <paramref name="shown"/>.</summary>
    public void GetShownLines(List<ConsoleLine> shown, bool invert) => Collect(shown, invert, static (_, _) => 1, 0, null, null);

    /// <summary>The lines <see cref="GetLines(int, bool)"/> joins, in its order, into <paramref name="shown"/>.</summary>
    public void GetShownLines(List<ConsoleLine> shown, int typeID, bool invert) =>
        Collect(shown, invert, static (line, type) => line.typeID == type ? 1 : 0, typeID, null, null);

    /// <summary>The lines <see cref="GetLines(List{int}, bool)"/> joins, in its order, into <paramref name="shown"/>.</summary>
    public void GetShownLines(List<ConsoleLine> shown, List<int> types, bool invert) => Collect(shown, invert, null, 0, types, null);

    /// <summary>The text of the lines as the console shows them: each closed by a format reset and a line feed.</summary>
    public static string Join(IReadOnlyList<ConsoleLine> shown)
    {
        if (shown.Count == 0)
        {
            return string.Empty;
        }
        var text = new StringBuilder();
        for (int k = 0; k < shown.Count; k++)
        {
            text.Append(shown[k].text).Append(TextCode.ResetFormat).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>Whether the two lists join to the same text, compared in place.</summary>
    public static bool SameText(IReadOnlyList<ConsoleLine> a, IReadOnlyList<ConsoleLine> b)
    {
        long length = 0;
        for (int k = 0; k < a.Count; k++)
        {
            length += a[k].text.Length;
        }
        for (int k = 0; k < b.Count; k++)
        {
            length -= b[k].text.Length;
        }
        if (length != (long)(b.Count - a.Count) * (TextCode.ResetFormat.Length + 1))
        {
            return false;
        }
        var left = new JoinedText(a);
        var right = new JoinedText(b);
        while (left.Next(out char x))
        {
            if (!right.Next(out char y) || x != y)
            {
                return false;
            }
        }
        return !right.Next(out _);
    }

    public void FireChanged() => changed?.Invoke();

    private static string Surround(string text, string[]? before, string[]? after, int language)
    {
        string head = At(before, language);
        string tail = At(after, language);
        return head.Length == 0 && tail.Length == 0 ? text : head + text + tail;
    }

    private static string At(string[]? texts, int language) =>
        texts != null && language >= 0 && language < texts.Length ? texts[language] ?? string.Empty : string.Empty;

    private void RemoveOldest(int typeID)
    {
        for (int i = 0; i < lines.Count; i++)
        {
            if (lines[i].typeID == typeID)
            {
                lines.RemoveAt(i);
                lineCount[typeID]--;
                return;
            }
        }
    }

    private string Build(bool invert, Func<ConsoleLine, int, int>? matches, int typeID, List<int>? typeList, int[]? typeArray)
    {
        Select(matches, typeID, typeList, typeArray);
        if (collected.Count == 0)
        {
            return string.Empty;
        }
        builder.Clear();
        for (int k = 0; k < collected.Count; k++)
        {
            int index = invert ? collected[k] : collected[collected.Count - 1 - k];
            builder.Append(lines[index].text).Append(TextCode.ResetFormat).Append('\n');
        }
        return builder.ToString();
    }

    private void Collect(List<ConsoleLine> shown, bool invert, Func<ConsoleLine, int, int>? matches, int typeID, List<int>? typeList, int[]? typeArray)
    {
        Select(matches, typeID, typeList, typeArray);
        shown.Clear();
        for (int k = 0; k < collected.Count; k++)
        {
            shown.Add(lines[invert ? collected[k] : collected[collected.Count - 1 - k]]);
        }
    }

    // The indices of the shown lines, newest first, within the line limit.
    private void Select(Func<ConsoleLine, int, int>? matches, int typeID, List<int>? typeList, int[]? typeArray)
    {
        int limit = LineLimit;
        collected.Clear();
        for (int i = lines.Count - 1; i >= 0; i--)
        {
            ConsoleLine line = lines[i];
            int times = matches != null ? matches(line, typeID)
                : typeList != null ? (typeList.Contains(line.typeID) ? 1 : 0)
                : Occurrences(typeArray!, line.typeID);
            // The limit is checked before each line; an array naming a type twice may pass it by its copies.
            if (collected.Count >= limit)
            {
                break;
            }
            for (int n = 0; n < times; n++)
            {
                collected.Add(i);
            }
        }
    }

    private static int Occurrences(int[] types, int typeID)
    {
        int times = 0;
        foreach (int type in types)
        {
            if (type == typeID)
            {
                times++;
            }
        }
        return times;
    }
}
