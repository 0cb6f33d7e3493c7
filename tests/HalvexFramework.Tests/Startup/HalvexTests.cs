/*
 * Starts, restarts, clears and resets the framework under a headless engine and checks what the
 * static Halvex members and the core's listener lists hold afterwards. The fixture comes first,
 * since it supplies the engine, the project folder and the log. StartFramework or
 * Halvex.Initialize then loads the settings and, in play mode, registers the listeners that
 * EngineHost.RunFrame drives. Those lists outlive a second start, so several tests count them to
 * show that nothing is registered twice or left on a replaced object. Plug-in scripts are
 * registered before the start that creates them.
 */
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using HalvexFramework.Controls;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Startup;

public class HalvexTests
{
    private const string PluginNamespace = "HalvexFramework.Tests.Recorder";

    [Fact]
    public void StartUpCreatesThe97SettingsInOrderWithTheirKeys()
    {
        using var fixture = new HeadlessFixture(1920, 1080);

        fixture.StartFramework();

        CoreSettings?[] all = Halvex.Data!.All;
        // Names and keys are compared as whole sequences, so adding, removing or moving a settings
        // class means changing both lists in SettingsOrder.
        Assert.Equal(SettingsOrder.ClassNames, all.Select(s => s!.GetType().Name));
        Assert.Equal(SettingsOrder.Keys, all.Select(s => s!.FILENAME));
        Assert.Equal(SettingsOrder.ClassNames, Halvex.CreateSettingsTypes().Select(t => t.Name));
        Assert.True(Halvex.Initialized);
    }

    [Fact]
    public void AMissingProjectAssetWarnsAndCreatesNoSettings()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        using ExpectedLog log = fixture.ExpectErrors();

        Halvex.Initialize(null);

