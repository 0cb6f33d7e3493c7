using System.Globalization;
using System.Text.RegularExpressions;
using Game.Hosting;

namespace Engine.WindowTests;

// In a real-time battle the player commands the leader alone: the heroes the player does not command act by their AI,
// also without --heroes, where the field and the Grid Arena leave the party to the player.
[Collection(EngineStateCollection.Name)]
public sealed class RealTimeHeroesSceneTests
{
    // Right held into the field's monsters, then Enter every 20 frames: the leader's menu and its first entries.
    private static IEnumerable<string> FieldKeys() =>
        ["1 hold RightArrow 600", .. Enumerable.Range(1, 180).Select(i => (600 + (i * 20)).ToString(CultureInfo.InvariantCulture) + " tap Return")];

    // The heroes placed on the Camp cells as the play-through places them, then Enter every 20 frames.
    private static IEnumerable<string> GridKeys()
    {
        string[] placing = ["UpArrow", "DownArrow", "DownArrow", "UpArrow", "LeftArrow", "RightArrow", "RightArrow", "Return", "Return",
            "UpArrow", "DownArrow", "DownArrow", "UpArrow", "LeftArrow", "UpArrow", "DownArrow", "DownArrow", "UpArrow", "LeftArrow",
            "Return", "Return", "Return", "Return"];
        int frame = 60;
        foreach (string key in placing)
        {
            frame += 20;
            yield return frame.ToString(CultureInfo.InvariantCulture) + " tap " + key;
        }
        for (int i = 0; i < 150; i++)
        {
            frame += 20;
            yield return frame.ToString(CultureInfo.InvariantCulture) + " tap Return";
        }
    }

    [Theory]
    [InlineData("02_Field", 3)]
    [InlineData("02_Field", 5)]
    [InlineData("04_GridArena", 3)]
    public void WithoutAHeroesChoiceBrenAndCatoActByThemselvesInRealTime(string scene, int seed)
    {
        using var fixture = new HeadlessFixture(1280, 720, 1.0 / 60.0, startEngine: false);
        var output = new StringWriter();
        var error = new StringWriter();
        string script = Path.Combine(Path.GetTempPath(), "real-time-heroes-" + Environment.ProcessId + ".txt");
        File.WriteAllLines(script, scene == "02_Field" ? FieldKeys() : GridKeys());
        int code;
        try
        {
            code = GameHost.Run(["--headless", "--seed", seed.ToString(CultureInfo.InvariantCulture), "--scene", scene, "--battle-system", "real",
                "--frames", "4300", "--log-state", "--input-script", script], output, error, fixture.GetEnvironmentVariable);
        }
        finally
        {
            File.Delete(script);
        }

        string log = output.ToString();
        Assert.True(code == 0, "exit " + code + ": " + error);
        string[] actions = [.. log.Split('\n').Where(line => line.StartsWith("Box opened: Battle Info: ", StringComparison.Ordinal))];
        // Their own actions, not the placing's captions that name them.
        Assert.Contains(actions, line => Regex.IsMatch(line, @": (Turn 0: )?Bren (attacks|uses|moves)"));
        Assert.Contains(actions, line => Regex.IsMatch(line, @": (Turn 0: )?Cato (attacks|uses|moves)"));
    }
}
