/*
 * Checks the host's way from command line to exit code, first in parts and then as a whole. The
 * parser, the project folder lookup and the display check are called directly, with bad input
 * expected as an exception or a message. The later tests start the game as a child process and
 * read its exit code, output and errors. Those that interrupt a running game wait for known output
 * first, and use the helpers at the end to count stall reports and read their frame numbers.
 */
using Game.Hosting;

namespace Engine.WindowTests;

public sealed class HostCommandLineTests
{
    [Fact]
    public void ParsesEveryOption()
    {
        // One command line carries several options at once, so the assertions on this object cover
        // both values given and defaults for options left out. The upper-case .PNG shows that the
        // extension check ignores case.
        HostOptions options = HostOptionsParser.Parse(
            ["--project", "some dir", "--scene", "01_Town", "--frames", "5", "--screenshot", "out.PNG", "--battle-system", "active"]);

        Assert.Equal("some dir", options.ProjectFolder);
        Assert.Equal("01_Town", options.SceneName);
        Assert.Equal(5, options.Frames);
        Assert.Equal("out.PNG", options.ScreenshotPath);
        Assert.False(options.Headless);
        Assert.False(options.ShowHelp);
        Assert.False(options.DebugDrawing);
        Assert.Equal(HalvexFramework.Battles.BattleSystemType.ActiveTime, options.BattleSystem);
        Assert.Equal(HalvexFramework.Battles.BattleSystemType.TurnBased, HostOptionsParser.Parse(["--battle-system", "turn"]).BattleSystem);
        Assert.Equal(HalvexFramework.Battles.BattleSystemType.RealTime, HostOptionsParser.Parse(["--battle-system", "real"]).BattleSystem);
        Assert.Equal(HalvexFramework.Battles.BattleSystemType.Phase, HostOptionsParser.Parse(["--battle-system", "phase"]).BattleSystem);
        Assert.True(HostOptionsParser.Parse(["--headless", "--frames", "2"]).Headless);
        Assert.True(HostOptionsParser.Parse(["--debug-draw"]).DebugDrawing);
        Assert.False(options.FullSpeed);
        Assert.True(HostOptionsParser.Parse(["--full-speed"]).FullSpeed);
        Assert.Equal(HalvexFramework.GUISystem.GUISystemType.NewUI, HostOptionsParser.Parse(["--gui", "new"]).GUISystem);
        Assert.Equal(HalvexFramework.GUISystem.GUISystemType.LegacyGUI, HostOptionsParser.Parse(["--gui", "legacy"]).GUISystem);
        // Null means the option was not given, which stays distinct from either choice.
        Assert.Null(options.GUISystem);
        // A value may start with a single dash: -7 is read as the seed, not as an option.
        Assert.Equal(-7, HostOptionsParser.Parse(["--seed", "-7"]).Seed);
        Assert.Null(options.Seed);
        Assert.Equal(HalvexFramework.Controls.PlayerControlType.Button, HostOptionsParser.Parse(["--player-control", "button"]).PlayerControl);
        Assert.Equal(HalvexFramework.Controls.PlayerControlType.Mouse, HostOptionsParser.Parse(["--player-control", "mouse"]).PlayerControl);
        Assert.Null(options.PlayerControl);
        // Three states: true for player, false for ai and null when the option is absent, so a
        // plain false check would mix up the last two.
        Assert.True(HostOptionsParser.Parse(["--heroes", "player"]).PlayerHeroes);
        Assert.False(HostOptionsParser.Parse(["--heroes", "ai"]).PlayerHeroes);
        Assert.Null(options.PlayerHeroes);
        Assert.True(HostOptionsParser.Parse(["--hold-move-ai"]).HoldMoveAI);
        Assert.False(options.HoldMoveAI);
        Assert.True(HostOptionsParser.Parse(["--hide-huds"]).HideHUDs);
        Assert.False(options.HideHUDs);
        Assert.True(HostOptionsParser.Parse(["--frame-report"]).FrameReport);
        Assert.False(options.FrameReport);
        Assert.Equal("play.txt", HostOptionsParser.Parse(["--input-script", "play.txt"]).InputScriptPath);
        Assert.True(HostOptionsParser.Parse(["--log-state"]).LogState);
        Assert.Null(options.InputScriptPath);
        Assert.False(options.LogState);
        Assert.Contains("--input-script FILE", HostOptionsParser.Usage);
        Assert.Contains("--log-state", HostOptionsParser.Usage);
        // Given together with a script, because the parser refuses --player-folders alone.
        Assert.True(HostOptionsParser.Parse(["--input-script", "play.txt", "--player-folders"]).PlayerFolders);
        Assert.False(options.PlayerFolders);
        Assert.Contains("--player-folders", HostOptionsParser.Usage);
    }

