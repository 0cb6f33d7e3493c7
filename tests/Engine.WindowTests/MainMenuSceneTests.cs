using Engine.InputSystem;
using Engine.Scenes;
using Game.Hosting;
using HalvexFramework;
using HalvexFramework.Controls;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;

namespace Engine.WindowTests;

// The sample's main menu, run headless through the game's tick with scripted keys: the way into the village, a game
// over back to the menu and a save loaded again.
[Collection(EngineStateCollection.Name)]
public sealed class MainMenuSceneTests
{
    private static HeadlessFixture Open(GUISystemType? gui = null)
    {
        var fixture = new HeadlessFixture(1280, 720, 1.0 / 60.0, startEngine: false);
        fixture.StartEngine(SampleProject.Folder);
        // As --gui does; the fixture's reset cleared it.
        GUISystemOverride.Path = gui;
        GameComponents.Register();
        SceneManager.sceneLoaded += (_, _) => CameraControlChoice.Apply(CameraControlType.None);
        SceneManager.LoadScene("00_MainMenu");
        fixture.Frames(3);
        return fixture;
    }

    private static void Until(HeadlessFixture fixture, Func<bool> done, string what, int limit = 900)
    {
        for (int i = 0; i < limit && !done(); i++)
        {
            fixture.Frames(1);
        }
        Assert.True(done(), what);
    }

    // One press held over a frame, then the box's closing fade.
    private static void Key(HeadlessFixture fixture, KeyCode key)
    {
        fixture.Backend.ScriptedInput.Press(key);
        fixture.Frames(1);
        fixture.Backend.ScriptedInput.Release(key);
        fixture.Frames(40);
    }

    internal static GUIBox? OpenBox() => Enumerable.Range(0, Halvex.GUI!.LayerCount).SelectMany(Halvex.GUI.GetBoxes)
        .SingleOrDefault(b => GUIBox.IsActive(b) && !b.hidden && b.Content is DialogueContent);

    private static string[] Entries(GUIBox box) => [.. ((DialogueContent)box.Content!).Choices!.Select(c => c.Content.text)];

    private static MainMenuChoice Menu => Halvex.MainMenu!.menu;

    private const string IntroLine = "So this is the village. Let's see who lives here.";

    internal static void NewGame(HeadlessFixture fixture)
    {
        Until(fixture, () => Menu.Box != null, "the main menu opens");
        fixture.Frames(30);
        Key(fixture, KeyCode.Return);
        Until(fixture, () => SceneManager.GetActiveScene().name == "01_Village" && Halvex.Game.ActiveGroup.FieldLeader?.GameObject != null,
            "the village loads with the leader");
    }

    // The new game's intro: Aria's line waits for its accept.
    internal static void AnswerIntro(HeadlessFixture fixture)
    {
        Until(fixture, () => OpenBox() is { Content: DialogueContent { Text: IntroLine } }, "the intro's line shows");
        fixture.Frames(30);
        Key(fixture, KeyCode.Return);
        Until(fixture, () => Halvex.Control.CanInteract, "the intro ends");
    }

