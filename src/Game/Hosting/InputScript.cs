using System.Globalization;
using Engine.InputSystem;
using Engine.Mathematics;

namespace Game.Hosting;

/// <summary>
/// Keys pressed and released and the pointer moved at frame marks, read from a plain-text file: one event per line as
/// <c>FRAME ACTION [ARGUMENTS]</c>, <c>#</c> starting a comment. FRAME is a frame number counted from the run's first
/// frame (0), or <c>+N</c>, N frames after the line before. The actions: <c>down KEY</c>, <c>up KEY</c>, <c>tap KEY</c>
/// (down for one frame), <c>hold KEY N</c> (down for N frames), <c>point X Y</c> (the pointer to window pixel X, Y,
/// from the bottom left as the engine's pointer reads), <c>type WORD</c> (WORD's characters to the text input, one a
/// frame, as the window hands on typed characters) and <c>mark NAME</c>. KEY is a key code's name
/// (<c>Return</c>, <c>Escape</c>, <c>RightArrow</c>, …; <c>Mouse0</c> and on are the pointer's buttons); NAME takes letters, digits, '-' and '_'.
/// </summary>
public sealed class InputScript
{
    private readonly InputScriptEvent[] events;

    private InputScript(InputScriptEvent[] events)
    {
        this.events = events;
    }

    /// <summary>The events in the order they happen; events of one frame keep their lines' order.</summary>
    public IReadOnlyList<InputScriptEvent> Events => events;

    /// <summary>The frame of the last event.</summary>
    public int LastFrame => events.Length == 0 ? 0 : events[^1].Frame;

    public static InputScript Load(string path) => Parse(File.ReadAllText(path), path);

    /// <summary>Reads a script; a line it cannot read throws, naming the file, the line and the value at fault.</summary>
    public static InputScript Parse(string text, string fileName)
    {
        var events = new List<InputScriptEvent>();
        int previous = 0;
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            int number = i + 1;
            string line = lines[i];
            int comment = line.IndexOf('#', StringComparison.Ordinal);
            if (comment >= 0)
            {
                line = line[..comment];
            }
            string[] words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0)
            {
                continue;
            }
            string Where() => fileName + ", line " + number.ToString(CultureInfo.InvariantCulture);
            if (words.Length < 3)
            {
                throw new InvalidDataException(Where() + ": \"" + line.Trim() + "\" needs a frame, an action and what it acts on.");
            }
            int frame = Frame(words[0], previous, Where);
            previous = frame;
            switch (words[1])
            {
                case "down":
                    Count(words, 3, Where);
                    events.Add(new InputScriptEvent(frame, InputScriptAction.Down, Key(words[2], Where), string.Empty, number));
                    break;
                case "up":
                    Count(words, 3, Where);
                    events.Add(new InputScriptEvent(frame, InputScriptAction.Up, Key(words[2], Where), string.Empty, number));
                    break;
                case "tap":
                    Count(words, 3, Where);
                    AddHold(events, frame, Key(words[2], Where), 1, number);
                    break;
                case "hold":
                    Count(words, 4, Where);
                    AddHold(events, frame, Key(words[2], Where), Whole(words[3], 1, Where), number);
                    break;
                case "point":
                    Count(words, 4, Where);
                    events.Add(new InputScriptEvent(frame, InputScriptAction.Point, KeyCode.None, string.Empty, number,
                        new Vector2(Whole(words[2], 0, Where), Whole(words[3], 0, Where))));
                    break;
                case "type":
                    Count(words, 3, Where);
                    for (int c = 0; c < words[2].Length; c++)
                    {
                        events.Add(new InputScriptEvent(checked(frame + c), InputScriptAction.Type, KeyCode.None, words[2][c].ToString(), number));
                    }
                    break;
                case "mark":
                    Count(words, 3, Where);
                    events.Add(new InputScriptEvent(frame, InputScriptAction.Mark, KeyCode.None, MarkName(words[2], Where), number));
                    break;
                default:
                    throw new InvalidDataException(Where() + ": unknown action \"" + words[1] + "\"; the actions are down, up, tap, hold, point, type and mark.");
            }
        }
        // Stable: a release made by a hold, or a typed word's later character, goes among the later lines' events of its frame in line order.
        InputScriptEvent[] sorted = [.. events.Select((e, index) => (e, index)).OrderBy(p => p.e.Frame).ThenBy(p => p.e.Line).ThenBy(p => p.index).Select(p => p.e)];
        return new InputScript(sorted);
    }

    private static void AddHold(List<InputScriptEvent> events, int frame, KeyCode key, int frames, int line)
    {
        events.Add(new InputScriptEvent(frame, InputScriptAction.Down, key, string.Empty, line));
        events.Add(new InputScriptEvent(frame + frames, InputScriptAction.Up, key, string.Empty, line));
    }

    private static void Count(string[] words, int count, Func<string> where)
    {
        if (words.Length != count)
        {
            throw new InvalidDataException(where() + ": action \"" + words[1] + "\" takes " + (count - 2).ToString(CultureInfo.InvariantCulture)
                + " value(s), not " + (words.Length - 2).ToString(CultureInfo.InvariantCulture) + ".");
        }
    }

    private static int Frame(string word, int previous, Func<string> where)
    {
        if (word.StartsWith('+'))
        {
            return checked(previous + Whole(word[1..], 0, where));
        }
        int frame = Whole(word, 0, where);
        if (frame < previous)
        {
            throw new InvalidDataException(where() + ": frame " + word + " comes before the line above's frame "
                + previous.ToString(CultureInfo.InvariantCulture) + ".");
        }
        return frame;
    }

    private static int Whole(string word, int least, Func<string> where)
    {
        if (!int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out int value) || value < least)
        {
            throw new InvalidDataException(where() + ": \"" + word + "\" is not a whole number of at least " + least.ToString(CultureInfo.InvariantCulture) + ".");
        }
        return value;
    }

    private static KeyCode Key(string word, Func<string> where)
    {
        // Names only: a number would name any value, known key or not.
        if (word.Length == 0 || !char.IsLetter(word[0]) || !Enum.TryParse(word, false, out KeyCode key) || !Enum.IsDefined(key) || key == KeyCode.None)
        {
            throw new InvalidDataException(where() + ": \"" + word + "\" is not a key name (such as Return, Escape or RightArrow).");
        }
        return key;
    }

    private static string MarkName(string word, Func<string> where)
    {
        foreach (char c in word)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c is not '-' and not '_')
            {
                throw new InvalidDataException(where() + ": mark name \"" + word + "\" may hold only letters, digits, '-' and '_'.");
            }
        }
        return word;
    }
}
