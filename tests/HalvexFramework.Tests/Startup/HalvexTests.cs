using Engine.Diagnostics;
using HalvexFramework.Controls;
using HalvexFramework.Game;
using HalvexFramework.Text;

namespace HalvexFramework.Tests.Startup;

public class HalvexTests
{
    private const string PluginNamespace = "HalvexFramework.Tests.Recorder";

    [Fact]
    public void Start_up_creates_the_97_settings_in_order_with_their_keys()
    {
        using FrameworkTestEngine engine = new();

        Halvex.Initialize(TestProject.Create());

        CoreSettings?[] all = Halvex.Data!.All;
        Assert.Equal(SettingsOrder.ClassNames, all.Select(s => s!.GetType().Name));
        Assert.Equal(SettingsOrder.Keys, all.Select(s => s!.FILENAME));
        Assert.Equal(SettingsOrder.ClassNames, Halvex.CreateSettingsTypes().Select(t => t.Name));
        Assert.True(Halvex.Initialized);
    }

    [Fact]
    public void A_missing_project_asset_warns_and_creates_no_settings()
    {
        using FrameworkTestEngine engine = new();
        using CapturedLog log = Log.Capture();

        Halvex.Initialize(null);

        Assert.Contains("No Halvex Project Asset found!\nMake sure to add a 'Game Starter' to your scene when you want to start playing in it.", log.Warnings);
        Assert.Empty(Halvex.Data!.All);
        Assert.True(Halvex.Instantiated);
        Assert.False(Halvex.Initialized);
        Assert.Equal(string.Empty, Halvex.LoadedVersion);
    }

