using System.Buffers;
using System.Globalization;
using Engine.Diagnostics;

namespace HalvexFramework.TextSystem;

/// <summary>
/// One call's walk over a text: each code is read from the front again after every replacement, so a value is read
/// by the same code and the later ones. An exact code already replaced in this call that comes back through a value
/// stays as written, and the call stops, with one warning, at a fixed number of replacements or a fixed length.
/// </summary>
internal sealed class TextReplacement : IDisposable
{
    /// <summary>Replacements one call makes at most.</summary>
    public const int MaxReplacements = 1000;

    /// <summary>The length a call lets a text grow to at most.</summary>
    public const int MaxLength = 100_000;

    private const string WrongUse = "Wrong use of text code: ";

    // One walk kept for the next call on the thread: most displayed texts pass through here.
    [ThreadStatic]
    private static TextReplacement? spare;

    private string original;

    // The text is worked on in two pooled buffers, so a replacement writes the new text without a new string.
    private char[] buffer;
    private char[] scratch;
    private int length;
    private bool changed;
    private string? current;
    private HashSet<string>? done;
    private HashSet<string>? warned;
    private int count;

    // The exact codes met so far, kept across this walk's calls: a code a display reads every frame is looked up, not
    // made anew. Bounded, so texts of ever new codes do not grow it.
    private const int MostKnownCodes = 256;
    private readonly HashSet<string> known = new(StringComparer.Ordinal);

    internal TextReplacement(string text)
    {
        original = text;
        buffer = scratch = [];
        Start(text);
    }

    /// <summary>A walk over the text, as a new one starts; disposing it ends the walk.</summary>
    public static TextReplacement Over(string text)
    {
        if (spare is not { } kept)
        {
            return new TextReplacement(text);
        }
        spare = null;
        kept.Start(text);
        return kept;
    }

    private void Start(string text)
    {
        original = text;
        buffer = ArrayPool<char>.Shared.Rent(Math.Max(text.Length, 16));
        scratch = ArrayPool<char>.Shared.Rent(Math.Max(text.Length * 2, 16));
        text.CopyTo(0, buffer, 0, text.Length);
        length = text.Length;
        changed = false;
        current = null;
        done?.Clear();
        warned?.Clear();
        count = 0;
        Stopped = false;
    }

    /// <summary>Whether the text as replaced so far reads as the other; when it does, the other stands for it.</summary>
    public bool Reads(string? other)
    {
        if (other == null || !Span.SequenceEqual(other))
        {
            return false;
        }
        current ??= changed ? other : null;
        return true;
    }

    /// <summary>The text as replaced so far; the given text itself while nothing was replaced.</summary>
    public string Text => !changed ? original : current ??= new string(buffer, 0, length);

    /// <summary>A bound was reached; the rest of the text stays as it is.</summary>
    public bool Stopped { get; private set; }

    private ReadOnlySpan<char> Span => buffer.AsSpan(0, length);

    public bool Holds(string code) => !Stopped && Span.IndexOf(code, StringComparison.Ordinal) >= 0;

