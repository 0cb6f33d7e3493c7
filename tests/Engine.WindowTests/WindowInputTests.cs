namespace Engine.WindowTests;

public sealed class WindowInputTests : IDisposable
{
    private readonly TestFolder project = TestFolder.Create("input-project");

    public WindowInputTests()
    {
        Directory.CreateDirectory(project.Combine("Scenes"));
        // The button sits high on the screen: a click read with y counted from the wrong edge misses it.
        Scene("Start", "[0.8, 0.1, 0.1, 1]",
            """, { "name": "Go", "components": [ { "type": "SceneButton", "fields": { "text": "Go", "rect": [540, 80, 200, 60], "scene": "Next", "key": "Return" } } ] }""");
        Scene("Next", "[0.1, 0.7, 0.2, 1]", "");
    }

    public void Dispose() => project.Dispose();

    [WindowFact]
    public void AClickOnAGUIButtonReachesItThroughTheWindow()
    {
        string shot = project.Combine("after.png");
        using var game = GameProcess.StartAlone(["--project", project.Path, "--scene", "Start", "--frames", "240", "--screenshot", shot]);

        string window = Xdotool.WaitForWindow(game.Id);
        Thread.Sleep(500);
        Xdotool.Click(window, 640, 110);
        GameProcess.Result result = game.WaitForExit();

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        (byte r, byte g, byte b) = Screenshot.Load(shot)[640, 600];
        Assert.True(g > 150 && r < 60 && b < 90, $"still on the first scene: ({r}, {g}, {b})");
    }

    [WindowFact]
    public void AKeyPressReachesTheGameThroughTheWindow()
    {
        string shot = project.Combine("after-key.png");
        using var game = GameProcess.StartAlone(["--project", project.Path, "--scene", "Start", "--frames", "240", "--screenshot", shot]);

        string window = Xdotool.WaitForWindow(game.Id);
        Thread.Sleep(500);
        Xdotool.Press(window, "Return");
        GameProcess.Result result = game.WaitForExit();

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        (byte r, byte g, byte b) = Screenshot.Load(shot)[640, 600];
        Assert.True(g > 150 && r < 60 && b < 90, $"still on the first scene: ({r}, {g}, {b})");
    }

    private void Scene(string name, string background, string more) => File.WriteAllText(
        project.Combine("Scenes", name + ".scene.json"),
        $$"""
        { "objects": [
          { "name": "Camera", "tag": "MainCamera", "components": [ { "type": "Camera", "fields": { "backgroundColor": {{background}} } } ] }{{more}}
        ] }
        """);
}
