using System.Text.Json;

namespace Engine.WindowTests;

// Headless, in the village: the pause menu's Options set the text speed and Accept keeps it in the preferences file,
// and the next start reads it back.
public sealed class TextSpeedPreferenceTests : IDisposable
{
    private readonly TestFolder folder = TestFolder.Create("text-speed");

    public void Dispose() => folder.Dispose();

    // M, Options; Text Speed is the third row: right the given times; Accept is the row below it.
    private static string Keys(int rights)
    {
        string keys = "60 tap M\n" + PauseMenuEntries.DownTo("Options", 40) + "+20 tap Return\n+60 tap DownArrow\n+20 tap DownArrow\n";
        for (int i = 0; i < rights; i++)
            keys += "+20 tap RightArrow\n";
        return keys + "+20 tap DownArrow\n+20 tap Return\n+60 mark accepted\n";
    }

    private int Run(string name, int rights, Dictionary<string, string?> home)
    {
        GameProcess.Result result = GameProcess.Run(["--headless", "--scene", "01_Village", "--input-script", folder.Write(name, Keys(rights)),
            "--player-folders", "--frames", "600"], home);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.Contains("Mark accepted", result.Output, StringComparison.Ordinal);
        string file = Path.Combine(home["XDG_CONFIG_HOME"]!, "Halvex", "preferences.json");
        Assert.True(File.Exists(file), "no preferences were written");
        using var preferences = JsonDocument.Parse(File.ReadAllText(file));
        Assert.True(preferences.RootElement.TryGetProperty("textSpeed", out JsonElement speed), "no text speed in " + File.ReadAllText(file));
        return speed.GetProperty("int").GetInt32();
    }

    [Fact]
    public void TheTextSpeedAcceptedInOptionsIsKeptAndTheNextStartGoesOnFromIt()
    {
        var home = new Dictionary<string, string?>
        {
            ["XDG_DATA_HOME"] = folder.Subfolder("home", "data").Path,
            ["XDG_CONFIG_HOME"] = folder.Subfolder("home", "config").Path,
        };

        // From the start's 1, two steps: 3 kept; the next start's Options open on 3, and one step more keeps 4.
        Assert.Equal(3, Run("first.txt", 2, home));
        Assert.Equal(4, Run("second.txt", 1, home));
    }
}
