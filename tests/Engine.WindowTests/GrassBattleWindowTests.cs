using System.Globalization;
using System.Text.RegularExpressions;

namespace Engine.WindowTests;

// A Wolf met in the field's tall grass, fought in the arena scene and won by keys: the window run by script, as the
// headless scene test plays it.
public sealed partial class GrassBattleWindowTests : IDisposable
{
    private readonly TestFolder folder = TestFolder.Create("grass-battle-window");

    public void Dispose() => folder.Dispose();

    // The grass's rolls need 5 units from where she entered it: once the intro is over Aria goes round its west end, enters
    // from the west and walks small rounds at its east end, where the seed's roll starts the battle by frame 570.
    private const int WalkEnd = 570, Arena = 650, Back = 2300;

    [GeneratedRegex(@"^State after loading scene (\S+) ", RegexOptions.Multiline)]
    private static partial Regex SceneLoaded();

    [GeneratedRegex(@"^Field over: Aria at (.*)$", RegexOptions.Multiline)]
    private static partial Regex FieldOver();

    [GeneratedRegex(@"; party Aria \(level \d+,[^)]*? EXP (\d+)")]
    private static partial Regex AriasExp();

    private static string Script()
    {
        var lines = new List<string> { "240 hold LeftArrow 18", "258 hold UpArrow 58", "316 hold RightArrow 55" };
        // Turning the same way round each time, so the rounds do not drift out of the grass.
        for (int frame = 371; frame < WalkEnd;)
        {
            foreach ((string key, int frames) in new[] { ("UpArrow", 22), ("RightArrow", 6), ("DownArrow", 22), ("LeftArrow", 6) })
            {
                if (frame < WalkEnd)
                    lines.Add(frame.ToString(CultureInfo.InvariantCulture) + " hold " + key + " " + Math.Min(frames, WalkEnd - frame).ToString(CultureInfo.InvariantCulture));
                frame += frames;
            }
        }
        lines.Add(Arena.ToString(CultureInfo.InvariantCulture) + " mark arena");
        // Return takes each hero's first command (Attack), its first target (the Wolf) and the question's yes, then the gains.
        for (int frame = Arena + 10; frame < Back - 100; frame += 30)
            lines.Add(frame.ToString(CultureInfo.InvariantCulture) + " tap Return");
        lines.Add(Back.ToString(CultureInfo.InvariantCulture) + " mark back");
        return string.Join('\n', lines) + "\n";
    }

    private static bool Wolf((byte R, byte G, byte B) p) => p.R is > 85 and < 200 && Math.Abs(p.R - p.B) < 12 && Math.Abs(p.R - p.G) < 12;

    [WindowFact]
    public void ATallGrassWolfIsWonInTheArenaAndAriaIsBackWhereSheStood()
    {
        string shot = folder.Combine("grass.png");
        string script = folder.Write("grass.txt", Script());
        // The meadow's monsters stand still: their roaming draws random numbers, which would move the grass's rolls
        // off the seed's.
        GameProcess.Result result = GameProcess.Run(["--scene", "02_Field", "--camera", "none", "--seed", "13", "--hold-move-ai", "--log-state",
            "--input-script", script, "--screenshot", shot, "--frames", (Back + 10).ToString(CultureInfo.InvariantCulture)]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.DoesNotContain("Error: ", result.Error, StringComparison.Ordinal);
        string output = result.Output;
        // One battle, against the grass's Wolf alone: the arena's own never starts.
        int started = output.IndexOf("Field battle started against ", StringComparison.Ordinal);
        Assert.True(started >= 0, output);
        Assert.Equal(started, output.LastIndexOf("Field battle started against ", StringComparison.Ordinal));
        Assert.Contains("Field battle started against Wolf\n", output, StringComparison.Ordinal);
        Assert.Equal(["02_Field", "03_Battle", "02_Field"], SceneLoaded().Matches(output).Select(m => m.Groups[1].Value));
        string arena = Assert.Single(output.Split('\n'), l => l.StartsWith("State at mark arena ", StringComparison.Ordinal));
        Assert.Contains("scene 03_Battle;", arena, StringComparison.Ordinal);
        Assert.Contains("; in the scene Aria, Bren, Cato; ", arena, StringComparison.Ordinal);
        Assert.Contains("; monsters Wolf; ", arena, StringComparison.Ordinal);
        Assert.Contains("Box opened: Battle Info: Wolf dies", output, StringComparison.Ordinal);
        Assert.Contains("Box opened: Dialogue: Victory gains:", output, StringComparison.Ordinal);

        // The arena's picture shows the Wolf where the pointer found it.
        var image = Screenshot.Load(Game.Hosting.GameHost.MarkShot(shot, "arena"));
        int wolf = image.Count(505, 282, 590, 345, Wolf);
        Assert.True(wolf > 800, "Wolf pixels: " + wolf);

        // Back in the field where she stood when the battle began, with the gains.
        string stood = FieldOver().Matches(output)[0].Groups[1].Value;
        string last = output.TrimEnd().Split('\n').Last(l => l.StartsWith("State ", StringComparison.Ordinal));
        Assert.StartsWith("State at mark back ", last, StringComparison.Ordinal);
        Assert.Contains("scene 02_Field; running yes; leader Aria at " + stood + ";", last, StringComparison.Ordinal);
        Assert.True(int.Parse(AriasExp().Match(last).Groups[1].Value, CultureInfo.InvariantCulture) > 0, last);
        Assert.Contains("; in the scene Aria; ", last, StringComparison.Ordinal);
    }
}
