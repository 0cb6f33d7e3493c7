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
    /// <summary>Writes the script into the folder: a mark named "fN" at every <paramref name="every"/>-th frame N up to <paramref name="until"/>.</summary>
    public static string Write(TestFolder folder, int every, int until)
    {
        var script = new StringBuilder();
        for (int frame = every; frame <= until; frame += every)
            script.Append(frame.ToString(CultureInfo.InvariantCulture)).Append(" mark f").Append(frame.ToString(CultureInfo.InvariantCulture)).Append('\n');
        return folder.Write("frame-marks-" + every.ToString(CultureInfo.InvariantCulture) + ".txt", script.ToString());
    }

    /// <summary>The frame number a log line gives as "frame N" after its start.</summary>
    public static int FrameOf(string output, string line)
    {
        Match match = Regex.Match(output, "^" + Regex.Escape(line) + @".*?frame (\d+)", RegexOptions.Multiline);
        Assert.True(match.Success, $"no line \"{line}...\" with a frame in: {output}");
        return int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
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

    [GeneratedRegex(@"^Mark (\S+) at frame (\d+)$", RegexOptions.Multiline)]
    private static partial Regex MarkLine();
}