        Assert.Contains("No Halvex Project Asset found!\nMake sure to add a 'Game Starter' to your scene when you want to start playing in it.", log.Warnings);
        Assert.Empty(Halvex.Data!.All);
        // The instance exists without a project, but Initialized stays false; code that needs
        // settings has to ask for the latter.
        Assert.True(Halvex.Instantiated);
        Assert.False(Halvex.Initialized);
        Assert.Equal(string.Empty, Halvex.LoadedVersion);
    }

    [Fact]
    public void TheTwelveTickListenersRunInOrderWithPluginsAfterThem()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        PluginRegistry.RegisterScript(PluginNamespace + ".Settings", () => new RecordingPlugin());
        // The call list is static and may still hold entries from an earlier test.
        RecordingPlugin.Calls.Clear();

        fixture.StartFramework(PluginFile.Of(PluginNamespace));

        // Each listener is named by the type that declares its method, so the list below pins both
        // the order and the owner. The plug-in must come last, after the framework's own twelve.
        string[] names = HalvexCore.Instance.TickListeners.Select(l => l.Method.DeclaringType!.Name + "." + l.Method.Name).ToArray();
        Assert.Equal(
        [
            "MusicHandler.Tick",
            "ControlHandler.UpdateMousePosition",
            "Halvex.TickInputKeys",
            "GameHandler.Tick",
            "MenuHandler.Tick",
            "Halvex.TickGlobalEvents",
            "GUIHandler.Tick",
            "Battle.Tick",
            "Halvex.TickScreenFader",
            "Halvex.TickDrag",
            "ControlHandler.Tick",
            "Halvex.TickCombatants",
            "RecordingPlugin.Tick",
        ], names);
        Assert.Equal(["start"], RecordingPlugin.Calls);
        Assert.Equal("GUIHandler.ShowGUI", Assert.Single(HalvexCore.Instance.GUITickListeners).Method.DeclaringType!.Name + ".ShowGUI");
    }

    [Fact]
    public void TheEngineFrameDrivesTheFrameworkTickWithRealTime()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        fixture.StartFramework();
        fixture.Backend.FrameStep = 0.25;
        // A time scale of zero would stop scaled time, so the time that still passes below is real
        // time.
        Halvex.Game.TimeScale = 0;
        int guiPasses = 0;
        HalvexCore.Instance.GUITick += () => guiPasses++;

        Engine.Runtime.EngineHost.RunFrame();
        // After two frames of 0.25 seconds the GUI delta is one step, 0.25, while the game time
        // has grown by at least that much.
        Engine.Runtime.EngineHost.RunFrame();

        Assert.Equal(0.25f, HalvexCore.Instance.GUITimeDelta, 4);
        Assert.True(guiPasses >= 2);
        Assert.True(Halvex.Game.GameTime >= 0.25f);
        Assert.NotNull(HalvexCore.Instance.GameObject);
        Assert.Equal(HalvexCore.GameObjectName, HalvexCore.Instance.GameObject!.name);
        Assert.NotNull(Halvex.Audio);
        // Music and dialogue need separate audio sources, although the dialogue source sits on the
        // core's own game object.
        Assert.NotSame(Halvex.Audio, Halvex.AudioDialogue);
        Assert.Same(HalvexCore.Instance.GameObject, Halvex.AudioDialogue!.gameObject);
    }

    [Fact]
    public void AStartAfterAResetIsTickedOncePerFrame()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        fixture.StartFramework();
        Halvex.Reset();
        fixture.StartFramework();
        int ticks = 0;
        HalvexCore.Instance.Tick += () => ticks++;

        Engine.Runtime.EngineHost.RunFrame();

        // A handler or engine callback left over from before the reset would raise the tick a
        // second time in the same frame.
        Assert.Equal(1, ticks);
        Assert.Single(Engine.Objects.EngineObject.FindObjectsOfType<HalvexHandler>());
    }

    [Fact]
    public void TheMouseReachesTheControlHandlerInGuiCoordinatesOfTheDesignScreen()
    {
        // The window is 2560 by 1080 and the design screen 1920 by 1080, so the fitting scale is
        // min(2560 / 1920, 1080 / 1080) = 1 and 640 pixels of width are left over, 320 on each
        // side.
        using var fixture = new HeadlessFixture(2560, 1080);
        DataObject game = new();
        game.Set("guiScaleMode", (int)GUIScaleMode.ScaleToFit);
        game.Set("guiAnchor", (int)Engine.ImmediateGUI.TextAnchor.MiddleCenter);
        fixture.StartFramework(("gameSettings", game));

        // Screen pixels have their origin bottom left; the design screen sits centred with 320 pixels each side.
        fixture.Backend.ScriptedInput.MoveMouse(320, 1080);
        Engine.Runtime.EngineHost.RunFrame();
        Assert.Equal(new Engine.Mathematics.Vector2(0, 0), Halvex.Control.MousePosition);

        // Bottom right: x is 2240 - 320 = 1920, and y is 1080 - 0 = 1080.
        fixture.Backend.ScriptedInput.MoveMouse(2240, 0);
        Engine.Runtime.EngineHost.RunFrame();
        Assert.Equal(new Engine.Mathematics.Vector2(1920, 1080), Halvex.Control.MousePosition);
    }

    [Fact]
    public void EverySceneLoadSingleOrAdditiveFiresSceneLoadedOnce()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        fixture.Project.Write("Scenes/Town.scene.json", "{ \"objects\": [] }");
        fixture.StartFramework();
        int loaded = 0;
        HalvexCore.Instance.SceneLoaded += () => loaded++;

        Engine.Scenes.SceneManager.LoadScene("Town", Engine.Scenes.LoadSceneMode.Single);
        Engine.Scenes.SceneManager.LoadScene("Town", Engine.Scenes.LoadSceneMode.Additive);

        Assert.Equal(2, loaded);
        // Just the first listener is looked at, so the game handler has to hear of a new scene
        // before any other.
        Assert.Equal("GameHandler.SceneLoaded", string.Join(",", HalvexCore.Instance.SceneLoadedListeners.Take(1).Select(l => l.Method.DeclaringType!.Name + "." + l.Method.Name)));
    }

    [Fact]
    public void StartUpSetsTheFirstLanguageMarkedInitial()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        DataObject english = new();
        english.Set("name", "English");
        DataObject german = new();
        german.Set("name", "Deutsch");
        german.Set("initialLanguage", true);
        DataObject languages = new();
        languages.Set("data", new DataObject?[] { english, german });

        fixture.StartFramework(("languagesSettings", languages));

        // English at index 0 is not marked, so the marked entry at index 1 wins over the first in
        // the list.
        Assert.Equal(1, Halvex.Game.Language);
        Assert.Equal(["0: English", "1: Deutsch"], Halvex.GetNames(HalvexDataType.Language, true));
    }

    [Fact]
    public void ReinitialisingReloadsTheSettingsAndKeepsEveryRegistrationOnce()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        HalvexProjectAsset project = TestProject.Create();
        var first = Halvex.Initialize(project);
        LanguagesSettings? languages = Halvex.Languages;
        // Taken after the first start as the measure; the second start must end with the same
        // number.
        int ticks = HalvexCore.Instance.TickListeners.Length;

        var second = Halvex.Initialize(project);

        Assert.Same(first, second);
        Assert.NotSame(languages, Halvex.Languages);
        Assert.Equal(ticks, HalvexCore.Instance.TickListeners.Length);
        Assert.Single(HalvexCore.Instance.GUITickListeners);
        // A tick listener bound to a settings object would go on running on the old object after a
        // reload.
        Assert.DoesNotContain(HalvexCore.Instance.TickListeners, l => l.Target is CoreSettings);
        Assert.NotNull(Halvex.SaveGame);
        Assert.NotNull(Halvex.Music);
    }

    [Fact]
    public void ASecondStartWithOtherGUISettingsSwitchesThePathAndRebuildsTheLayers()
    {
        using var fixture = new HeadlessFixture(800, 600);
        // Builds the data of the GUI layers, one entry for each name, in the order given.
        static DataObject Layers(params string[] names) =>
            DataKeys.Of(("data", names.Select(n => (DataObject?)DataKeys.Of(("name", n), ("useOwnScale", true))).ToArray()));
        fixture.StartFramework(("guiLayers", Layers("Base")));
        GUIHandler gui = Halvex.GUI!;
        HalvexGUILayer oldLayer = Halvex.GUILayers!.Get(0)!;
        int listeners = HalvexCore.Instance.ScreenSizeChangedListeners.Length;
        // The camera has to exist with the main camera tag before the second start, because the
        // canvas is expected to pick it up as its world camera there.
        Camera main = new GameObject("main") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Assert.False(gui.IsNewUI);

        fixture.StartFramework(
            ("menuSettings", DataKeys.Of(("guiSystemType", (int)GUISystemType.NewUI), ("newUI", DataKeys.Of(("useScreenSpaceCamera", true))))),
            ("guiLayers", Layers("A", "B")));

        Assert.Same(gui, Halvex.GUI);
        Assert.True(gui.IsNewUI);
        Transform canvas = gui.Canvas!.transform;
        // The child order is checked along with the names: notifications first, the layers by
        // index, and the screen fader last.
        Assert.Equal(["Notifications", "Layer 0: A", "Layer 1: B", "Screen Fader"],
            Enumerable.Range(0, canvas.childCount).Select(i => canvas.GetChild(i).gameObject.name));
        Assert.Equal((RenderMode.ScreenSpaceCamera, main), (gui.Canvas.renderMode, gui.Canvas.worldCamera));
        // The replaced layer stops following the window; the two new ones follow it.
        Assert.Equal(listeners + 1, HalvexCore.Instance.ScreenSizeChangedListeners.Length);
        Assert.NotSame(oldLayer, Halvex.GUILayers!.Get(0));
        Assert.Contains(HalvexCore.Instance.SceneLoadedListeners, l => l.Method.Name == nameof(GUIHandler.UpdateUICamera));

        // The legacy callback stays registered but draws nothing on the retained-mode path.
        var box = new GUIBox(Halvex.GUIBoxes!.Get(0)!) { Content = new Interface.RecordingContent("a", []) };
        // An open box with content gives the legacy path something to draw, so the empty command
        // list below means something.
        box.InitIn();
        Engine.ImmediateGUI.GUI.BeginFrame(800, 600);
        gui.ShowGUI();
        Assert.Equal(0, Engine.ImmediateGUI.GUI.Commands.Count);
    }

    [Fact]
    public void TheSettingsGettersFollowEachReloadAndEndWithTheRegistry()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        fixture.StartFramework();
        GameSettings first = Halvex.GameSettings!;
        Assert.Same(first, Halvex.GameSettings);

        fixture.StartFramework();

        GameSettings second = Halvex.GameSettings!;
        Assert.NotSame(first, second);
        // 18 and 2 are positions in the creation order, so a settings class added before either of
        // them shifts these numbers.
        Assert.Same(Halvex.Data!.All[18], second);
        Assert.Same(Halvex.Data.All[2], Halvex.Languages);

        // Clearing the game state keeps the loaded settings.
        Halvex.Clear(true, true);
        Assert.Same(second, Halvex.GameSettings);

        Halvex.Reset();
        // The getters must not hold on to settings from before the reset.
        Assert.Null(Halvex.GameSettings);
        Assert.Null(Halvex.Languages);
    }

    [Fact]
    public void ReinitialisingMovesThePluginRegistrationsToTheNewPluginObjects()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        PluginRegistry.RegisterScript(PluginNamespace + ".Settings", () => new RecordingPlugin());
        HalvexProjectAsset project = TestProject.Create(PluginFile.Of(PluginNamespace));
        Halvex.Initialize(project);
        CorePlugin first = Halvex.Plugins!.Get(0)!.settings!;

        Halvex.Initialize(project);

        CorePlugin second = Halvex.Plugins!.Get(0)!.settings!;
        Assert.NotSame(first, second);
        CoreUpdate[] ticks = HalvexCore.Instance.TickListeners;
        // Twelve framework listeners and one from the plug-in; had the first start's plug-in
        // stayed registered, there would be 14.
        Assert.Equal(13, ticks.Length);
        Assert.Same(second, ticks[^1].Target);
        Assert.DoesNotContain(ticks, l => ReferenceEquals(l.Target, first));
    }

    [Fact]
    public void AStartUpThatFailsPartWayLeavesNoStartedFramework()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        PluginRegistry.RegisterScript(PluginNamespace + ".Settings", () => new RecordingPlugin());
        HalvexProjectAsset project = TestProject.Create(PluginFile.Of(PluginNamespace));
        // The flag is static, so the finally block has to clear it, or the second start below and
        // later tests would fail too.
        RecordingPlugin.FailOnStart = true;
        try
        {
            using ExpectedLog log = fixture.ExpectErrors();
            Assert.Throws<InvalidOperationException>(() => Halvex.Initialize(project));

            Assert.False(Halvex.Instantiated);
            Assert.False(Halvex.Initialized);
            // Listeners registered before the plug-in threw must be taken off again, or they would
            // tick a framework that does not exist.
            Assert.Empty(HalvexCore.Instance.TickListeners);
            Assert.Empty(HalvexCore.Instance.GUITickListeners);
            Assert.Contains(log.Errors, e => e.Contains("plug-in refused to start"));
        }
        finally
        {
            RecordingPlugin.FailOnStart = false;
        }

        // The same project starts normally afterwards, and the count of 13 shows that nothing from
        // the failed attempt was kept or lost.
        Halvex.Initialize(project);
        Assert.True(Halvex.Initialized);
        Assert.Equal(13, HalvexCore.Instance.TickListeners.Length);
    }

    /// <summary>
    /// The two cases turn on one argument each; the time, scale, pause and area must come back to
    /// their starting values in both.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ClearReturnsTheGameStateToAFreshGame(bool control, bool initVariables)
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        fixture.StartFramework();
        fixture.Backend.FrameStep = 0.5;
        Engine.Runtime.EngineHost.RunFrame();
        Halvex.Game.PauseTime(true);
        Halvex.Game.TimeScale = 3;
        // Makes sure a frame has really moved the clock, since the zero after Clear would prove
        // nothing otherwise.
        Assert.True(Halvex.Game.GameTime > 0);

        Halvex.Clear(control, initVariables);

        Assert.Equal(0, Halvex.Game.GameTime);
        Assert.Equal(1, Halvex.Game.TimeScale);
        Assert.False(Halvex.Game.TimePaused);
        Assert.Equal(-1, Halvex.Game.AreaID);
    }

    [Fact]
    public void OutsidePlayTheFrameworkHoldsBareHandlersAndRegistersNothing()
    {
        // With the engine not started the framework is outside play mode, so the handlers exist
        // but no listener, save game, music or core game object is made.
        using var fixture = new HeadlessFixture(1920, 1080, startEngine: false);

        fixture.StartFramework();

        Assert.NotNull(Halvex.GUI);
        Assert.NotNull(Halvex.Menu);
        Assert.NotNull(Halvex.Game);
        Assert.NotNull(Halvex.Control);
        Assert.Null(Halvex.SaveGame);
        Assert.Null(Halvex.Music);
        Assert.Empty(HalvexCore.Instance.TickListeners);
        Assert.Empty(HalvexCore.Instance.GUITickListeners);
        Assert.Null(HalvexCore.Instance.GameObject);
    }

    /// <summary>
    /// The constructors are wrapped in actions because the data is listed before a fixture exists;
    /// each one must run only after the framework holds its first instance.
    /// </summary>
    public static TheoryData<string, Action> SecondInstances => new()
    {
        { "Halvex", () => _ = new Halvex(null) },
        { "GameHandler", () => _ = new GameHandler() },
        { "Battle", () => _ = new Battles.Battle() },
        { "GUIHandler", () => _ = new GUISystem.GUIHandler() },
        { "ControlHandler", () => _ = new ControlHandler() },
        { "MenuHandler", () => _ = new Menu.MenuHandler() },
        { "SaveGameHandler", () => _ = new SaveGameHandler() },
        { "MusicHandler", () => _ = new MusicHandler() },
        { "DataHandler", () => _ = new DataHandler(null, []) },
    };

    [Theory]
    [MemberData(nameof(SecondInstances))]
    public void ASecondInstanceLogsTheTwoInstancesMessage(string name, Action create)
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        fixture.StartFramework();
        using ExpectedLog log = fixture.ExpectErrors();

        create();

        // The whole error list is compared, so a second message or any other error fails the test
        // as well.
        Assert.Equal(["You can't create two instances of " + name + "!"], log.Errors);
    }
}
