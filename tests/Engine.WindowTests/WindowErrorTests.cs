/*
 * Runs the game in a separate process on a temporary project with a broken font, and checks that
 * it exits with code 1 and an error giving the font's full path.
 */
namespace Engine.WindowTests;

public sealed class WindowErrorTests : IDisposable
{
    private readonly TestFolder project = TestFolder.Create("broken-project");

    public void Dispose() => project.Dispose();

    [WindowFact]
    public void AnUnreadableFontStopsTheGameWithTheFileNamed()
    {
        Directory.CreateDirectory(project.Combine("Scenes"));
        Directory.CreateDirectory(project.Combine("Fonts"));
        // The scene has no objects, so nothing in it asks for the font.
        File.WriteAllText(project.Combine("Scenes", "Start.scene.json"), """{ "objects": [] }""");
        string font = project.Combine("Fonts", "DejaVuSans.ttf");
        File.WriteAllText(font, "not a font");

        GameProcess.Result result = GameProcess.Run(["--project", project.Path, "--scene", "Start", "--frames", "2"]);

        Assert.Equal(1, result.ExitCode);
        Assert.Contains($"Not a font the window library can read: {font}", result.Error);
    }
}
