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

    // A text field across the top (its text white on dark grey) and a button that Tab presses to end the game.
    private void FieldScene() => File.WriteAllText(project.Combine("Scenes", "Field.scene.json"), """
        { "objects": [
          { "name": "Camera", "tag": "MainCamera", "components": [ { "type": "Camera", "fields": { "backgroundColor": [0.1, 0.1, 0.4, 1] } } ] },
          { "name": "EventSystem", "components": [ { "type": "EventSystem" }, { "type": "StandaloneInputModule" } ] },
          { "name": "End", "components": [ { "type": "SceneButton", "fields": { "text": "End", "rect": [1000, 600, 200, 60], "quit": true, "key": "Tab" } } ] },
          { "name": "Canvas", "components": [ { "type": "Canvas" } ], "children": [
            { "name": "Field", "components": [
              { "type": "RectTransform", "fields": { "anchorMin": [0, 1], "anchorMax": [0, 1], "pivot": [0, 1], "anchoredPosition": [100, -100], "sizeDelta": [600, 80] } },
              { "type": "Image", "fields": { "color": [0.25, 0.25, 0.25, 1] } },
              { "type": "InputField", "fields": { "textComponent": { "ref": "text" } } }
            ], "children": [
              { "name": "Text", "id": "text", "components": [ { "type": "RectTransform", "fields": { "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0] } },
                { "type": "Text", "fields": { "text": "", "fontSize": 48, "color": [1, 1, 1, 1] } } ] }
            ] }
          ] }
        ] }
        """);

    // Only a guard against input the window never took: the game's own word is what the tests wait for.
    private static readonly TimeSpan Unanswered = TimeSpan.FromSeconds(20);

    // Frames a press or click is given to reach the game before it is sent again.
    private const int AnswerFrames = 240;

    [WindowFact]
    public void AClickOnAGUIButtonReachesItThroughTheWindow()
    {
        string shot = project.Combine("after.png");
        using var game = GameProcess.StartAlone(["--project", project.Path, "--scene", "Start", "--screenshot", shot]);

        string window = Xdotool.WaitForWindow(game.Id);
        // Held across frames: the button acts on the release over it. A click before the window took input is lost,
        // so it is given again until the game shows the next scene, then once more on its End until the game ends.
        void Click()
        {
            Xdotool.Run("mousemove", "--window", window, "640", "110");
            GameFrames.Pass(game);
            Xdotool.Run("mousedown", "1");
            GameFrames.Pass(game);
            Xdotool.Run("mouseup", "1");
        }
        for (int attempt = 0; attempt < 5; attempt++)
        {
            Click();
            if (GameFrames.ReachScene(game, "Next", AnswerFrames))
                break;
        }
        for (int attempt = 0; attempt < 5 && !game.ExitedWithin(TimeSpan.Zero); attempt++)
        {
            Xdotool.TryRun("mousedown", "1");
            GameFrames.Pass(game);
            Xdotool.TryRun("mouseup", "1");
            game.ExitedWithin(Unanswered);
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
        // Return held until the game shows the next scene, then let go and held again until the game ends there.
        for (int attempt = 0; attempt < 5; attempt++)
        {
            Xdotool.Run("windowfocus", "--sync", window);
            Xdotool.Run("keydown", "Return");
            bool next = GameFrames.ReachScene(game, "Next", AnswerFrames);
            Xdotool.Run("keyup", "Return");
            if (next)
                break;
        }
        GameFrames.Pass(game);
        for (int attempt = 0; attempt < 5 && !game.ExitedWithin(TimeSpan.Zero); attempt++)
        {
            Xdotool.TryRun("windowfocus", "--sync", window);
            Xdotool.TryRun("keydown", "Return");
            game.ExitedWithin(Unanswered);
            Xdotool.TryRun("keyup", "Return");
        }
        GameProcess.Result result = game.WaitForExit();

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        (byte r, byte g, byte b) = Screenshot.Load(shot)[640, 600];
        Assert.True(g > 150 && r < 60 && b < 90, $"still on the first scene: ({r}, {g}, {b})");
    }

    [WindowFact]
    public void TypedCharactersReachATextFieldThroughTheWindow()
    {
        FieldScene();
        string shot = project.Combine("typed.png");
        using var game = GameProcess.StartAlone(["--project", project.Path, "--scene", "Field", "--screenshot", shot]);

        string window = Xdotool.WaitForWindow(game.Id);
        // A click on the field starts its edit; the characters come after the game has polled the click, and Tab after
        // it has polled them, each held until the game ends.
        Xdotool.Run("mousemove", "--window", window, "400", "140");
        GameFrames.Pass(game);
        Xdotool.Run("mousedown", "1");
        GameFrames.Pass(game);
        Xdotool.Run("mouseup", "1");
        GameFrames.Pass(game);
        Xdotool.Run("windowfocus", "--sync", window);
        Xdotool.Run("type", "Mira");
        GameFrames.Pass(game);
        for (int attempt = 0; attempt < 5 && !game.ExitedWithin(TimeSpan.Zero); attempt++)
        {
            Xdotool.TryRun("keydown", "Tab");
            game.ExitedWithin(Unanswered);
            Xdotool.TryRun("keyup", "Tab");
        }
        GameProcess.Result result = game.WaitForExit();

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        // The field's text: white letters on its grey, the width of a few letters.
        var image = Screenshot.Load(shot);
        int letters = image.Count(100, 100, 700, 180, p => p.R > 200 && p.G > 200 && p.B > 200);
        Assert.True(letters > 200, $"only {letters} pixels of typed text in the field");
    }

    private void Scene(string name, string background, string more) => File.WriteAllText(
        project.Combine("Scenes", name + ".scene.json"),
        $$"""
        { "objects": [
          { "name": "Camera", "tag": "MainCamera", "components": [ { "type": "Camera", "fields": { "backgroundColor": {{background}} } } ] }{{more}}
        ] }
        """);
}
