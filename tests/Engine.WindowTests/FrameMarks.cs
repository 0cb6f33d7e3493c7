using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Engine.WindowTests;

/// <summary>
/// An input script of nothing but marks, one every few frames: each writes a line with its frame and, with
/// --screenshot, a picture of that frame. A test that must see the game some frames after a line it logged waits for
/// the first mark past them and reads that mark's picture, so what it sees depends on the game's frames, never on how
/// fast the machine ran them.
/// </summary>
public static partial class FrameMarks
{
    /// <summary>
    /// Writes the script into the folder: a mark named "fN" at every <paramref name="every"/>-th frame N up to
    /// <paramref name="until"/>, among the lines of <paramref name="keys"/> (each "FRAME ACTION ...", a frame number from 0).
    /// </summary>
    public static string Write(TestFolder folder, int every, int until, params string[] keys)
    {
        var lines = new List<(int Frame, string Line)>();
        foreach (string key in keys)
            lines.Add((int.Parse(key[..key.IndexOf(' ', StringComparison.Ordinal)], CultureInfo.InvariantCulture), key));
        for (int frame = every; frame <= until; frame += every)
            lines.Add((frame, frame.ToString(CultureInfo.InvariantCulture) + " mark f" + frame.ToString(CultureInfo.InvariantCulture)));
        var script = new StringBuilder();
        // Keys first within a frame, in their order: a mark's picture shows the frame before the keys act.
        foreach ((int _, string line) in lines.Select((l, i) => (l, i)).OrderBy(p => p.l.Frame).ThenBy(p => p.i).Select(p => p.l))
            script.Append(line).Append('\n');
        return folder.Write("frame-marks-" + every.ToString(CultureInfo.InvariantCulture) + ".txt", script.ToString());
    }

    /// <summary>The frame number a log line gives as "frame N" after its start.</summary>
    public static int FrameOf(string output, string line)
    {
        Match match = Regex.Match(output, "^" + Regex.Escape(line) + @".*?frame (\d+)", RegexOptions.Multiline);
        Assert.True(match.Success, $"no line \"{line}...\" with a frame in: {output}");
        return int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    /// <summary>Waits for the line; the frame of the last mark written before it (0 before the first mark).</summary>
    public static int FrameBefore(GameProcess game, string line)
    {
        game.WaitForOutput(line);
        string output = game.Output;
        int at = output.IndexOf(line, StringComparison.Ordinal);
        Match last = MarkLine().Matches(output[..at]).LastOrDefault() ?? Match.Empty;
        return last.Success ? int.Parse(last.Groups[2].Value, CultureInfo.InvariantCulture) : 0;
    }

    /// <summary>Waits for the first mark at or after the frame; its name, which names its picture.</summary>
    public static string WaitForMark(GameProcess game, int atLeast)
    {
        while (true)
        {
            foreach (Match match in MarkLine().Matches(game.Output))
            {
                if (int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture) >= atLeast)
                    return match.Groups[1].Value;
            }
            game.WaitForMoreOutput();
        }
    }

    /// <summary>The first mark at or after the frame in a finished run's output.</summary>
    public static string First(string output, int atLeast)
    {
        Match? mark = MarkLine().Matches(output).FirstOrDefault(m => int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture) >= atLeast);
        Assert.True(mark != null, $"no mark at frame {atLeast} or later: {output}");
        return mark.Groups[1].Value;
    }

    /// <summary>Waits until the game's output matches the pattern; the match.</summary>
    public static Match WaitForMatch(GameProcess game, Regex pattern)
    {
        while (true)
        {
            Match match = pattern.Match(game.Output);
            if (match.Success)
                return match;
            game.WaitForMoreOutput();
        }
    }

    [GeneratedRegex(@"^Mark (\S+) at frame (\d+)$", RegexOptions.Multiline)]
    private static partial Regex MarkLine();
}
