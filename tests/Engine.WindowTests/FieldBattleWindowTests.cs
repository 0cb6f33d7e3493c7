using System.Globalization;
using System.Text.RegularExpressions;

namespace Engine.WindowTests;

// The field battle in the window, by the headless stage's keys, played by an input script at their frames from the
// touch; the picture is taken while Aria's level-up box shows, on either GUI path.
public sealed class FieldBattleWindowTests : IDisposable
{
    private readonly TestFolder folder = TestFolder.Create("field-battle-window");

    // The battle dialogue box template's place at 1280 x 720, right of the battle log.
    private const int BoxLeft = 374, BoxTop = 480, BoxRight = 1000, BoxBottom = 680;

    /// <summary>
    /// The frame in which Aria, walking east once the field's intro has walked her in, touches the Slime pair (as
    /// FieldWindowTests walks her).
    /// </summary>
    private const int TouchFrame = 299;

    public void Dispose() => folder.Dispose();

    private static bool Near((byte R, byte G, byte B) p, int r, int g, int b) => Math.Abs(p.R - r) < 14 && Math.Abs(p.G - g) < 14 && Math.Abs(p.B - b) < 14;

    private static int Count(string output, string text)
    {
        int count = 0;
        for (int at = output.IndexOf(text, StringComparison.Ordinal); at >= 0; at = output.IndexOf(text, at + text.Length, StringComparison.Ordinal))
            count++;
        return count;
    }

    [WindowTheory]
    [InlineData("legacy")]
    [InlineData("new")]
    public void TheStageKeysWinTheFieldBattleAndAriasLevelUpBoxShows(string gui)
    {
        string shot = folder.Combine("level-up-" + gui + ".png");
        // Right once the field's intro is over walks Aria into the seed's Slime pair, which she touches in frame 299;
        // the stage's keys follow at their frames from the touch.
        string[] keys = [.. FieldBattleKeys.Steps.Select(step => (TouchFrame + step.Frame).ToString(CultureInfo.InvariantCulture) + " tap " + step.Key)];
        int bound = TouchFrame + FieldBattleKeys.ControlBack;
        string script = FrameMarks.Write(folder, 10, bound, [FieldIntro.Frames.ToString(CultureInfo.InvariantCulture) + " hold RightArrow " + (TouchFrame + 1 - FieldIntro.Frames).ToString(CultureInfo.InvariantCulture), .. keys]);
        using var game = GameProcess.StartAtFullSpeed(["--scene", "02_Field", "--camera", "none", "--seed", "13", "--gui", gui, "--screenshot", shot,
            "--frames", bound.ToString(CultureInfo.InvariantCulture), "--input-script", script]);
        // The level-up box, half a second after it opened.
        string mark = FrameMarks.WaitForMark(game, FrameMarks.FrameBefore(game, "Box opened: Dialogue: Aria reached level 2!") + 30);
        if (!GameProcess.InterruptsIgnored())
            game.Interrupt();
        GameProcess.Result result = game.WaitForExit();
        shot = Game.Hosting.GameHost.MarkShot(shot, mark);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        // A machine without a sound device says so; nothing else may warn.
        Assert.DoesNotContain("Warning: ", result.Error.Replace("Warning: No sound device could be opened;", "", StringComparison.Ordinal), StringComparison.Ordinal);
        Assert.DoesNotContain("Error: ", result.Error, StringComparison.Ordinal);
        Assert.Contains("Field battle started against Slime, Slime", result.Output, StringComparison.Ordinal);
        Assert.Contains("Box opened: Dialogue: Victory gains:", result.Output, StringComparison.Ordinal);
        Assert.Equal(1, Count(result.Output, "Box opened: Battle Question: Use Fire?: Bren"));
        Assert.Equal(1, Count(result.Output, "Box opened: Battle Question: Use Potion?: Cato"));
        var image = Screenshot.Load(shot);
        // The level-up box's dark blue across the lower middle, its lines of white text at its left.
        int box = image.Count(BoxLeft, BoxTop, BoxRight, BoxBottom, p => p.B is > 40 and < 80 && p.R < 45 && p.B - p.R > 15);
        Assert.True(box > (BoxRight - BoxLeft) * (BoxBottom - BoxTop) * 6 / 10, "box pixels: " + box);
        int text = image.Count(BoxLeft, BoxTop, BoxLeft + 120, BoxTop + 130, p => p.R > 200 && p.G > 200 && p.B > 200);
        Assert.True(text > 150, "text pixels: " + text);
        // Her HUD below the lines: the HP and MP bars at the left, the weapon's and the tactics' lines of white text right of them.
        int hp = image.Count(BoxLeft, BoxTop, BoxLeft + 150, BoxBottom, p => Near(p, 64, 204, 77) || Near(p, 242, 204, 51) || Near(p, 230, 51, 38));
        int mp = image.Count(BoxLeft, BoxTop, BoxLeft + 150, BoxBottom, p => Near(p, 64, 115, 242));
        Assert.True(hp > 400 && mp > 400, $"bar pixels: HP {hp}, MP {mp}");
        int weapon = image.Count(BoxLeft + 150, BoxTop + 110, BoxLeft + 400, BoxTop + 170, p => p.R > 200 && p.G > 200 && p.B > 200);
        Assert.True(weapon > 150, "weapon text pixels: " + weapon);
        // The pair is gone from where it fought; the heroes stand.
        Assert.Equal(0, image.Count(FieldWindowTests.FoesLeft, FieldWindowTests.FoesTop, FieldWindowTests.FoesRight, FieldWindowTests.FoesBottom, FieldWindowTests.Slime));
        Assert.True(image.Count(FieldWindowTests.Aria) > 500, "Aria is not seen");
    }

