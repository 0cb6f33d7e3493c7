namespace Engine.WindowTests;

public sealed class WindowErrorTests : IDisposable
{
    private readonly string project = Directory.CreateTempSubdirectory("broken-project-").FullName;

    public void Dispose() => Directory.Delete(project, recursive: true);

    [WindowFact]
    public void An_unreadable_font_stops_the_game_with_the_file_named()
    {
        Directory.CreateDirectory(Path.Combine(project, "Scenes"));
        Directory.CreateDirectory(Path.Combine(project, "Fonts"));
        File.WriteAllText(Path.Combine(project, "Scenes", "Start.scene.json"), """{ "objects": [] }""");
        string font = Path.Combine(project, "Fonts", "DejaVuSans.ttf");
        File.WriteAllText(font, "not a font");

        GameProcess.Result result = GameProcess.Run(["--project", project, "--scene", "Start", "--frames", "2"]);

        Assert.Equal(1, result.ExitCode);
        Assert.Contains($"Not a font the window library can read: {font}", result.Error);
    }
}