    [Fact]
    public void DefaultsToTheMainMenuOfTheBundledProjectUntilTheWindowCloses()
    {
        HostOptions options = HostOptionsParser.Parse([]);

        Assert.Null(options.ProjectFolder);
        Assert.Equal("00_MainMenu", options.SceneName);
        // Null stands for no frame limit; zero could not, since --frames accepts only 1 and above.
        Assert.Null(options.Frames);
        Assert.Null(options.BattleSystem);
        Assert.False(options.Headless);
    }

    /// <summary>
    /// Each row joins its arguments with a bar. Among the edges: 99999999999 is beyond an int and
    /// gets the same message as 0, "1,5" is not read as a number in any culture's style, "Turn"
    /// fails because choices are case-sensitive, and --project followed by --headless counts as a
    /// missing value and does not take the next option as a folder.
    /// </summary>
    [Theory]
    [InlineData("--frames", "Option --frames needs a value.")]
    [InlineData("--frames|0", "Option --frames needs a whole number of at least 1, not \"0\".")]
    [InlineData("--frames|-3", "Option --frames needs a whole number of at least 1, not \"-3\".")]
    [InlineData("--frames|1,5", "Option --frames needs a whole number of at least 1, not \"1,5\".")]
    [InlineData("--frames|99999999999", "Option --frames needs a whole number of at least 1, not \"99999999999\".")]
    [InlineData("--project|--headless", "Option --project needs a value.")]
    [InlineData("--screenshot|shot.jpg", "Option --screenshot needs a .png file name, not \"shot.jpg\".")]
    [InlineData("--scene|a|--scene|b", "Option --scene given twice.")]
    [InlineData("--headless|--screenshot|a.png", "Option --screenshot needs a window; it cannot be used with --headless.")]
    [InlineData("--battle-system|Turn", "Option --battle-system needs turn, active, real or phase, not \"Turn\".")]
    [InlineData("--gui|retained", "Option --gui needs legacy or new, not \"retained\".")]
    [InlineData("--seed|1.5", "Option --seed needs a whole number, not \"1.5\".")]
    [InlineData("--player-control|touch", "Option --player-control needs button or mouse, not \"touch\".")]
    [InlineData("--heroes|me", "Option --heroes needs ai or player, not \"me\".")]
    [InlineData("--player-folders", "Option --player-folders goes with --input-script; a run without a script always uses the player's folders.")]
    [InlineData("--fullscreen", "Unknown option: --fullscreen. Run with --help for the options.")]
    [InlineData("stray", "Unknown option: stray. Run with --help for the options.")]
    public void RejectsBadCommandLinesWithAMessageNamingTheOption(string args, string message)
    {
        // Splitting at the bar turns "--frames|0" into two arguments, so no argument in a row may
        // contain a bar itself.
        HostUsageException e = Assert.Throws<HostUsageException>(() => HostOptionsParser.Parse(args.Split('|')));

        // The whole message is compared, so a change of wording in the parser has to be made in
        // the rows too.
        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void ProjectFolderProblemsNameThePathAtFault()
    {
        // The steps build on one another: each mends the fault just reported, so the next call
        // gets one check further, from missing folder to missing Scenes folder to missing scene
        // file. Reordering them would make an earlier message hide the one expected.
        using var rootFolder = TestFolder.Create("host-project");
        string root = rootFolder.Path;
        string missing = Path.Combine(root, "nope");
        Assert.Equal($"Project folder not found: {missing}",
            Assert.Throws<HostUsageException>(() => ProjectFolderLocator.Resolve(missing, "00_MainMenu")).Message);

        Assert.Equal($"Not a project folder (it has no Scenes folder): {root}",
            Assert.Throws<HostUsageException>(() => ProjectFolderLocator.Resolve(root, "00_MainMenu")).Message);

        Directory.CreateDirectory(Path.Combine(root, "Scenes"));
        string sceneFile = Path.Combine(root, "Scenes", "00_MainMenu.scene.json");
        Assert.Equal($"Scene \"00_MainMenu\" not found: {sceneFile}",
            Assert.Throws<HostUsageException>(() => ProjectFolderLocator.Resolve(root, "00_MainMenu")).Message);

        Assert.Throws<HostUsageException>(() => ProjectFolderLocator.Resolve(root, "../00_MainMenu"));

        // An empty object is enough, as the lookup asks for the scene file and does not load it as
        // a scene.
        File.WriteAllText(sceneFile, "{}");
        Assert.Equal(root, ProjectFolderLocator.Resolve(root, "00_MainMenu"));
    }

    [Fact]
    public void TheBundledProjectIsFoundBesideTheExecutable()
    {
        string folder = ProjectFolderLocator.DefaultFolder();

        Assert.True(File.Exists(Path.Combine(folder, "Fonts", "DejaVuSans.ttf")));
    }

    /// <summary>
    /// An unset and an empty DISPLAY count as the same problem. For a local display the number
    /// picks the socket file: ":7", ":7.0" and "unix:7" all lead to X7, with the screen number
    /// after the dot dropped. "otherhost:7" names another machine, so the absence of a local socket
    /// proves nothing and no problem is reported.
    /// </summary>
    [Theory]
    [InlineData(null, false, "DISPLAY is not set")]
    [InlineData("", false, "DISPLAY is not set")]
    [InlineData(":7", false, "no X server listens on DISPLAY=:7")]
    [InlineData(":7", true, null)]
    [InlineData(":7.0", true, null)]
    [InlineData("unix:7", false, "no X server listens on DISPLAY=unix:7")]
    [InlineData("otherhost:7", false, null)]
    public void DisplayCheckCatchesAMissingXServerBeforeTheWindowLibraryCrashes(
        string? display, bool socketExists, string? problem)
    {
        using var socketsFolder = TestFolder.Create("x11");
        string sockets = socketsFolder.Path;
        if (socketExists)
            File.WriteAllText(Path.Combine(sockets, "X7"), "");

        // The variable lookup and the sockets folder are both passed in, so the result does not
        // depend on the display of the machine running the tests. An ordinary file named X7 serves
        // as the socket, since only its presence matters here.
        string? found = DisplayCheck.Problem(name => name == "DISPLAY" ? display : null, sockets);

        if (problem == null)
            Assert.Null(found);
        else
            Assert.Contains(problem, found);
    }

    [Fact]
    public void TheGameExitsNonZeroWithAClearMessageInsteadOfCrashing()
    {
        // The null entry takes DISPLAY away from the child process, even when the test run itself
        // has one.
        var noDisplay = new Dictionary<string, string?> { ["DISPLAY"] = null };

        // Folder and display are both missing here, and the message must still name the folder.
        // The second run therefore needs a real project folder to get as far as the display.
        GameProcess.Result missing = GameProcess.Run(["--project", "/nonexistent/project"], noDisplay);
        Assert.Equal(GameHost.ExitUsage, missing.ExitCode);
        Assert.Contains("Project folder not found: /nonexistent/project", missing.Error);

        using var projectFolder = TestFolder.Create("host-project");
        string project = projectFolder.Path;
        Directory.CreateDirectory(Path.Combine(project, "Scenes"));
        File.WriteAllText(Path.Combine(project, "Scenes", "Start.scene.json"), "{}");

        GameProcess.Result windowless = GameProcess.Run(["--project", project, "--scene", "Start", "--frames", "1"], noDisplay);
        Assert.Equal(GameHost.ExitUsage, windowless.ExitCode);
        Assert.Contains("No display: DISPLAY is not set", windowless.Error);
    }

    /// <summary>
    /// The first row is valid JSON naming a component that does not exist; the second is cut off in
    /// mid-array. Both must end in the failure exit code, not the usage one, as the command line
    /// itself is right.
    /// </summary>
    [Theory]
    [InlineData("""{"objects":[{"name":"Hero","components":[{"type":"NoSuchThing"}]}]}""", "unknown component \"NoSuchThing\"")]
    [InlineData("""{"objects":[""", "is not valid JSON")]
    public void ABrokenSceneFileFailsTheRunWithTheFileAndTheFault(string sceneText, string fault)
    {
        using var projectFolder = TestFolder.Create("host-project");
        string project = projectFolder.Path;
        Directory.CreateDirectory(Path.Combine(project, "Scenes"));
        File.WriteAllText(Path.Combine(project, "Scenes", "Start.scene.json"), sceneText);

        GameProcess.Result result = GameProcess.Run(["--headless", "--project", project, "--scene", "Start", "--frames", "2"]);

        Assert.Equal(GameHost.ExitFailed, result.ExitCode);
        // The file name and the fault may appear in either stream, so both are searched together;
        // the closing summary must be in the errors.
        string said = result.Output + result.Error;
        Assert.Contains("Start.scene.json", said);
        Assert.Contains(fault, said);
        Assert.Contains("Scene \"Start\" could not be loaded", result.Error);
    }

    [Fact]
    public void TheBundledProjectRunsHeadless()
    {
        GameProcess.Result result = GameProcess.Run(["--headless", "--frames", "3"], new Dictionary<string, string?> { ["DISPLAY"] = null });

        // A plain truth check instead of an equality, so that a failure shows the child's error
        // output.
        Assert.True(result.ExitCode == GameHost.ExitOk, result.Error);
    }

    [InterruptFact]
    public void AHeadlessRunWithoutAFrameLimitSaysOnceHowItEndsAndAnInterruptEndsItCleanly()
    {
        using var game = GameProcess.Start(["--headless"], new Dictionary<string, string?> { ["DISPLAY"] = null });

        // Waiting for this line makes sure the game is up before it is signalled.
        game.WaitForOutput(GameHost.HeadlessUntilInterrupted);
        // Frames have run past the line, as its stall reports show, before the interrupt.
        for (int report = 1; ReportFrame(AwaitStallReport(game, report)) < 10; report++)
        {
        }
        game.Interrupt();
        GameProcess.Result result = game.WaitForExit();

        Assert.True(result.ExitCode == GameHost.ExitOk, $"exit {result.ExitCode}: {result.Error}");
        // Lines are compared whole, and exactly one may match. The run with a frame limit below
        // must not print the line, because it ends without an interrupt.
        Assert.Single(result.Output.Split('\n'), line => line == GameHost.HeadlessUntilInterrupted);
        Assert.DoesNotContain(GameHost.HeadlessUntilInterrupted, GameProcess.Run(["--headless", "--frames", "2"]).Output);
    }

    [InterruptFact]
    public void ASignalAsksARunningGameForItsStallReportWhichItWritesToItsErrorsAndGoesOn()
    {
        using var game = GameProcess.Start(["--headless", "--scene", "03_Battle"], new Dictionary<string, string?> { ["DISPLAY"] = null });
        // Reports are asked for only once the battle has begun, so that they have a battle to
        // describe.
        game.WaitForOutput("Battle started at ");

        // The headless battle may be over before the signal lands, and then nothing more is printed: the game going
        // on shows as a later frame in a later report. A busy machine may answer two asks within one frame, so reports
        // are asked for until one comes from a later frame.
        string first = AwaitStallReport(game, 1);
        string second = first;
        // The count is the total number of reports expected so far, so each pass waits for one
        // more. If the first two both come from frame 40, a third is asked for; after the
        // twentieth the loop gives up and the frame comparison below fails, showing both texts.
        for (int count = 2; ReportFrame(second) <= ReportFrame(first) && count <= 20; count++)
            second = AwaitStallReport(game, count);
        game.Interrupt();
        GameProcess.Result result = game.WaitForExit();

        Assert.True(result.ExitCode == GameHost.ExitOk, $"exit {result.ExitCode}: {result.Error}");
        Assert.True(ReportFrame(second) > ReportFrame(first), first + second);
        // Cuts off whatever the game wrote before its first report but keeps all that follows. The
        // pattern anchored at the start therefore tests the first report, while the last assertion
        // requires that nothing follows the final end marker.
        string report = result.Error[result.Error.IndexOf(StallReport.Begin, StringComparison.Ordinal)..];
        Assert.Matches(@"^Stall report at frame \d+, scene 03_Battle\n", report);
        Assert.Matches(@"\n  engine: time [\d.]+ s, .*, time scale 1, ", report);
        Assert.Matches(@"\n  game: time scale 1 \(stacked 0\), engine scales stacked 0, .*, frozen no\n", report);
        Assert.Matches(@"\n  battle: in battle (yes|no), TurnBased, turn \d+, ", report);
        Assert.Contains("\n  boxes: ", report, StringComparison.Ordinal);
        Assert.EndsWith(StallReport.End + "\n", report, StringComparison.Ordinal);
    }

    // Asks for a report and waits until the error output holds the given number of them; answers the last.
    private static string AwaitStallReport(GameProcess game, int count)
    {
        // Hands over the number of reports already there, one less than wanted, and the way to
        // count them. Callers must raise the count by one from call to call, starting at 1.
        game.AwaitStallReport(count - 1, Reports);
        string errors = game.ErrorOutput;
        Assert.True(Reports(errors) >= count, "no stall report: " + errors);
        // Starts at the last begin marker, so the text opens with the report's heading, as
        // ReportFrame needs.
        return errors[errors.LastIndexOf(StallReport.Begin, StringComparison.Ordinal)..];
    }

    /// <summary>
    /// Counts by length: removing two end markers of 10 characters would shorten the text by 20,
    /// and 20 / 10 is 2. Counting end markers leaves out a report that is still being written.
    /// </summary>
    private static int Reports(string errors) => (errors.Length - errors.Replace(StallReport.End, string.Empty, StringComparison.Ordinal).Length) / StallReport.End.Length;

    /// <summary>
    /// Reads 412 from a text starting "Stall report at frame 412". The pattern is anchored, so on
    /// text with anything before the heading the group is empty and the parse throws.
    /// </summary>
    private static long ReportFrame(string report) =>
        long.Parse(System.Text.RegularExpressions.Regex.Match(report, @"^Stall report at frame (\d+)").Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
}