    // Once the field's intro is over, Aria walks east into the Slime pair, and each hero's menu goes down to Escape and
    // takes it: the last Return lands in frame 783.
    private const string EscapeKeys = """
        240 down RightArrow
        303 up RightArrow
        363 mark menu
        +20 tap DownArrow
        +20 tap DownArrow
        +20 tap DownArrow
        +20 tap DownArrow
        +20 tap Return
        +80 tap DownArrow
        +20 tap DownArrow
        +20 tap DownArrow
        +20 tap DownArrow
        +20 tap Return
        +80 tap DownArrow
        +20 tap DownArrow
        +20 tap DownArrow
        +20 tap DownArrow
        +20 tap Return

        """;

    // All three flee, the message takes its Ok, and she stands on where they fought for ten seconds.
    private const string EscapeScript = EscapeKeys + """
        +140 tap Return
        +220 mark fled
        +300 mark stood
        """;

    // The escape's message box at the bottom, below the fighters and right of the battle log, left of its Ok button,
    // at 1280 x 720.
    private const int MessageLeft = 380, MessageTop = 602, MessageRight = 760, MessageBottom = 632;

    private static int MessageText(Screenshot image) =>
        image.Count(MessageLeft, MessageTop, MessageRight, MessageBottom, p => p.R > 200 && p.G > 200 && p.B > 200);

    private static Regex StateAt(string mark) => new("^State at mark " + mark + " \\(frame (\\d+)\\): .*$", RegexOptions.Multiline);

