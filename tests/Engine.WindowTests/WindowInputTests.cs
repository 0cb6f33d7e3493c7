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
        // The same press again ends the game, on its next scene, so a test knows its presses arrived by the game's end.
        Scene("Next", "[0.1, 0.7, 0.2, 1]",
            """, { "name": "End", "components": [ { "type": "SceneButton", "fields": { "text": "End", "rect": [540, 80, 200, 60], "quit": true, "key": "Return" } } ] }""");
    }

    public void Dispose() => project.Dispose();

    [WindowFact]
    public void AClickOnAGUIButtonReachesItThroughTheWindow()
    {
        string shot = project.Combine("after.png");
        using var game = GameProcess.StartAlone(["--project", project.Path, "--scene", "Start", "--screenshot", shot]);

        string window = Xdotool.WaitForWindow(game.Id);
        // Clicks until the game ends: one on Go, one on the next scene's End; a click before the window took input is lost.
        while (!game.ExitedWithin(TimeSpan.FromMilliseconds(300)))
        {
            // Held across frames; the window may close at any step, which is what the loop waits for.
            Xdotool.TryRun("mousemove", "--window", window, "640", "110");
            Thread.Sleep(300);
            Xdotool.TryRun("mousedown", "1");
            Thread.Sleep(300);
            Xdotool.TryRun("mouseup", "1");
        }
        GameProcess.Result result = game.WaitForExit();

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        (byte r, byte g, byte b) = Screenshot.Load(shot)[640, 600];
        Assert.True(g > 150 && r < 60 && b < 90, $"still on the first scene: ({r}, {g}, {b})");
    }

    [WindowFact]
    public void AKeyPressReachesTheGameThroughTheWindow()
    {
        string shot = project.Combine("after-key.png");
        using var game = GameProcess.StartAlone(["--project", project.Path, "--scene", "Start", "--screenshot", shot]);

        string window = Xdotool.WaitForWindow(game.Id);
        // Presses until the game ends: one goes on to the next scene, one ends it there.
        while (!game.ExitedWithin(TimeSpan.FromMilliseconds(300)))
        {
            Xdotool.TryRun("windowfocus", "--sync", window);
            Xdotool.TryRun("keydown", "Return");
            Thread.Sleep(300);
            Xdotool.TryRun("keyup", "Return");
        }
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