    [Fact]
    public void TheMainMenuOpensOnItsSceneAndNewGameLeadsIntoTheVillageWithTheParty()
    {
        using HeadlessFixture fixture = Open();
        Until(fixture, () => Menu.Box != null, "the main menu opens");

        Assert.False(Halvex.Game.Running);
        Assert.Equal(["New Game", "Load Game", "Options", "Battle Arena", "Grid Arena", "Exit"], Entries(Menu.Box!));
        // No save yet: Load Game is listed but cannot be taken.
        Assert.False(((DialogueContent)Menu.Box!.Content!).Choices![1].Active);

        NewGame(fixture);

        Assert.True(Halvex.Game.Running);
        Assert.Equal(["Aria", "Bren", "Cato"], Halvex.Game.ActiveGroup.GetGroup().Select(c => c.GetName()));
        Assert.Same(Halvex.Game.ActiveGroup.FieldLeader!.GameObject, Halvex.Control.ControlledPlayer);

        // The intro: after a second Aria speaks under her name with her model as portrait, and the controls wait for her.
        Until(fixture, () => OpenBox() is { Content: DialogueContent { Text: IntroLine } }, "the intro's line shows");
        var line = (DialogueContent)OpenBox()!.Content!;
        Assert.Equal("Aria", line.Name);
        Assert.Same(Halvex.Game.ActiveGroup.Leader, Assert.IsType<PrefabViewCombatant>(line.Portrait).Combatant);
        Assert.False(Halvex.Control.CanInteract);
        AnswerIntro(fixture);
        Assert.True(Halvex.Game.Variables.GetBool("introSeen"));

        // Escape asks whether to quit, starting on No: a stray Enter keeps the game going.
        Key(fixture, KeyCode.Escape);
        Until(fixture, () => OpenBox() is { } box && Entries(box) is ["Yes", "No"], "the quit question");
        Assert.Equal(1, OpenBox()!.Content!.Selection);
        Key(fixture, KeyCode.Return);
        Until(fixture, () => Halvex.Control.CanInteract, "the question closes");
        Assert.True(Halvex.Game.Running);
        Assert.Equal("01_Village", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void OnTheNewDrawingPathTheSelectedEntrysButtonShowsTheSelectedColourAndTheOthersTheirOwn()
    {
        using HeadlessFixture fixture = Open(GUISystemType.NewUI);
        Until(fixture, () => OpenBox() is { Controlable: true }, "the main menu's box opens");
        fixture.Frames(30);
        // The selected colour is warm, the entries' own blue: New Game starts selected.
        Assert.True(Warm(ButtonColour("New Game")) && !Warm(ButtonColour("Options")), $"New Game {ButtonColour("New Game")}, Options {ButtonColour("Options")}");
        Key(fixture, KeyCode.DownArrow);
        Key(fixture, KeyCode.DownArrow);
        Assert.Equal(2, ((DialogueContent)OpenBox()!.Content!).Selection);
        Assert.True(Warm(ButtonColour("Options")) && !Warm(ButtonColour("New Game")), $"New Game {ButtonColour("New Game")}, Options {ButtonColour("Options")}");
    }

    private static bool Warm(Engine.Mathematics.Color c) => c.r > c.b + 0.2f;

    private static Engine.Mathematics.Color ButtonColour(string entry) => Panel(Engine.Runtime.EngineHost.UICommands, entry).Color;

    // The last panel drawn under the entry's text before the text itself, in window pixels, and its place in the list.
    private static (Engine.Mathematics.Rect Rect, Engine.Mathematics.Color Color, int Index) Panel(Engine.ImmediateGUI.GUICommandList list, string entry)
    {
        Engine.ImmediateGUI.GUICommand[] commands = list.AsSpan().ToArray();
        int text = Array.FindIndex(commands, c => c.kind == Engine.ImmediateGUI.GUICommandKind.Text && c.TextSpan.SequenceEqual(entry));
        Assert.True(text >= 0, "no " + entry + " drawn");
        Engine.Mathematics.Rect drawn = OnScreen(commands[text]);
        return Under(commands, text, drawn.center, drawn.center) ?? throw new Xunit.Sdk.XunitException("nothing drawn under " + entry);
    }

    private static (Engine.Mathematics.Rect Rect, Engine.Mathematics.Color Color, int Index)? Under(Engine.ImmediateGUI.GUICommand[] commands, int before,
        Engine.Mathematics.Vector2 from, Engine.Mathematics.Vector2 to)
    {
        for (int i = before - 1; i >= 0; i--)
        {
            Engine.Mathematics.Rect r = OnScreen(commands[i]);
            if (commands[i].kind != Engine.ImmediateGUI.GUICommandKind.Text && r.Contains(from) && r.Contains(to))
                return (r, commands[i].color, i);
        }
        return null;
    }

    private static Engine.Mathematics.Rect OnScreen(Engine.ImmediateGUI.GUICommand c)
    {
        Engine.Mathematics.Vector3 a = c.matrix.MultiplyPoint3x4(new Engine.Mathematics.Vector3(c.rect.xMin, c.rect.yMin, 0));
        Engine.Mathematics.Vector3 b = c.matrix.MultiplyPoint3x4(new Engine.Mathematics.Vector3(c.rect.xMax, c.rect.yMax, 0));
        return Engine.Mathematics.Rect.MinMaxRect(Math.Min(a.x, b.x), Math.Min(a.y, b.y), Math.Max(a.x, b.x), Math.Max(a.y, b.y));
    }

    [Theory]
    [InlineData(GUISystemType.LegacyGUI)]
    [InlineData(GUISystemType.NewUI)]
    public void TheOptionsBoxsOkAndCancelStandInsideItsPaddingOnBothDrawingPaths(GUISystemType gui)
    {
        using HeadlessFixture fixture = Open(gui);
        Until(fixture, () => OpenBox() is { Controlable: true }, "the main menu's box opens");
        Key(fixture, KeyCode.DownArrow);
        Key(fixture, KeyCode.DownArrow);
        Key(fixture, KeyCode.Return);
        fixture.Frames(30);
        Engine.ImmediateGUI.GUICommandList list = gui == GUISystemType.LegacyGUI ? Engine.Runtime.EngineHost.GUICommands : Engine.Runtime.EngineHost.UICommands;
        foreach (string button in new[] { "Ok", "Cancel" })
        {
            (Engine.Mathematics.Rect rect, _, int index) = Panel(list, button);
            // The box: the widest panel under the button that is not the whole window (a path may draw its padded content area too).
            Engine.Mathematics.Rect box = list.AsSpan().ToArray()[..index].Where(c => c.kind != Engine.ImmediateGUI.GUICommandKind.Text).Select(OnScreen)
                .Where(r => r.width < Engine.Runtime.Screen.width && r.Contains(new Engine.Mathematics.Vector2(rect.xMin, rect.yMin)) && r.Contains(new Engine.Mathematics.Vector2(rect.xMax - 1, rect.yMax - 1)))
                .DefaultIfEmpty(rect).MaxBy(r => r.width * r.height);
            Assert.True(box.yMax - rect.yMax >= 5 && box.xMax - rect.xMax >= 5, $"{button} at {rect} crowds its box's edge at {box}");
        }
    }

    [Fact]
    public void AFallenPartyEndsInTheGameOverChoiceWhoseExitReturnsToTheMainMenu()
    {
        using HeadlessFixture fixture = Open();
        NewGame(fixture);
        AnswerIntro(fixture);
        GameOverChoice gameOver = Halvex.GameSettings!.gameOver;
        gameOver.fieldAuto = true;

        // Each death outside battle checks the party; the last one ends the game, once.
        foreach (HalvexFramework.Combatants.Combatant member in Halvex.Game.ActiveGroup.GetGroup())
        {
            Assert.False(Halvex.Game.GameOverRunning);
            member.Status.HasDied();
        }
        Assert.True(Halvex.Game.GameOverRunning);
        Assert.False(Halvex.Game.Running);
        Until(fixture, () => gameOver.Box != null, "the game-over choice opens");

        Assert.Equal(["Retry", "Load", "Exit"], Entries(gameOver.Box!));
        fixture.Frames(30);
        Key(fixture, KeyCode.DownArrow);
        Key(fixture, KeyCode.DownArrow);
        Key(fixture, KeyCode.Return);
        Until(fixture, () => SceneManager.GetActiveScene().name == "00_MainMenu" && Menu.Box != null, "the main menu opens again");
        Assert.False(Halvex.Game.Running);
        Assert.Empty(Halvex.Game.ActiveGroup.GetGroup());
    }

    [Fact]
    public void LoadGameOnTheMainMenuBringsASavedGameBack()
    {
        using HeadlessFixture fixture = Open();
        NewGame(fixture);
        AnswerIntro(fixture);
        Halvex.Game.Variables.Set("saved", true);
        Assert.True(Halvex.SaveGame!.Save(0));
        // The save's info waits to be accepted: it keeps the keys while the game-over choice opens beneath it, and
        // hands them on when it closes.
        GUIBox info = Halvex.GUI!.Focus!;
        Assert.StartsWith("Saved", ((DialogueContent)info.Content!).Text, StringComparison.Ordinal);
        Halvex.Game.GameOver();
        GameOverChoice gameOver = Halvex.GameSettings!.gameOver;
        Until(fixture, () => gameOver.Box != null, "the game-over choice opens");
        fixture.Frames(30);
        Assert.Same(info, Halvex.GUI.Focus);
        Key(fixture, KeyCode.Return);
        Assert.Same(gameOver.Box, Halvex.GUI.Focus);
        fixture.Frames(30);
        Key(fixture, KeyCode.DownArrow);
        Key(fixture, KeyCode.DownArrow);
        Key(fixture, KeyCode.Return);
        Until(fixture, () => SceneManager.GetActiveScene().name == "00_MainMenu" && Menu.Box != null, "the main menu opens again");
        Assert.False(Halvex.Game.Variables.GetBool("saved"));
        fixture.Frames(30);

        // New Game was chosen last, so it is preselected; Load Game, below it, now has a save.
        Assert.True(((DialogueContent)Menu.Box!.Content!).Choices![1].Active);
        Key(fixture, KeyCode.DownArrow);
        Key(fixture, KeyCode.Return);
        Until(fixture, () => OpenBox() is { } list && list != Menu.Box, "the load menu opens");
        // The slot, its question and the info before the load.
        for (int i = 0; i < 4 && !Halvex.Game.Running; i++)
        {
            fixture.Frames(30);
            Key(fixture, KeyCode.Return);
        }
        Until(fixture, () => Halvex.Game.Running && SceneManager.GetActiveScene().name == "01_Village", "the saved game loads");
        Assert.True(Halvex.Game.Variables.GetBool("saved"));
        Assert.Equal(["Aria", "Bren", "Cato"], Halvex.Game.ActiveGroup.GetGroup().Select(c => c.GetName()));
    }
}
