using System.Globalization;

namespace Engine.WindowTests.PlayThrough;

// The play-through's village part in the window, its talks, shop, chest, Storage and Save Crystal, pictured every few
// frames: no picture's view is one colour, as it is from inside a body, from below the ground or pressed against a box.
public sealed class VillageViewWindowTests : IDisposable
{
    // Of the view's pixels, how many may lie near one colour; and how near is near, per channel.
    private const double OneColourShare = 0.95;
    private const int Near = 24;

    private readonly TestFolder folder = TestFolder.Create("village-view");

    public void Dispose() => folder.Dispose();

    [WindowFact]
    public void NoFrameOfTheVillagePartShowsAViewOfOneColour()
    {
        (List<(int, string)> keys, int first, int last) = VillagePart();
        AssertNoViewOfOneColour(keys, first, last, every: 6);
    }

    // From the village's start, a step south and then east past the Storage box, the camera behind her: the box stands
    // between her feet and the camera, though not between her head and it.
    [WindowFact]
    public void WalkingPastTheStorageBoxKeepsHerInView()
    {
        List<(int, string)> keys =
        [
            (170, "tap Return"), (230, "tap Return"),
            (290, "down DownArrow"), (316, "up DownArrow"),
            (336, "down RightArrow"), (480, "up RightArrow"),
        ];
        AssertNoViewOfOneColour(keys, 300, 540, every: 3, "--scene", "01_Village");
    }

    // Plays the keys with a picture every few frames from the first frame to the last, and finds none whose view is
    // one colour.
    private void AssertNoViewOfOneColour(List<(int Frame, string Action)> keys, int first, int last, int every, params string[] more)
    {
        string script = folder.Combine("keys.txt");
        List<(int Frame, string Action)> marked = [.. keys];
        for (int at = first; at < last; at += every)
            marked.Add((at, "mark " + Mark(at)));
        File.WriteAllLines(script, marked.OrderBy(e => e.Frame).Select(e => e.Frame.ToString(CultureInfo.InvariantCulture) + " " + e.Action));
        string shot = folder.Combine("view.png");
        var environment = new Dictionary<string, string?>
        {
            ["XDG_DATA_HOME"] = folder.Subfolder("data").Path,
            ["XDG_CONFIG_HOME"] = folder.Subfolder("config").Path,
        };
        using (var game = GameProcess.Start([.. more, "--seed", PlayThroughScript.Seed.ToString(CultureInfo.InvariantCulture), "--input-script", script,
            "--screenshot", shot, "--frames", (last + 1).ToString(CultureInfo.InvariantCulture)], environment))
        {
            GameProcess.Result played = game.WaitForExit();
            Assert.True(played.ExitCode == 0, $"exit {played.ExitCode}: {played.Error}");
        }

        var flat = new List<string>();
        for (int frame = first; frame < last; frame += every)
        {
            var picture = Screenshot.Load(Path.Combine(folder.Path, "view-" + Mark(frame) + ".png"));
            (double share, (byte R, byte G, byte B) colour) = OneColour(picture);
            if (share >= OneColourShare)
                flat.Add($"frame {frame}: {share:P0} near {colour}");
        }
        Assert.True(flat.Count == 0, "views of one colour:\n" + string.Join('\n', flat));
    }

    private static string Mark(int frame) => "f" + frame.ToString("D5", CultureInfo.InvariantCulture);

    // The recorded path's keys from its start to the field, its own marks left out; the frames from its intro mark to
    // the touch of the east gate, where the fade to the field begins: the recorder lets go of the keys 20 frames on.
    private static (List<(int Frame, string Action)> Keys, int First, int Last) VillagePart()
    {
        var events = new List<(int Frame, string Action)>();
        int frame = 0;
        foreach (string raw in File.ReadLines(PlayThroughScript.Path))
        {
            string line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            int space = line.IndexOf(' ', StringComparison.Ordinal);
            string when = line[..space];
            frame = when.StartsWith('+') ? frame + int.Parse(when[1..], CultureInfo.InvariantCulture) : int.Parse(when, CultureInfo.InvariantCulture);
            events.Add((frame, line[(space + 1)..]));
        }
        int first = events.First(e => e.Action == "mark intro").Frame;
        int field = events.First(e => e.Action == "mark field").Frame;
        List<(int Frame, string Action)> keys = [.. events.Where(e => e.Frame < field && !e.Action.StartsWith("mark ", StringComparison.Ordinal))];
        return (keys, first, keys[^1].Frame - 20);
    }

    // The share of the view's pixels near its commonest colour. The boxes' panels are drawn over the scene, not part
    // of the view; every other pixel of every other row is enough to tell.
    private static (double Share, (byte R, byte G, byte B) Colour) OneColour(Screenshot picture)
    {
        var bins = new Dictionary<int, int>();
        for (int y = 0; y < picture.Height; y += 2)
        {
            for (int x = 0; x < picture.Width; x += 2)
            {
                if (!PlayThroughWindowTests.Panel(picture[x, y]))
                    bins[Bin(picture[x, y])] = bins.GetValueOrDefault(Bin(picture[x, y])) + 1;
            }
        }
        int top = bins.MaxBy(b => b.Value).Key;
        long sumR = 0, sumG = 0, sumB = 0, inTop = 0;
        for (int y = 0; y < picture.Height; y += 2)
        {
            for (int x = 0; x < picture.Width; x += 2)
            {
                (byte r, byte g, byte b) = picture[x, y];
                if (Bin((r, g, b)) == top)
                {
                    sumR += r;
                    sumG += g;
                    sumB += b;
                    inTop++;
                }
            }
        }
        (byte R, byte G, byte B) mean = ((byte)(sumR / inTop), (byte)(sumG / inTop), (byte)(sumB / inTop));
        int near = 0, view = 0;
        for (int y = 0; y < picture.Height; y += 2)
        {
            for (int x = 0; x < picture.Width; x += 2)
            {
                (byte R, byte G, byte B) p = picture[x, y];
                if (PlayThroughWindowTests.Panel(p))
                    continue;
                view++;
                if (Math.Abs(p.R - mean.R) <= Near && Math.Abs(p.G - mean.G) <= Near && Math.Abs(p.B - mean.B) <= Near)
                    near++;
            }
        }
        return ((double)near / view, mean);
    }

    private static int Bin((byte R, byte G, byte B) p) => (p.R >> 4) << 8 | (p.G >> 4) << 4 | p.B >> 4;
}
