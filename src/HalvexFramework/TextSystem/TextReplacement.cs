using System.Globalization;
using Engine.Diagnostics;

namespace HalvexFramework.TextSystem;

/// <summary>
/// One call's walk over a text: each code is read from the front again after every replacement, so a value is read
/// by the same code and the later ones. An exact code already replaced in this call that comes back through a value
/// stays as written, and the call stops, with one warning, at a fixed number of replacements or a fixed length.
/// </summary>
internal sealed class TextReplacement
{
    /// <summary>Replacements one call makes at most.</summary>
    public const int MaxReplacements = 1000;

    /// <summary>The length a call lets a text grow to at most.</summary>
    public const int MaxLength = 100_000;

    private const string WrongUse = "Wrong use of text code: ";

    private HashSet<string>? done;
    private HashSet<string>? warned;
    private int count;

    public TextReplacement(string text)
    {
        Text = text;
    }

    public string Text { get; private set; }

    /// <summary>A bound was reached; the rest of the text stays as it is.</summary>
    public bool Stopped { get; private set; }

    public bool Holds(string code) => !Stopped && Text.Contains(code, StringComparison.Ordinal);

    /// <summary>Every occurrence of a code without arguments, in one plain replace.</summary>
    public void Bare(string code, string value)
    {
        if (Holds(code))
        {
            Apply(code, value);
        }
    }

    /// <summary>Every occurrence of a code without arguments, the value asked only when the code is there.</summary>
    public void Bare(string code, Func<string> value)
    {
        if (Holds(code))
        {
            Apply(code, value());
        }
    }

    /// <summary>A code followed by a number and "#"; an unreadable number leaves this and every later occurrence.</summary>
    public void Number(string code, Func<int, string> value)
    {
        int from = 0;
        while (Find(code, from, out int at, out int start, out int close))
        {
            if (!TryNumber(start, close, out int id))
            {
                Warn(WrongUse + code);
                return;
            }
            from = Replace(at, close + 1, () => value(id));
        }
    }

    /// <summary>
    /// A code followed by two numbers, each closed by "#". An occurrence whose second number cannot be read stays, and
    /// the walk goes on behind it.
    /// </summary>
    public void TwoNumbers(string code, Func<int, int, string> value)
    {
        int from = 0;
        while (Find(code, from, out int at, out int start, out int close))
        {
            if (!TryNumber(start, close, out int first))
            {
                Warn(WrongUse + code);
                return;
            }
            int second = close + 1 < Text.Length ? Text.IndexOf('#', close + 1) : -1;
            if (second < 0 || !TryNumber(close + 1, second, out int other))
            {
                Warn(WrongUse + code);
                from = close + 1;
                continue;
            }
            from = Replace(at, second + 1, () => value(first, other));
        }
    }

    /// <summary>A code followed by a key and "#"; an empty key ends the code.</summary>
    public void Key<TState>(string code, TState state, Func<TState, string, string> value)
    {
        int from = 0;
        while (Find(code, from, out int at, out int start, out int close) && close > start)
        {
            string key = Text[start..close];
            from = Replace(at, close + 1, () => value(state, key));
        }
    }

    /// <summary>
    /// A code followed by a key, "#", a format pattern and "#". A key without a following pattern stays and the walk
    /// goes on behind it; a pattern the formatting refuses leaves the code, with one warning.
    /// </summary>
    public void KeyAndPattern<TState>(string code, TState state, Func<TState, string, string, string> value)
    {
        int from = 0;
        while (Find(code, from, out int at, out int start, out int close) && close > start)
        {
            int patternEnd = close + 1 < Text.Length ? Text.IndexOf('#', close + 1) : -1;
            if (patternEnd < 0)
            {
                from = close + 1;
                continue;
            }
            string key = Text[start..close];
            string pattern = Text[(close + 1)..patternEnd];
            from = Formatted(at, patternEnd + 1, () => value(state, key, pattern));
        }
    }

    /// <summary>A code followed by a format pattern and "#"; an empty pattern ends the code.</summary>
    public void Pattern(string code, Func<string, string> value)
    {
        int from = 0;
        while (Find(code, from, out int at, out int start, out int close) && close > start)
        {
            string pattern = Text[start..close];
            from = Formatted(at, close + 1, () => value(pattern));
        }
    }

    /// <summary>Hands the text to an outside step, unless a bound was reached.</summary>
    public void Apply(Func<string, string> step)
    {
        if (!Stopped)
        {
            Text = step(Text);
        }
    }

    private int Formatted(int at, int end, Func<string> value)
    {
        try
        {
            return Replace(at, end, value);
        }
        catch (FormatException)
        {
            string exact = Text[at..end];
            (done ??= new HashSet<string>(StringComparer.Ordinal)).Add(exact);
            Warn(WrongUse + exact);
            return end;
        }
    }

    // The next search position: the front after a replacement, behind the code when it stays.
    private int Replace(int at, int end, Func<string> value)
    {
        string exact = Text[at..end];
        if (done != null && done.Contains(exact))
        {
            return end;
        }
        return Apply(exact, value()) ? 0 : Text.Length;
    }

    private bool Apply(string exact, string value)
    {
        if (count >= MaxReplacements)
        {
            Stop("after " + MaxReplacements.ToString(CultureInfo.InvariantCulture) + " replacements");
            return false;
        }
        string replaced = Text.Replace(exact, value, StringComparison.Ordinal);
        if (replaced.Length > MaxLength)
        {
            Stop("at " + MaxLength.ToString(CultureInfo.InvariantCulture) + " characters");
            return false;
        }
        Text = replaced;
        count++;
        (done ??= new HashSet<string>(StringComparer.Ordinal)).Add(exact);
        return true;
    }

    // A code the walk meets again after a replacement is reported once per call.
    private void Warn(string message)
    {
        if ((warned ??= new HashSet<string>(StringComparer.Ordinal)).Add(message))
        {
            Log.Warning(message);
        }
    }

    private void Stop(string bound)
    {
        Stopped = true;
        string start = Text.Length > 60 ? Text[..60] + "..." : Text;
        Log.Warning("Text codes are replaced no further " + bound + "; the rest stays as written: \"" + start + "\"");
    }

    // Where the code's first occurrence from the position lies, and the "#" that closes its first argument.
    private bool Find(string code, int from, out int at, out int start, out int close)
    {
        start = 0;
        close = -1;
        at = Stopped || from >= Text.Length ? -1 : Text.IndexOf(code, from, StringComparison.Ordinal);
        if (at < 0)
        {
            return false;
        }
        start = at + code.Length;
        close = start < Text.Length ? Text.IndexOf('#', start) : -1;
        return close >= 0;
    }

    private bool TryNumber(int start, int end, out int number) =>
        int.TryParse(Text.AsSpan(start, end - start), NumberStyles.Integer, CultureInfo.InvariantCulture, out number);
}
