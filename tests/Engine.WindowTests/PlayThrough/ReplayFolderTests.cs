using Engine.Runtime;
using Engine.Storage;
using Game.Hosting;

namespace Engine.WindowTests.PlayThrough;

// A scripted run keeps what the player saved and set out of its path, and its own saves and options out of the player's
// folders; --player-folders lets it use them.
[Collection(EngineStateCollection.Name)]
public sealed class ReplayFolderTests
{
    private const string Key = "replay.check";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AScriptedRunSeesFreshSaveAndPreferenceFoldersUnlessToldToUseThePlayers(bool playerFolders)
    {
        using var fixture = new HeadlessFixture(1280, 720, 1.0 / 60.0, startEngine: false);
        // What an earlier run of the player's left: an option kept in the preferences.
        Preferences.SetInt(Key, 3);
        Assert.True(Preferences.Save());
        string playerData = Application.persistentDataPath;
        string playerConfig = Application.configPath;
        string script = fixture.Scratch.Write("marks.txt", "5 mark look\n");
        (string Data, string Config, int Option)? seen = null;
        var output = new LineWriter(line =>
        {
            if (line.StartsWith("Mark look ", StringComparison.Ordinal))
            {
                seen = (Application.persistentDataPath, Application.configPath, Preferences.GetInt(Key, -1));
                // As a changed option would be kept.
                Preferences.SetInt(Key + ".run", 1);
            }
        });
        string[] args = ["--headless", "--frames", "10", "--input-script", script];

        int code = GameHost.Run(playerFolders ? [.. args, "--player-folders"] : args, output, TextWriter.Null, fixture.GetEnvironmentVariable);

        Assert.Equal(GameHost.ExitOk, code);
        Assert.NotNull(seen);
        Assert.Equal(playerFolders, seen.Value.Data == playerData);
        Assert.Equal(playerFolders, seen.Value.Config == playerConfig);
        Assert.Equal(playerFolders ? 3 : -1, seen.Value.Option);
        // The run's own folders are gone; the player's are back, holding the run's option only when it used them.
        if (!playerFolders)
        {
            Assert.False(Directory.Exists(seen.Value.Data));
            Assert.False(Directory.Exists(seen.Value.Config));
        }
        Assert.Equal(playerData, Application.persistentDataPath);
        Assert.Equal(3, Preferences.GetInt(Key, -1));
        Assert.Equal(playerFolders ? 1 : -1, Preferences.GetInt(Key + ".run", -1));
    }
}