    [WindowFact]
    public void AfterAnEscapeTheSlimePairStartsNoBattleWhereItStoodAndTheOtherHeroesHaveLeftTheField()
    {
        string script = folder.Combine("escape.txt");
        File.WriteAllText(script, EscapeScript);
        // The meadow's monsters stand still, so none roams back into her while she stands; the seed puts the pair on her
        // way east with no other group beside it, and lets all three flee.
        GameProcess.Result result = GameProcess.Run(["--scene", "02_Field", "--camera", "none", "--seed", "80", "--hold-move-ai", "--input-script", script, "--log-state", "--frames", "1463"]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.Contains("Box opened: Battle Info: Aria tries to escape", result.Output, StringComparison.Ordinal);
        Assert.Equal(1, Count(result.Output, "Field battle started against "));
        Assert.Contains("Field battle started against Slime, Slime\n", result.Output, StringComparison.Ordinal);
        Match stood = Regex.Match(result.Output, "^State at mark stood .*$", RegexOptions.Multiline);
        Assert.True(stood.Success, result.Output);
        // Out of battle, on the spot she fled from, alone: Bren and Cato's battle bodies are gone.
        Assert.Contains("; in the scene Aria; ", stood.Value, StringComparison.Ordinal);
        Assert.Equal(Regex.Match(result.Output, "^State at mark fled .*? leader Aria at ([^;]*);", RegexOptions.Multiline).Groups[1].Value,
            Regex.Match(stood.Value, " leader Aria at ([^;]*);").Groups[1].Value);
    }

    // The seed lets Aria get away from a Goblin at once. The message shows below "Aria tries to escape", whose box lies
    // over the place of the battle's other texts for its three seconds. Its Ok given, she walks back into the Goblin,
    // which stands where it fought, out of its reach as the battle ended: it starts no battle until the field's three
    // seconds of grace have passed. (Monsters standing beside a battle join it, so none stands by that did not fight.)
    [WindowFact]
    public void AGotAwayMessageShowsAndAMonsterTouchingAriaInTheGraceTimeStartsNoBattle()
    {
        const string keys = EscapeKeys + """
            +117 mark message
            +30 tap Return
            +20 down RightArrow
            +45 up RightArrow
            +35 mark touching
            +70 mark grace
            +70 mark over
            """;
        (string output, _) = EscapeWithMessage("39", keys, 1210, "Got away safely!");

        // Touching the Goblin within the grace, and no battle for two and a half seconds of it; then the Goblin's.
        int back = int.Parse(Regex.Match(output, @"^State after the battle \(frame (\d+)\)", RegexOptions.Multiline).Groups[1].Value, CultureInfo.InvariantCulture);
        Match touching = StateAt("touching").Match(output);
        Assert.True(touching.Success, output);
        Assert.True(int.Parse(touching.Groups[1].Value, CultureInfo.InvariantCulture) - back < 120, "she touches the Goblin late, " + touching.Value);
        double[] aria = Place(Regex.Match(touching.Value, " leader Aria at ([^;]*);").Groups[1].Value, ", ");
        double nearest = Regex.Matches(touching.Value, @"Goblin Idle at ([-\d. ]+?)(,|;)").Select(m => Place(m.Groups[1].Value, " "))
            .Min(goblin => Math.Sqrt(Math.Pow(goblin[0] - aria[0], 2) + Math.Pow(goblin[2] - aria[2], 2)));
        Assert.True(nearest < 1.5, "Aria is " + nearest + " m from the nearest Goblin");
        Match grace = StateAt("grace").Match(output);
        Assert.True(int.Parse(grace.Groups[1].Value, CultureInfo.InvariantCulture) - back >= 150, grace.Value);
        // The battle fled, then the Goblin's once the grace is over.
        Assert.Equal(2, Count(output, "Field battle started against Goblin"));
        int again = output.LastIndexOf("Field battle started against Goblin", StringComparison.Ordinal);
        Assert.True(again > grace.Index && again < output.IndexOf("Mark over at", StringComparison.Ordinal), output);
    }

    // The seed makes every hero's escape fail: each failure says so below its "tries to escape" and waits for its Ok,
    // and the battle goes on.
    [WindowFact]
    public void AFailedEscapeShowsItsMessageAndTheBattleGoesOn()
    {
        const string keys = EscapeKeys + """
            +77 mark message
            +60 tap Return
            +120 tap Return
            +120 tap Return
            +200 mark after
            """;
        (string output, int message) = EscapeWithMessage("6", keys, 1400, "The escape failed: the monsters cut off the way out this time.");

        Assert.Equal(3, Count(output, "Box opened: Battle Message: The escape failed: the monsters cut off the way out this time."));
        // Still in the battle: the next round opens Aria's menu again.
        Assert.True(output.LastIndexOf("Box opened: Battle Menu: Aria:", StringComparison.Ordinal) > message, output);
        Assert.DoesNotContain("Got away safely!", output, StringComparison.Ordinal);
    }

    // Plays the escape keys and what follows on the seed's field at the pace a player sees, with the state logged: the
    // message opens before mark "message", whose picture shows its text. The output, and where the message's line is.
    private (string Output, int Message) EscapeWithMessage(string seed, string keys, int frames, string message)
    {
        string shot = folder.Combine("escape-" + seed + ".png");
        GameProcess.Result result = GameProcess.RunInRealTime(["--scene", "02_Field", "--camera", "none", "--seed", seed, "--hold-move-ai", "--log-state",
            "--input-script", folder.Write("escape-" + seed + ".txt", keys), "--screenshot", shot, "--frames", frames.ToString(CultureInfo.InvariantCulture)]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        string output = result.Output;
        int opened = output.IndexOf("Box opened: Battle Message: " + message, StringComparison.Ordinal);
        Assert.True(opened >= 0 && opened < output.IndexOf("Mark message at", StringComparison.Ordinal), output);
        var picture = Screenshot.Load(Game.Hosting.GameHost.MarkShot(shot, "message"));
        int text = MessageText(picture);
        Assert.True(text > 60, "message text pixels: " + text);
        // The whole line reads left of the Ok button: none of it runs up to the button or under it.
        int gap = GapBeforeOk(picture);
        Assert.True(gap >= 8, "the message's text ends " + gap + " px before its Ok");
        return (output, opened);
    }

    // Along the message's line: the columns between its last text pixel and the Ok button's gold left edge.
    private static int GapBeforeOk(Screenshot image)
    {
        const int row = (MessageTop + MessageBottom) / 2;
        int ok = MessageLeft;
        while (ok < image.Width && !(image[ok, row].R > 120 && image[ok, row].G > 90 && image[ok, row].B < 80))
            ok++;
        Assert.True(ok < image.Width, "no Ok button on the message's line");
        int last = ok - 1;
        while (last > MessageLeft && image.Count(last, MessageTop, last + 1, MessageBottom, p => p.R > 200 && p.G > 200 && p.B > 200) == 0)
            last--;
        return ok - 1 - last;
    }

    private static double[] Place(string text, string separator) =>
        [.. text.Split(separator).Select(v => double.Parse(v, CultureInfo.InvariantCulture))];
}