    /// <summary>Gives the buffers back; the text stays as it was.</summary>
    public void Dispose()
    {
        if (buffer.Length == 0)
        {
            return;
        }
        current = Text;
        ArrayPool<char>.Shared.Return(buffer);
        ArrayPool<char>.Shared.Return(scratch);
        buffer = scratch = [];
        length = 0;
        spare ??= this;
    }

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
            from = Replace(at, close + 1, (value, id), static s => s.value(s.id));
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
            int second = IndexOfMark(close + 1);
            if (second < 0 || !TryNumber(close + 1, second, out int other))
            {
                Warn(WrongUse + code);
                from = close + 1;
                continue;
            }
            from = Replace(at, second + 1, (value, first, other), static s => s.value(s.first, s.other));
        }
    }

    /// <summary>A code followed by a key and "#"; an empty key ends the code.</summary>
    public void Key<TState>(string code, TState state, Func<TState, string, string> value)
    {
        int from = 0;
        while (Find(code, from, out int at, out int start, out int close) && close > start)
        {
            string key = Part(start, close);
            from = Replace(at, close + 1, (value, state, key), static s => s.value(s.state, s.key));
        }
    }

    /// <summary>
    /// A code followed by a key, "#", a format pattern and "#". A key without a following pattern stays and the walk
    /// goes on behind it; a pattern the value refuses (null) or the formatting refuses leaves the code, with one warning.
    /// </summary>
    public void KeyAndPattern<TState>(string code, TState state, Func<TState, string, string, string?> value)
    {
        int from = 0;
        while (Find(code, from, out int at, out int start, out int close) && close > start)
        {
            int patternEnd = IndexOfMark(close + 1);
            if (patternEnd < 0)
            {
                from = close + 1;
                continue;
            }
            string key = Part(start, close);
            string pattern = Part(close + 1, patternEnd);
            from = Formatted(at, patternEnd + 1, () => value(state, key, pattern));
        }
    }

    /// <summary>A code followed by a format pattern and "#"; an empty pattern ends the code.</summary>
    public void Pattern(string code, Func<string, string> value)
    {
        int from = 0;
        while (Find(code, from, out int at, out int start, out int close) && close > start)
        {
            string pattern = Part(start, close);
            from = Formatted(at, close + 1, () => value(pattern));
        }
    }

    /// <summary>Hands the text to an outside step, unless a bound was reached.</summary>
    public void Apply(Func<string, string> step)
    {
        if (Stopped)
        {
            return;
        }
        string before = Text;
        string after = step(before);
        if (!ReferenceEquals(before, after) && !string.Equals(before, after, StringComparison.Ordinal))
        {
            Load(after);
        }
    }

    // A refused pattern (null, or one the formatting throws on) stays as written, as a replaced code would.
    private int Formatted(int at, int end, Func<string?> value)
    {
        string exact = Exact(at, end);
        if (done != null && done.Contains(exact))
        {
            return end;
        }
        string? formatted;
        try
        {
            formatted = value();
        }
        catch (FormatException)
        {
            formatted = null;
        }
        if (formatted == null)
        {
            (done ??= new HashSet<string>(StringComparer.Ordinal)).Add(exact);
            Warn(WrongUse + exact);
            return end;
        }
        return Apply(exact, formatted) ? 0 : length;
    }

    // The next search position: the front after a replacement, behind the code when it stays.
    // The value is asked through a static function of the caller's state: a lambda capturing the caller's locals
    // would make its closure at every call, code found or not.
    private int Replace<TState>(int at, int end, TState state, Func<TState, string> value)
    {
        string exact = Exact(at, end);
        if (done != null && done.Contains(exact))
        {
            return end;
        }
        return Apply(exact, value(state)) ? 0 : length;
    }

    private bool Apply(string exact, string value)
    {
        if (count >= MaxReplacements)
        {
            Stop("after " + MaxReplacements.ToString(CultureInfo.InvariantCulture) + " replacements");
            return false;
        }
        int occurrences = 0;
        for (int at = Span.IndexOf(exact, StringComparison.Ordinal); at >= 0; occurrences++)
        {
            int next = Span[(at + exact.Length)..].IndexOf(exact, StringComparison.Ordinal);
            at = next < 0 ? -1 : at + exact.Length + next;
        }
        if (occurrences == 0)
        {
            return true;
        }
        long grown = length + ((long)occurrences * (value.Length - exact.Length));
        if (grown > MaxLength)
        {
            Stop("at " + MaxLength.ToString(CultureInfo.InvariantCulture) + " characters");
            return false;
        }
        Reserve(ref scratch, (int)grown, 0);
        int read = 0;
        int written = 0;
        ReadOnlySpan<char> text = Span;
        while (read < length)
        {
            int next = text[read..].IndexOf(exact, StringComparison.Ordinal);
            int plain = next < 0 ? length - read : next;
            text.Slice(read, plain).CopyTo(scratch.AsSpan(written));
            written += plain;
            read += plain;
            if (next < 0)
            {
                break;
            }
            value.CopyTo(scratch.AsSpan(written));
            written += value.Length;
            read += exact.Length;
        }
        (buffer, scratch) = (scratch, buffer);
        length = written;
        changed = true;
        current = null;
        count++;
        (done ??= new HashSet<string>(StringComparer.Ordinal)).Add(exact);
        return true;
    }

    private void Load(string text)
    {
        Reserve(ref buffer, text.Length, 0);
        text.CopyTo(0, buffer, 0, text.Length);
        length = text.Length;
        changed = true;
        current = text;
    }

    // A pooled buffer of at least the size; the first characters are kept.
    private static void Reserve(ref char[] array, int size, int keep)
    {
        if (array.Length >= size)
        {
            return;
        }
        char[] larger = ArrayPool<char>.Shared.Rent(size);
        array.AsSpan(0, keep).CopyTo(larger);
        ArrayPool<char>.Shared.Return(array);
        array = larger;
    }

    private string Part(int start, int end) => new(buffer, start, end - start);

    private string Exact(int start, int end)
    {
        ReadOnlySpan<char> part = buffer.AsSpan(start, end - start);
        if (known.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(part, out string? kept))
        {
            return kept;
        }
        string made = part.ToString();
        if (known.Count < MostKnownCodes)
        {
            known.Add(made);
        }
        return made;
    }

    private int IndexOfMark(int from)
    {
        if (from >= length)
        {
            return -1;
        }
        int at = Span[from..].IndexOf('#');
        return at < 0 ? -1 : from + at;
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
        string start = length > 60 ? Part(0, 60) + "..." : Text;
        Log.Warning("Text codes are replaced no further " + bound + "; the rest stays as written: \"" + start + "\"");
    }

    // Where the code's first occurrence from the position lies, and the "#" that closes its first argument.
    private bool Find(string code, int from, out int at, out int start, out int close)
    {
        start = 0;
        close = -1;
        at = -1;
        if (Stopped || from >= length)
        {
            return false;
        }
        int found = Span[from..].IndexOf(code, StringComparison.Ordinal);
        if (found < 0)
        {
            return false;
        }
        at = from + found;
        start = at + code.Length;
        close = IndexOfMark(start);
        return close >= 0;
    }

    private bool TryNumber(int start, int end, out int number) =>
        int.TryParse(buffer.AsSpan(start, end - start), NumberStyles.Integer, CultureInfo.InvariantCulture, out number);
}
