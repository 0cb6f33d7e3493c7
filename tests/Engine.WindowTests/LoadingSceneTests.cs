/*
 * Runs the loading screens and the world map headless and checks what a player would get from
 * them: the count to a hundred, the scene that follows, the wiring and a real click. Each test
 * first calls Start for a running engine, then loads a scene and steps it with Frames. Nothing
 * moves between those calls, so scripted input and the loops that wait for a scene change depend
 * on them. Results are read back from the engine's static state, the active scene and the UI
 * commands last drawn.
 */
using System.Globalization;
using Engine.ImmediateGUI;
using Engine.InputSystem;
using Engine.Objects;
using Engine.Runtime;
using Engine.Scenes;
using Engine.UI;
using Game.Hosting;
using GameScripts.Loading;
using GameScripts.WorldMap;

namespace Engine.WindowTests;

// The sample's loading screens and world map, run headless in the test's own process.
[Collection(EngineStateCollection.Name)]
public sealed class LoadingSceneTests
{
    private static HeadlessFixture Start()
    {
        var fixture = new HeadlessFixture(1280, 720, 1.0 / 60.0, startEngine: false);
        fixture.StartEngine(SampleProject.Folder);
        // As a headless host runs: a background load takes one frame, whatever the disk.
        SceneManager.backgroundLoadsInOneFrame = true;
        GameComponents.Register();
        HalvexFramework.RunServices.Install(new GameScripts.GameScriptsModule(fixture.GetEnvironmentVariable));
        return fixture;
    }

    /// <summary>
    /// Read anew at each use, so a loop testing it sees the change as soon as a frame brings it.
    /// </summary>
    private static string Scene => SceneManager.GetActiveScene().name;

    // The percent the loading screen drew this frame; -1 for none.
    private static int DrawnPercent()
    {
        foreach (GUICommand command in EngineHost.UICommands.AsSpan())
        {
            string text = command.TextSpan.ToString();
            // The first text ending in a percent sign decides, and what stands before the sign
            // must be a whole number or the parse throws: "42%" gives 42.
            if (text.EndsWith('%'))
                return int.Parse(text[..^1], CultureInfo.InvariantCulture);
        }
        return -1;
    }

    [Fact]
    public void TheGridArenaEntryPassesThroughTheLoadingScreenCountingOneAFrameToAHundred()
    {
        using HeadlessFixture fixture = Start();
        SceneManager.LoadScene("00_MainMenu");
        fixture.Frames(40);
        // New Game, Load Game, Options, Battle Arena, Grid Arena, Exit.
        foreach (KeyCode key in new[] { KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.Return })
        {
            // Press and release fall in separate frames, so each key counts as one tap; the 20
            // frames after it let the menu move on before the next.
            fixture.Backend.ScriptedInput.Press(key);
            fixture.Frames(1);
            fixture.Backend.ScriptedInput.ReleaseAll();
            fixture.Frames(20);
            if (Scene == LoadingScene)
                break;
        }
        Assert.Equal(LoadingScene, Scene);

        var drawn = new List<int>();
        for (int i = 0; i < 400 && Scene == LoadingScene; i++)
        {
            // Read before the frame is stepped, so no reading is taken once the arena has replaced
            // the loading screen.
            drawn.Add(DrawnPercent());
            fixture.Frames(1);
        }
        Assert.Equal("04_GridArena", Scene);
        List<int> counted = [.. drawn.SkipWhile(p => p <= 0)];
        // The range ends at the highest percent and is as long as the list. Readings 1 to 100 give
        // a start of 100 - 100 + 1 = 1 and match; a repeat such as 1, 2, 2, 3 would be compared
        // with 0, 1, 2, 3 and fail, as would a skipped number.
        Assert.Equal(Enumerable.Range(drawn.Max() - counted.Count + 1, counted.Count), counted);
        Assert.Equal(100, counted[^1]);
        // Zeros are already dropped, so this asks for a first reading of 1: the wait after Return
        // must not have swallowed part of the count.
        Assert.True(counted[0] <= 1, "counting began at " + counted[0]);
        Assert.DoesNotContain(fixture.Logged.Warnings, w => w.Contains("Loading", StringComparison.Ordinal));
    }

    private const string LoadingScene = GameScripts.MainMenuCalls.LoadingScene;

    [Theory]
    [InlineData("Loading")]
    [InlineData("LoadingAnimated")]
    public void TheLoadingScenesOnTheirOwnLoadTheMainMenu(string scene)
    {
        using HeadlessFixture fixture = Start();
        SceneManager.LoadScene(scene);
        Assert.Equal(scene, Scene);
        for (int i = 0; i < 300 && Scene == scene; i++)
            fixture.Frames(1);
        Assert.Equal("00_MainMenu", Scene);
        if (scene == "LoadingAnimated")
            Assert.Single(fixture.Logged.Infos, l => l.StartsWith("Loading:", StringComparison.Ordinal));
    }

    [Fact]
    public void TheLoadingScreensPartsAreWired()
    {
        using HeadlessFixture fixture = Start();
        SceneManager.LoadScene("Loading");
        SceneLoading bar = GameObject.Find("Loader")!.GetComponent<SceneLoading>()!;
        Assert.NotNull(bar.m_Slider);
        Assert.NotNull(bar.m_Text);
        // Both scenes call their object "Loader" but give it different components, so this load
        // has to come before the second lookup.
        SceneManager.LoadScene("LoadingAnimated");
        AsyncSceneLoading animated = GameObject.Find("Loader")!.GetComponent<AsyncSceneLoading>()!;
        Assert.Equal(4, animated.animations!.Length);
        Assert.EndsWith("DroidSansFallbackFull.ttf", animated.font!.sourcePath, StringComparison.Ordinal);
    }

    [Fact]
    public void TheWorldMapsFieldButtonLoadsTheField()
    {
        using HeadlessFixture fixture = Start();
        SceneManager.LoadScene("WorldMap");
        fixture.Frames(2);
        Assert.NotNull(MainCamera().GetComponent<WorldMapDrapCamera>()!.um);
        Button field = GameObject.Find("Field Button")!.GetComponent<Button>()!;
        Assert.Equal(["Scene02FieldClicked"], field.onClick.wiredCalls.Select(c => c.method));
        Assert.Equal(["Scene03BattleClicked"], GameObject.Find("Arena Button")!.GetComponent<Button>()!.onClick.wiredCalls.Select(c => c.method));
        Assert.NotNull(GameObject.Find("Video Button")!.GetComponent<GameScripts.Rewards.RewardedVideoButton>());

        // Its top-left corner, 20 pixels in from the window's.
        fixture.Backend.ScriptedInput.MoveMouse(100f, 720f - 40f);
        // The pointer is 100 across and 40 down from the top, as mouse rows count from the bottom.
        // The frame between press and release lets the button see both halves of the click.
        fixture.Backend.ScriptedInput.PressMouseButton(0);
        fixture.Frames(1);
        fixture.Backend.ScriptedInput.ReleaseMouseButton(0);
        fixture.Frames(2);
        Assert.Equal("02_Field", Scene);
    }

    private static GameObject MainCamera() => Engine.Rendering.Camera.main!.gameObject;
}
