using System.Text.RegularExpressions;
using Engine.Runtime;
using Game.Hosting;
using HalvexFramework;
using HalvexFramework.Controls;
using HalvexFramework.Game;

namespace Engine.WindowTests.PlayThrough;

// The sample path played headless by the host from its input script, each stage checked as the script reaches its mark:
// by what the last frame drew (the GUI and UI command lists) and by the state the host logs.
[Collection(EngineStateCollection.Name)]
public sealed partial class PlayThroughSceneTests
{
    /// <summary>Far more than the path takes; a run that never exits stops here and fails.</summary>
    private const int FrameBound = 8000;

    private readonly Dictionary<string, string> drawn = [];
    private readonly List<string> failures = [];
    private string? savedDocument;
    private string? documentAfterLoad;
    private bool followCamera;

    [Fact]
    public void TheScriptPlaysTheSamplePathFromTheMenuToExitWithEveryStageChecked()
    {
        using var fixture = new HeadlessFixture(1280, 720, 1.0 / 60.0, startEngine: false);
        var output = new LineWriter(Read);
        var error = new StringWriter();

        int code = GameHost.Run(["--headless", "--seed", PlayThroughScript.Seed.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--frames", FrameBound.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--input-script", PlayThroughScript.Path, "--log-state"], output, error, fixture.GetEnvironmentVariable);

        string log = output.Text;

        Assert.True(code == 0, "exit " + code + ": " + error);
        Assert.Empty(failures);
        Assert.Equal(string.Empty, error.ToString());
        Assert.Empty(fixture.Logged.Warnings);
        Assert.Empty(fixture.Logged.Errors);
        PlayThroughStages.Check(PlayThroughStages.States(log), log);
        // What the frames before the marks drew: the menu's entries, the talk, the chest, the crystal, the quit question.
        Assert.All(new[] { "New Game", "Load Game", "Exit" }, entry => Assert.Contains(entry, drawn["menu"]));
        Assert.Contains("So this is the village.", drawn["intro"]);
        Assert.Contains("Villager", drawn["villager"]);
        Assert.Contains("A Potion, please", drawn["choice"]);
        Assert.Contains("The Chest holds: Potion (2)", drawn["chest"]);
        Assert.Contains("The Chest is empty.", drawn["chest-empty"]);
        Assert.Contains("The crystal glows softly.", drawn["crystal"]);
        Assert.Contains("Saved to slot 1.", drawn["saved"]);
        Assert.Contains("Quit the game for the main menu?", drawn["quit-question"]);
        Assert.All(new[] { "Yes", "No" }, entry => Assert.Contains(entry, drawn["quit-question"]));
        Assert.Contains("Load Game", drawn["menu-again"]);
        Assert.Contains("Attack", drawn["command-menu"]);
        Assert.Contains("Aria reached level 2!", drawn["level-up"]);
        Assert.True(followCamera, "no follow camera in the village");

        // Right after the load a save of the loaded game is the saved one, but for its time stamps.
        Assert.NotNull(savedDocument);
        Assert.Equal(WithoutStamps(savedDocument), WithoutStamps(documentAfterLoad!));
    }

    // Called inside the host's loop as each line is written: a mark's line comes before its frame runs.
    private void Read(string line)
    {
        try
        {
            if (line.StartsWith("Mark ", StringComparison.Ordinal))
            {
                string name = line["Mark ".Length..line.IndexOf(" at frame", StringComparison.Ordinal)];
                drawn[name] = PlayThroughStages.DrawnText(EngineHost.GUICommands) + "\n" + PlayThroughStages.DrawnText(EngineHost.UICommands);
                if (name == "village")
                {
                    followCamera = Halvex.Game.Camera?.GetComponent<SmoothFollow>() is { enabled: true };
                }
            }
            else if (line.StartsWith(GameStateLog.Prefix + "after loading slot 1 ", StringComparison.Ordinal))
            {
                // Written at the end of the frame the load finished in.
                SaveGameHandler saves = Halvex.SaveGame!;
                savedDocument = saves.LoadFile(0).GetDataFile(SaveGameHandler.GetFileName(0), false).GetXML();
                documentAfterLoad = saves.GetSaveData().GetDataFile(SaveGameHandler.GetFileName(0), false).GetXML();
            }
        }
        catch (Exception e)
        {
            // Not thrown into the host's loop, which would end the run; the test fails on it afterwards.
            failures.Add(line + ": " + e);
        }
    }

    // When it was saved, as which save, and the play time (also in the slot's info line).
    private static string WithoutStamps(string document) => PlayTime().Replace(Stamps().Replace(document, "$1\"…\""), "…");

    [GeneratedRegex("( savetimestamp=| saveCount=| time=)\"[^\"]*\"")]
    private static partial Regex Stamps();

    [GeneratedRegex(@"\d+:\d\d:\d\d")]
    private static partial Regex PlayTime();
}
