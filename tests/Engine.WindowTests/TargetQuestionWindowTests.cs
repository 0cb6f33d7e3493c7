using System.Text.RegularExpressions;

namespace Engine.WindowTests;

// The sample's arena with the player choosing: Bren picks Fire on the Goblin and is asked first.
public sealed class TargetQuestionWindowTests : IDisposable
{
    private readonly TestFolder folder = TestFolder.Create("target-question-window");

    public void Dispose() => folder.Dispose();

    // In the seeded arena Aria's menu shows at frame 80 and each level a second or less after the key before: Aria
    // attacks, then Bren takes Skills, Fire and the Goblin, each key 20 frames after its menu showed its level.
    private const string FireOnTheGoblin =
        "100 tap Return\n158 tap Return\n198 tap Return\n258 tap DownArrow\n279 tap Return\n336 tap Return\n395 tap DownArrow\n416 tap Return\n";

    private static readonly string[] Arena = ["--scene", "03_Battle", "--heroes", "player", "--camera", "none", "--seed", "7"];

    [WindowFact]
    public void FireOnTheGoblinAsksWithTheChangesWhileTheMarkerStandsOverBren()
    {
        string shot = folder.Combine("question.png");
        // A second after the question came up.
        GameProcess.Result result = GameProcess.Run([.. Arena, "--frames", "495", "--screenshot", shot,
            "--input-script", folder.Write("fire.txt", FireOnTheGoblin)]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.Matches(@"Question: Use Fire\? Bren MP -\d+ +Goblin, expected: HP -\d+", result.Output);
        Match marker = Regex.Match(result.Output, @"^Marker over Bren at (\d+), (\d+) at ", RegexOptions.Multiline);
        Assert.True(marker.Success, result.Output);
        int x = int.Parse(marker.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        int y = int.Parse(marker.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture);
        var image = Screenshot.Load(shot);
        // The marker's cyan around the point the log names; Bren himself is blue and lower.
        int cyan = 0;
        for (int dy = -8; dy <= 8; dy++)
        {
            for (int dx = -8; dx <= 8; dx++)
            {
                (byte r, byte g, byte b) = image[Math.Clamp(x + dx, 0, image.Width - 1), Math.Clamp(y + dy, 0, image.Height - 1)];
                if (g > 140 && b > 140 && r < 110)
                    cyan++;
            }
        }
        Assert.True(cyan > 30, $"no marker at {x}, {y}: {cyan} cyan pixels");
        // The question box at the upper right: its OK button's blue.
        Assert.True(image.Count(p => p.B > 100 && p.B > p.R + 50 && p.G < p.B) > 200, "no question box");
    }

    [WindowFact]
    public void ReturnOnTheQuestionCastsFire()
    {
        // Return on the question, then on Cato's menus until the round's actions go.
        var keys = new System.Text.StringBuilder(FireOnTheGoblin);
        for (int frame = 455; frame < 1200; frame += 40)
            keys.Append(frame.ToString(System.Globalization.CultureInfo.InvariantCulture)).Append(" tap Return\n");
        using var game = GameProcess.StartAtFullSpeed([.. Arena, "--frames", "1200", "--input-script", folder.Write("cast.txt", keys.ToString())]);
        game.WaitForOutput("Action: Bren uses Fire on Goblin");
        if (!GameProcess.InterruptsIgnored())
            game.Interrupt();
        GameProcess.Result result = game.WaitForExit();

        Assert.Matches(@"Action: Bren uses Fire on Goblin: \d+", result.Output);
    }

    // A strong red: the flash's tint, and Aria's own colour, which stays the same throughout.
    private static bool Red((byte R, byte G, byte B) p) => p.R > 150 && p.G < 70 && p.B < 70;

    [WindowFact]
    public void FiresHitFlashesItsTargetRed()
    {
        string shot = folder.Combine("flash.png");
        var keys = new List<string>();
        foreach (string line in FireOnTheGoblin.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            keys.Add(line);
        for (int frame = 455; frame < 1200; frame += 40)
            keys.Add(frame.ToString(System.Globalization.CultureInfo.InvariantCulture) + " tap Return");
        string script = FrameMarks.Write(folder, 3, 1200, [.. keys]);
        using var game = GameProcess.StartAtFullSpeed([.. Arena, "--frames", "1200", "--screenshot", shot, "--input-script", script]);
        int cast = FrameMarks.FrameBefore(game, "Action: Bren uses Fire on Goblin");
        string last = FrameMarks.WaitForMark(game, cast + 60);
        if (!GameProcess.InterruptsIgnored())
            game.Interrupt();
        GameProcess.Result result = game.WaitForExit();
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");

        int Reds(int frame) => Screenshot.Load(Game.Hosting.GameHost.MarkShot(shot, "f" + frame.ToString(System.Globalization.CultureInfo.InvariantCulture))).Count(Red);
        int before = Reds(cast);
        int most = Enumerable.Range(1, 20).Select(i => Reds(cast + i * 3)).Max();
        Assert.True(most > before + 300, $"red pixels: {before} as Fire is cast, at most {most} in the second after (last mark {last})");
    }
}
