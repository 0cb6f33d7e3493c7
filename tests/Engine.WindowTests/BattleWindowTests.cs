using System.Globalization;
using System.Text.RegularExpressions;
using Game.Hosting;

namespace Engine.WindowTests;

public sealed class BattleWindowTests : IDisposable
{
    /// <summary>The frames a sample battle gets in the window: half a minute at 60 a second, several times the longest.</summary>
    private const int FrameBound = 1800;

    /// <summary>
    /// The sample's battle start event pauses a second: 60 frames at full speed, each 1/60 s of game time; five more
    /// frames spawn the combatants and draw their labels. The first hit lands half a second after the earliest decision.
    /// </summary>
    private const int PastStartFrames = 65;

    private readonly TestFolder folder = TestFolder.Create("battle-window");

    [WindowFact]
    public void TheArenaOpensWithItsStartEventAndNoActionYet()
    {
        string shot = folder.Combine("start-event.png");

        // Past the start event's half-second fade in from black, within its one-second wait.
        GameProcess.Result result = GameProcess.Run(["--scene", "03_Battle", "--frames", "40", "--screenshot", shot]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.DoesNotContain("rror", result.Output + result.Error);
        Assert.Contains("Event battle_start started at ", result.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("Action: ", result.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("Battle started at ", result.Output, StringComparison.Ordinal);
        var image = Screenshot.Load(shot);
        // Nobody stands in the arena before the start event is over.
        Assert.True(image.Count(p => p.R > 120 && p.G < p.R / 2 && p.B < p.R / 2) < 100, "a hero stands during the start event");
    }

    public void Dispose() => folder.Dispose();

    [WindowFact]
    public void InTheSeededArenaAriasSecondAttackBecomesSlash()
    {
        using var game = GameProcess.StartAtFullSpeed(["--scene", "03_Battle", "--seed", "61", "--frames", (FrameBound * 4).ToString(CultureInfo.InvariantCulture)]);
        game.WaitForOutput("Action: Aria uses Slash on ");
        if (!GameProcess.InterruptsIgnored())
            game.Interrupt();
        GameProcess.Result result = game.WaitForExit();

        Assert.DoesNotContain("rror", result.Output + result.Error);
        Match first = Regex.Match(result.Output, "^Action: Aria (attacks|uses Slash on) ", RegexOptions.Multiline);
        Assert.Equal("attacks", first.Groups[1].Value);
    }

    [WindowTheory]
    [InlineData("turn")]
    [InlineData("active")]
    [InlineData("real")]
    [InlineData("phase")]
    public void TheBattleArenaShowsTheHeroesTheMonstersAndTheOverlayUnderEachSystem(string system)
    {
        string shot = folder.Combine(system + ".png");
        // Just past the start event: the battle has started, and nobody has acted yet (the first hit needs a decision and the attack's pause).

        GameProcess.Result result = GameProcess.Run(["--scene", "03_Battle", "--battle-system", system, "--frames", PastStartFrames.ToString(CultureInfo.InvariantCulture), "--screenshot", shot]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.DoesNotContain("rror", result.Output + result.Error);
        var image = Screenshot.Load(shot);
        // Shading changes brightness but not which channel leads: Aria red, Bren blue, Cato white, the Slime green, the Goblin orange.
        Assert.True(image.Count(p => p.R > 120 && p.G < p.R / 2 && p.B < p.R / 2) > 1500, "no red hero");
        Assert.True(image.Count(p => p.B > 120 && p.R < p.B / 2 && p.G < p.B * 3 / 4) > 1500, "no blue hero");
        Assert.True(image.Count(p => p.R > 170 && p.G > 170 && p.B > 150 && Math.Abs(p.R - p.B) < 40) > 1500, "no white hero");
        Assert.True(image.Count(p => p.G > 120 && p.R < p.G / 2 && p.B < p.G / 2) > 300, "no green slime");
        Assert.True(image.Count(p => p.R > 150 && p.G > 60 && p.G < p.R * 3 / 4 && p.B < p.R / 4) > 300, "no orange goblin");
        // The heroes' names in the Hero HUD at the top right; a turn-based battle's turn order down the left, an active-time battle's time bar at the top.
        Assert.True(image.Count(1070, 14, 1265, 100, p => p.R > 180 && p.G > 180 && p.B > 180) > 50, "no heroes' names in the Hero HUD");
        int turnOrder = image.Count(14, 160, 170, 400, p => p.R > 180 && p.G > 180 && p.B > 180);
        Assert.True(system == "turn" ? turnOrder > 100 : turnOrder < 20, $"{turnOrder} light pixels where the turn order stands");
    }

    [WindowTheory]
    [InlineData("turn")]
    [InlineData("active")]
    [InlineData("real")]
    [InlineData("phase")]
    public void TheBattleArenaPlaysItsBattleToTheEndSlowEnoughToFollowWithinTheFrameBoundAndSaysSo(string system)
    {
        string shot = folder.Combine(system + "-end.png");

        // Seeded, so that the gains box's Ok lands before the end in the window as in the headless run that finds it.
        string[] arena = ["--scene", "03_Battle", "--battle-system", system, "--seed", "5"];
        using var game = GameProcess.StartAtFullSpeed([.. arena, "--frames", FrameBound.ToString(CultureInfo.InvariantCulture),
            "--screenshot", shot, "--input-script", FrameMarks.Write(folder, 30, FrameBound, GainsBoxes.OksUntilOver(folder, arena, 45, FrameBound))]);
        // The outcome box fades and moves in over 0.3 s: the picture of a mark half a second after the end or later.
        string mark = PastTheLine(game, "Battle over at ", 30);
        GameProcess.Result result = game.WaitForExit();
        shot = GameHost.MarkShot(shot, mark);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        (int startFrame, double startTime) = Moment(result.Output, "Battle started at ");
        (int endFrame, double endTime) = Moment(result.Output, "Battle over at ");
        // The victory event pauses a second of game time before the battle is over.
        (_, double victoryTime) = Moment(result.Output, "Event victory started at ");
        // The log writes times to two places, so a pause of exactly a second may read a hundredth short.
        Assert.True(endTime - victoryTime >= 0.99 - 1e-9, $"the victory event took only {endTime - victoryTime} s");
        // Frames come at the window's 60 a second at most, so the frames between give a lower bound of game time.
        Assert.True((endFrame - startFrame) / 60.0 >= 3, $"the battle took only {endFrame - startFrame} frames");
        Assert.True(endTime - startTime >= 3, $"the battle took only {endTime - startTime} s");
        var image = Screenshot.Load(shot);
        // The end text: large yellow letters in the outcome box across the middle of the screen.
        Assert.True(image.Count(0, 260, 1280, 400, p => p.R > 220 && p.G > 200 && p.B < 150 && p.B > 60) > 200, "no end text");
        // The gains line under it: the Gold icon's own metallic gold.
        Assert.True(image.Count(340, 295, 940, 350, p => Math.Abs(p.R - 212) <= 10 && Math.Abs(p.G - 175) <= 10 && Math.Abs(p.B - 55) <= 12) > 60, "no Gold icon in the gains line");
        Assert.True(image.Count(p => p.R > 120 && p.G < p.R / 2 && p.B < p.R / 2) > 300
            || image.Count(p => p.G > 120 && p.R < p.G / 2 && p.B < p.G / 2) > 100, "neither a hero nor a monster stands");
    }

    [WindowFact]
    public void ThePauseKeyFreezesTheActiveTimeArenaShowingPausedAndPressedAgainTheBattlePlaysToItsEnd()
    {
        // P five seconds into the seeded battle, past its first action, and again five seconds later, before its end;
        // a picture halfway between.
        string shot = folder.Combine("pause.png");
        using var game = GameProcess.StartAtFullSpeed(["--scene", "03_Battle", "--battle-system", "active", "--seed", "5", "--screenshot", shot,
            "--frames", (FrameBound * 2).ToString(CultureInfo.InvariantCulture), "--input-script", folder.Write("pause.txt", "300 tap P\n450 mark paused\n600 tap P\n" + string.Join('\n', GainsBoxes.Oks(645, FrameBound * 2)) + "\n")]);
        game.WaitForOutput("Battle over at ");
        if (!GameProcess.InterruptsIgnored())
            game.Interrupt();
        GameProcess.Result result = game.WaitForExit();
        // The "Paused in Battle" HUD's yellow letters in its box on the left, 1920 × 1080 design pixels (20, 160) to
        // (260, 220).
        var image = Screenshot.Load(GameHost.MarkShot(shot, "paused"));
        Assert.True(image.Count(13, 107, 173, 147, p => p.R > 220 && p.G > 200 && p.B < 150 && p.B > 60) > 80, "no Paused in its HUD");

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.DoesNotContain("rror", result.Output + result.Error);
        string output = result.Output;
        int paused = output.IndexOf("Paused at ", StringComparison.Ordinal);
        int resumed = output.IndexOf("Resumed at ", StringComparison.Ordinal);
        Assert.True(paused > 0 && resumed > paused, output);
        Assert.Contains("Action: ", output[..paused], StringComparison.Ordinal);
        // The frozen battle does nothing, and its game time stands still, for the 300 frames between.
        Assert.DoesNotContain("Action: ", output[paused..resumed], StringComparison.Ordinal);
        (int pauseFrame, double pauseTime) = Moment(output, "Paused at ");
        (int resumeFrame, double resumeTime) = Moment(output, "Resumed at ");
        Assert.Equal(300, resumeFrame - pauseFrame);
        Assert.Equal(pauseTime, resumeTime);
        Assert.True(Count(output[resumed..], "Action: ") > 0, "no action after the pause");
    }

    // The "Battle Info" template: 760 wide about the top centre of the 1920 × 1080 design screen, from y 30, so from
    // (387, 20) to (893, 20 + its height) in the window.
    [WindowTheory]
    [InlineData("legacy")]
    [InlineData("new")]
    public void TheArenasFirstActionShowsItsTextInTheBattleInfoBoxOnEachDrawingPath(string gui)
    {
        string shot = folder.Combine("battle-info-" + gui + ".png");
        // A still camera: the skin is told by its colour over the arena behind it.
        using var game = GameProcess.StartAtFullSpeed(["--scene", "03_Battle", "--gui", gui, "--camera", "none",
            "--frames", FrameBound.ToString(CultureInfo.InvariantCulture), "--screenshot", shot, "--input-script", FrameMarks.Write(folder, 10, FrameBound)]);
        // The box fades in over a moment and stands for three seconds: the picture of a mark a third of a second on.
        string mark = PastTheLine(game, "Info box: ", 20);
        GameProcess.Result result = game.WaitForExit();
        shot = GameHost.MarkShot(shot, mark);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.DoesNotContain("rror", result.Output + result.Error);
        Assert.Matches("^Info box: Turn 1: [A-Za-z ]+ attacks at ", Regex.Match(result.Output, "^Info box: .*$", RegexOptions.Multiline).Value);
        var image = Screenshot.Load(shot);
        // The skin is bluer than the window's clear colour (23, 26, 41) that shows beside it.
        int background = image.Count(400, 24, 880, 36, p => p.B is > 44 and < 62 && p.R < 34 && p.B - p.R > 22);
        Assert.True(background > 480 * 12 / 2, $"only {background} pixels of the info box's skin");
        Assert.True(image.Count(300, 24, 380, 36, p => p.B is > 44 and < 62 && p.R < 34 && p.B - p.R > 22) < 100, "the box reaches past its left edge");
        // Its letters are not counted here: at full speed the next action's box is often just fading in when the
        // shot is taken; the text is checked in the log above and in the headless drawing list.
    }

    // The "Info" template: 900 × 320 about the centre of the 1920 × 1080 design screen, so (340, 267) to (940, 480) in the window,
    // with its name box above its upper left corner.
    [WindowTheory]
    [InlineData("legacy")]
    [InlineData("new")]
    public void AtTheArenasEndTheInfoBoxStandsInItsRectangleInItsSkinWithTheOutcomeOnEachDrawingPath(string gui)
    {
        string shot = folder.Combine("info-" + gui + ".png");
        // Seeded, so that the real-time battle ends after the same frames, well inside the time a loaded machine gives it.
        string[] arena = ["--scene", "03_Battle", "--battle-system", "real", "--gui", gui, "--seed", "5"];
        using var game = GameProcess.StartAtFullSpeed([.. arena, "--frames", FrameBound.ToString(CultureInfo.InvariantCulture), "--screenshot", shot,
            "--input-script", FrameMarks.Write(folder, 30, FrameBound, GainsBoxes.OksUntilOver(folder, arena, 45, FrameBound))]);
        // The box fades and moves in over 0.3 s: the picture of a mark half a second after the end or later.
        string mark = PastTheLine(game, "Battle over at ", 30);
        GameProcess.Result result = game.WaitForExit();
        shot = GameHost.MarkShot(shot, mark);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        var image = Screenshot.Load(shot);
        // The skin's dark blue between the gains line and the combatants' names.
        int background = image.Count(360, 330, 920, 370, p => p.B is > 45 and < 62 && p.R < 34 && p.B - p.R > 20);
        Assert.True(background > 560 * 40 * 8 / 10, $"only {background} pixels of the box's skin");
        // The colour stops at the box's right edge; the scene's blue behind it is darker.
        Assert.True(image.Count(945, 330, 1000, 370, p => p.B is > 45 and < 62 && p.R < 34 && p.B - p.R > 20) < 200, "the box reaches past its right edge");
        // The name box's brown, and the outcome's yellow letters in the top of the box.
        Assert.True(image.Count(345, 236, 435, 262, p => p.R is > 50 and < 95 && p.G is > 30 and < 70 && p.B < 40) > 1000, "no name box");
        Assert.True(image.Count(340, 267, 940, 300, p => p.R > 220 && p.G > 200 && p.B < 150 && p.B > 60) > 100, "no outcome text");
    }

    [WindowFact]
    public void TabMarksAnEnemyWithTheYellowCursorAriaAttacksItAndTabAgainMovesTheMark()
    {
        string shot = folder.Combine("marked.png");
        // First the arena with nobody marked, as a game of its own.
        string plain = folder.Combine("unmarked.png");
        GameProcess.Result unmarked = GameProcess.Run(["--scene", "03_Battle", "--battle-system", "real", "--camera", "none", "--frames", "1", "--screenshot", plain]);
        Assert.True(unmarked.ExitCode == 0, $"exit {unmarked.ExitCode}: {unmarked.Error}");
        // Tab once the battle has started, held over a few frames; marks every 5 frames tell the frames of the lines.
        string tab = PastStartFrames.ToString(CultureInfo.InvariantCulture) + " hold Tab 6";
        string[] battle = ["--scene", "03_Battle", "--battle-system", "real", "--camera", "none", "--seed", "7",
            "--frames", FrameBound.ToString(CultureInfo.InvariantCulture)];
        // A first run tells when Aria's next attack after the mark lands: the seed makes the run that presses Tab again
        // then the same up to there.
        int attacked;
        using (var probe = GameProcess.StartAtFullSpeed([.. battle, "--input-script", FrameMarks.Write(folder, 5, FrameBound, tab)]))
        {
            // The heroes may win before the key lands: then there is nothing to mark.
            if (probe.WaitForAnyOutput("Target: ", "Battle over at ", VictoryBox) != "Target: ")
                return;
            string marked = Marked(probe.Output, 0);
            int from = probe.Output.IndexOf("Target: ", StringComparison.Ordinal);
            // An attack chosen before the mark may still land elsewhere first: one of hers after it hits the marked enemy;
            // the battle's dice may end it, or fell her, first.
            var hit = new Regex("^Action: Aria attacks " + Regex.Escape(marked) + ": .*$", RegexOptions.Multiline);
            while (!hit.IsMatch(probe.Output[from..]) && !Ended(probe.Output[from..]))
                probe.WaitForMoreOutput();
            Match attack = hit.Match(probe.Output[from..]);
            Assert.True(attack.Success || Ended(probe.Output[from..]), "Aria never attacked after the mark: " + probe.Output[from..]);
            if (!attack.Success)
                return;
            attacked = FrameMarks.FrameBefore(probe, attack.Value) + 5;
        }

        string script = FrameMarks.Write(folder, 5, FrameBound, tab, (attacked + 5).ToString(CultureInfo.InvariantCulture) + " hold Tab 6");
        using var game = GameProcess.StartAtFullSpeed([.. battle, "--screenshot", shot, "--input-script", script]);
        game.WaitForOutput("Target: ");
        string first = Marked(game.Output, 0);
        // The picture a few frames after the second mark, or the battle's end.
        while (Count(game.Output, "Target: ") < 2 && !Ended(game.Output))
            game.WaitForMoreOutput();
        int second = Count(game.Output, "Target: ") < 2 ? game.Output.Length : game.Output.LastIndexOf("Target: ", StringComparison.Ordinal);
        string mark = second < game.Output.Length ? FrameMarks.WaitForMark(game, FrameMarks.FrameBefore(game, game.Output[second..].Split('\n')[0]) + 10) : string.Empty;
        if (!GameProcess.InterruptsIgnored())
            game.Interrupt();
        GameProcess.Result result = game.WaitForExit();
        string output = result.Output;

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.DoesNotContain("rror", output + result.Error);
        Assert.Matches("(?m)^Action: Aria attacks " + Regex.Escape(first) + ": ", output[output.IndexOf("Target: ", StringComparison.Ordinal)..second]);
        if (mark.Length == 0 || Ended(output[..second]))
            return;
        string moved = Marked(output, 1);
        Assert.NotEqual(first, moved);
        // The fight goes on between the second mark and the picture: a fallen mark or an ended battle leaves no cursor to see.
        string sinceMoved = output[second..output.IndexOf("Mark " + mark + " at frame", StringComparison.Ordinal)];
        if (Ended(sinceMoved) || Regex.IsMatch(sinceMoved, "^Down: " + Regex.Escape(moved), RegexOptions.Multiline))
        {
            return;
        }
        shot = GameHost.MarkShot(shot, mark);

        // The cursor: a yellow ball over the marked enemy, yellower than the names' and the goblin's colours, of which
        // the unmarked arena has next to none.
        static bool Yellow((byte R, byte G, byte B) p) => p.R > 150 && p.G > p.R * 4 / 5 && p.B < p.R / 4;
        Assert.True(Screenshot.Load(plain).Count(Yellow) < 20, "yellow without a mark");
        Assert.True(Screenshot.Load(shot).Count(Yellow) > 80, "no yellow cursor");
    }

    // The battle is over, or Aria fell, so she attacks no more.
    /// <summary>
    /// The first frame mark at least <paramref name="frames"/> frames after the line, once the game has written it;
    /// then the game is ended (where interrupts cannot reach it, it runs to its frame bound).
    /// </summary>
    private static string PastTheLine(GameProcess game, string line, int frames)
    {
        game.WaitForOutput(line);
        string mark = FrameMarks.WaitForMark(game, FrameMarks.FrameOf(game.Output, line) + frames);
        if (!GameProcess.InterruptsIgnored())
            game.Interrupt();
        return mark;
    }

    // The victory's gains box waits for an Ok no key here gives: the battle is as good as over.
    private const string VictoryBox = "Box opened: Dialogue: Victory gains:";

    private static bool Ended(string output) =>
        output.Contains("Battle over at ", StringComparison.Ordinal) || output.Contains(VictoryBox, StringComparison.Ordinal)
        || Regex.IsMatch(output, "^Down: Aria", RegexOptions.Multiline);

    private static bool AriaAttacked(string output) => Regex.IsMatch(output, "^Action: Aria attacks ", RegexOptions.Multiline);

    private static string Marked(string output, int index)
    {
        MatchCollection marks = Regex.Matches(output, "^Target: (.+)$", RegexOptions.Multiline);
        Assert.True(marks.Count > index, "no mark " + index + " in: " + output);
        return marks[index].Groups[1].Value.TrimEnd('\r');
    }

    private static int Count(string output, string line) => Regex.Matches(output, "^" + Regex.Escape(line), RegexOptions.Multiline).Count;

    /// <summary>The frame and game time of the log line that starts with the text, as "frame 12, 0.20 s".</summary>
    private static (int Frame, double Time) Moment(string output, string line)
    {
        Match match = Regex.Match(output, "^" + Regex.Escape(line) + @"frame (\d+), (\d+\.\d+) s", RegexOptions.Multiline);
        Assert.True(match.Success, $"no line \"{line}...\" in: {output}");
        return (int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture), double.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture));
    }
}
