using System.Globalization;
using Game.Hosting;

namespace Engine.WindowTests;

// In the window, keys walk Aria to the Villager, talk past his greeting and read the sign by the east gate; the
// state line at the script's last mark lists both texts of "Village Notes". Frames are game time, so the script
// plays as it does headless.
public sealed class VillageLogWindowTests : IDisposable
{
    // East to the wall, north along it into the Villager, his greeting, Escape from his choice, his goodbye; south
    // along the wall into the sign, its box, and Return to close it.
    private const string Keys = """
        +60 down RightArrow
        +200 up RightArrow
        +1 down UpArrow
        +260 up UpArrow
        +30 down Return
        +1 up Return
        +150 down Return
        +1 up Return
        +60 down Escape
        +1 up Escape
        +60 down Return
        +1 up Return
        +60 down DownArrow
        +300 up DownArrow
        +30 down Return
        +1 up Return
        +150 mark sign
        +0 down Return
        +1 up Return
        +60 mark read
        """;

    private readonly TestFolder folder = TestFolder.Create("village-log");

    public void Dispose() => folder.Dispose();

    [WindowTheory]
    [InlineData("legacy")]
    [InlineData("new")]
    public void KeysTalkToTheVillagerAndReadTheSignAndTheLogBookHoldsBoth(string gui)
    {
        GameProcess.Result result = GameProcess.Run(["--scene", "01_Village", "--camera", "none", "--gui", gui, "--log-state",
            "--input-script", folder.Write("log.txt", Keys), "--frames", 1500.ToString(CultureInfo.InvariantCulture)]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.Contains(BoxOpenedOutput.Prefix + "Dialogue: Sign: East Gate. Field ahead, beware of slimes.", result.Output, StringComparison.Ordinal);
        string[] lines = result.Output.Split('\n');
        Assert.Contains("; logs Village Notes (The Villager's words);", lines.First(l => l.StartsWith("State at mark sign", StringComparison.Ordinal)), StringComparison.Ordinal);
        Assert.Contains("; logs Village Notes (The Villager's words, The sign's words);",
            lines.First(l => l.StartsWith("State at mark read", StringComparison.Ordinal)), StringComparison.Ordinal);
    }
}