    [Fact]
    public void The_twelve_tick_listeners_run_in_order_with_plugins_after_them()
    {
        using FrameworkTestEngine engine = new();
        PluginRegistry.RegisterScript(PluginNamespace + ".Settings", () => new RecordingPlugin());
        RecordingPlugin.Calls.Clear();

        Halvex.Initialize(TestProject.Create(TestProject.Plugin(PluginNamespace)));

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
    public void The_engine_frame_drives_the_framework_tick_with_real_time()
    {
        using FrameworkTestEngine engine = new();
        Halvex.Initialize(TestProject.Create());
        engine.Backend.FrameStep = 0.25;
        Halvex.Game.TimeScale = 0;
        int guiPasses = 0;
        HalvexCore.Instance.GUITick += () => guiPasses++;

        Engine.Runtime.EngineHost.RunFrame();
        Engine.Runtime.EngineHost.RunFrame();

        Assert.Equal(0.25f, HalvexCore.Instance.GUITimeDelta, 4);
        Assert.True(guiPasses >= 2);
        Assert.True(Halvex.Game.GameTime >= 0.25f);
        Assert.NotNull(HalvexCore.Instance.GameObject);
        Assert.Equal(HalvexCore.GameObjectName, HalvexCore.Instance.GameObject!.name);
        Assert.NotNull(Halvex.Audio);
        Assert.NotSame(Halvex.Audio, Halvex.AudioDialogue);
        Assert.Same(HalvexCore.Instance.GameObject, Halvex.AudioDialogue!.gameObject);
    }

    [Fact]
    public void The_mouse_reaches_the_control_handler_in_gui_coordinates_of_the_design_screen()
    {
        using FrameworkTestEngine engine = new(width: 2560, height: 1080);
        DataObject game = new();
        game.Set("guiScaleMode", (int)GUIScaleMode.ScaleToFit);
        game.Set("guiAnchor", (int)Engine.ImmediateGUI.TextAnchor.MiddleCenter);
        Halvex.Initialize(TestProject.Create(("gameSettings", game)));

        // Screen pixels have their origin bottom left; the design screen sits centred with 320 pixels each side.
        engine.Backend.ScriptedInput.MoveMouse(320, 1080);
        Engine.Runtime.EngineHost.RunFrame();
        Assert.Equal(new Engine.Mathematics.Vector2(0, 0), Halvex.Control.MousePosition);

        engine.Backend.ScriptedInput.MoveMouse(2240, 0);
        Engine.Runtime.EngineHost.RunFrame();
        Assert.Equal(new Engine.Mathematics.Vector2(1920, 1080), Halvex.Control.MousePosition);
    }

    [Fact]
    public void Every_scene_load_single_or_additive_fires_scene_loaded_once()
    {
        string folder = Directory.CreateTempSubdirectory("scenes").FullName;
        Directory.CreateDirectory(Path.Combine(folder, "Scenes"));
        File.WriteAllText(Path.Combine(folder, "Scenes", "Town.scene.json"), "{ \"objects\": [] }");
        try
        {
            using FrameworkTestEngine engine = new(projectFolder: folder);
            Halvex.Initialize(TestProject.Create());
            int loaded = 0;
            HalvexCore.Instance.SceneLoaded += () => loaded++;

            Engine.Scenes.SceneManager.LoadScene("Town", Engine.Scenes.LoadSceneMode.Single);
            Engine.Scenes.SceneManager.LoadScene("Town", Engine.Scenes.LoadSceneMode.Additive);

            Assert.Equal(2, loaded);
            Assert.Equal("GameHandler.SceneLoaded", string.Join(",", HalvexCore.Instance.SceneLoadedListeners.Take(1).Select(l => l.Method.DeclaringType!.Name + "." + l.Method.Name)));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Start_up_sets_the_first_language_marked_initial()
    {
        using FrameworkTestEngine engine = new();
        DataObject english = new();
        english.Set("name", "English");
        DataObject german = new();
        german.Set("name", "Deutsch");
        german.Set("initialLanguage", true);
        DataObject languages = new();
        languages.Set("data", new DataObject?[] { english, german });

        Halvex.Initialize(TestProject.Create(("languagesSettings", languages)));

        Assert.Equal(1, Halvex.Game.Language);
        Assert.Equal(["0: English", "1: Deutsch"], Halvex.GetNames(HalvexDataType.Language, true));
    }

    [Fact]
    public void Reinitialising_reloads_the_settings_and_keeps_every_registration_once()
    {
        using FrameworkTestEngine engine = new();
        HalvexProjectAsset project = TestProject.Create();
        var first = Halvex.Initialize(project);
        LanguagesSettings? languages = Halvex.Languages;
        int ticks = HalvexCore.Instance.TickListeners.Length;

        var second = Halvex.Initialize(project);

        Assert.Same(first, second);
        Assert.NotSame(languages, Halvex.Languages);
        Assert.Equal(ticks, HalvexCore.Instance.TickListeners.Length);
        Assert.Single(HalvexCore.Instance.GUITickListeners);
        Assert.DoesNotContain(HalvexCore.Instance.TickListeners, l => l.Target is CoreSettings);
        Assert.NotNull(Halvex.SaveGame);
        Assert.NotNull(Halvex.Music);
    }

    [Fact]
    public void The_settings_getters_follow_each_reload_and_end_with_the_registry()
    {
        using FrameworkTestEngine engine = new();
        Halvex.Initialize(TestProject.Create());
        GameSettings first = Halvex.GameSettings!;
        Assert.Same(first, Halvex.GameSettings);

        Halvex.Initialize(TestProject.Create());

        GameSettings second = Halvex.GameSettings!;
        Assert.NotSame(first, second);
        Assert.Same(Halvex.Data!.All[18], second);
        Assert.Same(Halvex.Data.All[2], Halvex.Languages);

        // Clearing the game state keeps the loaded settings.
        Halvex.Clear(true, true);
        Assert.Same(second, Halvex.GameSettings);

        Halvex.Reset();
        Assert.Null(Halvex.GameSettings);
        Assert.Null(Halvex.Languages);
    }

    [Fact]
    public void Reinitialising_moves_the_plugin_registrations_to_the_new_plugin_objects()
    {
        using FrameworkTestEngine engine = new();
        PluginRegistry.RegisterScript(PluginNamespace + ".Settings", () => new RecordingPlugin());
        HalvexProjectAsset project = TestProject.Create(TestProject.Plugin(PluginNamespace));
        Halvex.Initialize(project);
        CorePlugin first = Halvex.Plugins!.Get(0)!.settings!;

        Halvex.Initialize(project);

        CorePlugin second = Halvex.Plugins!.Get(0)!.settings!;
        Assert.NotSame(first, second);
        CoreUpdate[] ticks = HalvexCore.Instance.TickListeners;
        Assert.Equal(13, ticks.Length);
        Assert.Same(second, ticks[^1].Target);
        Assert.DoesNotContain(ticks, l => ReferenceEquals(l.Target, first));
    }

    [Fact]
    public void A_start_up_that_fails_part_way_leaves_no_started_framework()
    {
        using FrameworkTestEngine engine = new();
        PluginRegistry.RegisterScript(PluginNamespace + ".Settings", () => new RecordingPlugin());
        HalvexProjectAsset project = TestProject.Create(TestProject.Plugin(PluginNamespace));
        RecordingPlugin.FailOnStart = true;
        try
        {
            using CapturedLog log = Log.Capture();
            Assert.Throws<InvalidOperationException>(() => Halvex.Initialize(project));

            Assert.False(Halvex.Instantiated);
            Assert.False(Halvex.Initialized);
            Assert.Empty(HalvexCore.Instance.TickListeners);
            Assert.Empty(HalvexCore.Instance.GUITickListeners);
            Assert.Contains(log.Errors, e => e.Contains("plug-in refused to start"));
        }
        finally
        {
            RecordingPlugin.FailOnStart = false;
        }

        Halvex.Initialize(project);
        Assert.True(Halvex.Initialized);
        Assert.Equal(13, HalvexCore.Instance.TickListeners.Length);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Clear_returns_the_game_state_to_a_fresh_game(bool control, bool initVariables)
    {
        using FrameworkTestEngine engine = new();
        Halvex.Initialize(TestProject.Create());
        engine.Backend.FrameStep = 0.5;
        Engine.Runtime.EngineHost.RunFrame();
        Halvex.Game.PauseTime(true);
        Halvex.Game.TimeScale = 3;
        Assert.True(Halvex.Game.GameTime > 0);

        Halvex.Clear(control, initVariables);

        Assert.Equal(0, Halvex.Game.GameTime);
        Assert.Equal(1, Halvex.Game.TimeScale);
        Assert.False(Halvex.Game.TimePaused);
        Assert.Equal(-1, Halvex.Game.AreaID);
    }

    [Fact]
    public void Outside_play_the_framework_holds_bare_handlers_and_registers_nothing()
    {
        using FrameworkTestEngine engine = new(playing: false);

        Halvex.Initialize(TestProject.Create());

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

    public static TheoryData<string, Action> SecondInstances => new()
    {
        { "Halvex", () => _ = new Halvex(null) },
        { "GameHandler", () => _ = new GameHandler() },
        { "Battle", () => _ = new Battles.Battle() },
        { "GUIHandler", () => _ = new GUI.GUIHandler() },
        { "ControlHandler", () => _ = new ControlHandler() },
        { "MenuHandler", () => _ = new Menu.MenuHandler() },
        { "SaveGameHandler", () => _ = new SaveGameHandler() },
        { "MusicHandler", () => _ = new MusicHandler() },
        { "DataHandler", () => _ = new DataHandler(null, []) },
    };

    [Theory]
    [MemberData(nameof(SecondInstances))]
    public void A_second_instance_logs_the_two_instances_message(string name, Action create)
    {
        using FrameworkTestEngine engine = new();
        Halvex.Initialize(TestProject.Create());
        using CapturedLog log = Log.Capture();

        create();

        Assert.Equal(["You can't create two instances of " + name + "!"], log.Errors);
    }
}
