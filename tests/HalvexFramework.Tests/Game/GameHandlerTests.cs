/*
 * Exercises the game state behind Halvex.Game: pausing, clocks and time scales, volumes,
 * currencies, areas, global objects, stored scenes, and saving, loading and clearing. Tests first
 * call Start, which boots the framework from in-memory settings files built by StoreVolumes, List
 * and Currencies, and only then use the handler. Time moves only when a test sets
 * Backend.FrameStep and calls EngineHost.RunFrame, so expected times can be worked out by hand.
 * Results are also read from static state such as Time.timeScale, Preferences, Halvex.Control and
 * SceneManager, which the handler is expected to keep in step.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.Runtime;
using Engine.Scenes;
using Engine.Storage;
using Engine.Timing;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Game;

public sealed class GameHandlerTests : HeadlessFixture
{
    public GameHandlerTests()
        : base(1920, 1080)
    {
    }

    /// <summary>
    /// Has to run before anything touches Halvex.Game, since StartFramework sets that up. Settings
    /// files and preferences that matter at startup must be in place before this call; later
    /// changes reach the handler only through its own members.
    /// </summary>
    private GameHandler Start(params (string Key, DataObject Data)[] files)
    {
        StartFramework(files);
        return Halvex.Game;
    }

    /// <summary>
    /// Switches on the options that let volume setters write to Preferences. Without this file the
    /// setters change only the running game, as VolumesStayOutOfThePreferencesWithoutTheOption
    /// shows.
    /// </summary>
    private static (string, DataObject) StoreVolumes()
    {
        DataObject menu = new();
        menu.Set("storeOptionGlobalVolume", true);
        menu.Set("storeOptionMusicVolume", true);
        menu.Set("storeOptionSoundVolume", true);
        return ("saveGameMenu", menu);
    }

    /// <summary>
    /// Builds a settings file whose "data" array has count entries. The array index serves as the
    /// ID in the tests, so a count of 2 makes 0 and 1 valid and 2 the first value outside the list.
    /// The optional fill receives that index and the entry to write into.
    /// </summary>
    private static (string, DataObject) List(string key, int count, Action<int, DataObject>? fill = null)
    {
        var entries = new DataObject[count];
        for (int i = 0; i < count; i++)
        {
            entries[i] = new DataObject();
            fill?.Invoke(i, entries[i]);
        }
        DataObject list = new();
        list.Set("data", entries);
        return (key, list);
    }

    /// <summary>
    /// Creates one currency per rate so the rate array and the currency list have equal length.
    /// LoadGame does not take over a rate array of another length.
    /// </summary>
    private static (string, DataObject) Currencies(params float[] rates)
    {
        (string key, DataObject data) = List("currencies", rates.Length);
        data.Set("exchangeRate", rates);
        return (key, data);
    }

    /// <summary>
    /// Pausing is a request count: the control block is added when the count leaves 0 and removed
    /// when it returns to 0, not on each call.
    /// </summary>
    [Fact]
    public void PauseGameCountsRequestsAndBlocksControlOnlyOnTheEdges()
    {
        GameHandler game = Start();
        Halvex.Control.SetBlockControl(1, true); // someone else's block, which unpausing must not free
        game.PauseGame(true, false, false);
        game.PauseGame(true, false, false);
        game.PauseGame(false, false, false);
        Assert.True(game.Paused);

        // The count goes from 1 to 0 here, so the pause gives up its own block. Control stays
        // blocked because of the one added directly above.
        game.PauseGame(false, false, false);
        Assert.False(game.Paused);
        Assert.True(Halvex.Control.Blocked);
        // A release with no request outstanding must change nothing; if it lowered the block count
        // again, it would free the other holder's block.
        game.PauseGame(false, false, false);
        Assert.False(game.Paused);
        Assert.True(Halvex.Control.Blocked);
        Halvex.Control.SetBlockControl(-1, true);
        Assert.False(Halvex.Control.Blocked);

        // Also shows that the surplus release left the pause count at 0. At -1, this request would
        // only bring it back to 0 and control would stay free.
        game.PauseGame(true, false, false);
        Assert.True(Halvex.Control.Blocked);
        game.PauseGame(false, false, false);
        Assert.False(Halvex.Control.Blocked);
    }

    /// <summary>
    /// The second argument of PauseGame carries a time pause and the third a freeze. Both feed the
    /// same counts as PauseTime and FreezeTime, so they can overlap with separate requests.
    /// </summary>
    [Fact]
    public void PauseGameCarriesTheTimePauseAndFreezeWhenAsked()
    {
        GameHandler game = Start();
        game.PauseGame(true, true, true);
        Assert.True(game.TimePaused);
        Assert.True(game.Frozen);
        Assert.Equal(0f, Time.timeScale);
        // Raises the time pause count to 2. The release inside the next PauseGame call leaves 1,
        // while the freeze count drops to 0 and the engine scale returns.
        game.PauseTime(true);
        game.PauseGame(false, true, true);
        Assert.True(game.TimePaused); // the separate time pause still holds
        Assert.False(game.Frozen);
        Assert.Equal(1f, Time.timeScale);
        game.PauseTime(false);
        game.PauseTime(false);
        Assert.False(game.TimePaused);
        game.PauseTime(true);
        Assert.True(game.TimePaused); // the extra release did not go below 0
    }

    /// <summary>
    /// Clear has to undo the freeze itself, because the matching release never comes when the
    /// player quits from a paused game.
    /// </summary>
    [Fact]
    public void ClearingAFrozenPausedGameGivesTheEngineItsTimeScaleBack()
    {
        GameHandler game = Start();
        game.PauseGame(true, true, true); // the pause menu, left by quitting to the main menu
        game.Clear(false);
        Assert.False(game.Frozen);
        Assert.Equal(1f, Time.timeScale);
        // A depth of 0 means the scale saved by the freeze was taken off the stack, not merely
        // overwritten with 1.
        Assert.Equal(0, game.EngineTimeScaleDepth);
        // A fresh freeze and release must end at 1. A leftover freeze count would keep the scale
        // from being restored here.
        game.FreezeTime(true);
        game.FreezeTime(false);
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>
    /// GameTime advances by the unscaled frame step and is held only by the time pause count.
    /// </summary>
    [Fact]
    public void TimePauseStopsOnlyTheGameClock()
    {
        GameHandler game = Start();
        Backend.FrameStep = 0.5;
        EngineHost.RunFrame();
        float before = game.GameTime;
        Assert.True(before > 0);

        // Pauses and freezes but leaves the time pause out, so the clock should still gain the
        // full 0.5 of the next frame.
        game.PauseGame(true, false, true);
        game.TimeScale = 0;
        EngineHost.RunFrame();
        Assert.Equal(before + 0.5f, game.GameTime, 4); // real time: scales, freeze and pause do not stop it

        game.PauseTime(true);
        EngineHost.RunFrame();
        Assert.Equal(before + 0.5f, game.GameTime, 4);
    }

    /// <summary>
    /// Fixes the order of work within a frame: the game clock is updated first, then the console,
    /// so console timing never lags one frame behind.
    /// </summary>
    [Fact]
    public void TheClockAdvancesBeforeTheConsoleTicks()
    {
        DataObject console = new();
        console.Set("useConsole", true);
        console.Set("autoRemoveLines", true);
        console.Set("autoRemoveEvery", 0.1f);
        GameHandler game = Start(("consoleSettings", console));
        // One step of 0.5 is longer than the 0.1 removal interval, so the line added after the
        // first frame is due in the second.
        Backend.FrameStep = 0.5;
        EngineHost.RunFrame();
        game.Console.AddLine("line", 0);
        // Starts at a value the game clock does not reach, so the final comparison fails if
        // Changed is not raised. The handler is attached after AddLine and therefore records the
        // removal, not the adding.
        float seen = -1;
        game.Console.Changed += () => seen = game.GameTime;

        EngineHost.RunFrame();

        // The line went in this frame's console tick, which already reads this frame's game time.
        Assert.Equal(0, game.Console.Count);
        Assert.Equal(game.GameTime, seen);
    }

    /// <summary>
    /// A freeze sets both the engine scale and the game scale to 0 on the first request and puts
    /// both earlier values back on the last release.
    /// </summary>
    [Fact]
    public void FreezeTimeHoldsTheEngineScaleUntilTheLastReleaseAndRestoresTheScaleBefore()
    {
        GameHandler game = Start();
        Backend.FrameStep = 0.5;
        game.EngineTimeScale = 0.5f;
        game.TimeScale = 2;
        game.FreezeTime(true);
        game.FreezeTime(true);
        // Two requests less one release leave one, so both scales must still be 0.
        game.FreezeTime(false);
        Assert.Equal(0f, game.EngineTimeScale);
        Assert.Equal(0f, game.TimeScale);
        EngineHost.RunFrame();
        Assert.Equal(0f, game.DeltaTime);

        game.FreezeTime(false);
        Assert.Equal(0.5f, game.EngineTimeScale);
        Assert.Equal(2f, game.TimeScale);
        EngineHost.RunFrame();
        // Frame step 0.5 times engine scale 0.5 times game scale 2 gives 0.5.
        Assert.Equal(0.5f * 0.5f * 2f, game.DeltaTime, 4);

        // Takes off the one scale the test pushed. The second reset finds nothing left to restore
        // and stays at 1, which shows the freeze left no entry of its own behind.
        game.ResetEngineTimeScale();
        Assert.Equal(1f, game.EngineTimeScale);
        game.ResetEngineTimeScale();
        Assert.Equal(1f, game.EngineTimeScale);
    }

    /// <summary>
    /// Each real change saves the previous scale, and ResetTimeScale goes back one step. Setting 2,
    /// 2, 3 saves 1 and then 2, so the resets give 2, then 1, then 1 again on an empty stack.
    /// </summary>
    [Fact]
    public void TimeScalePushesOnlyOnAChangeAndStoresNoNegative()
    {
        GameHandler game = Start();
        game.TimeScale = 2;
        game.TimeScale = 2;
        game.TimeScale = 3;
        game.ResetTimeScale();
        Assert.Equal(2f, game.TimeScale);
        game.ResetTimeScale();
        Assert.Equal(1f, game.TimeScale);
        game.ResetTimeScale();
        Assert.Equal(1f, game.TimeScale);

        // The negative value is limited to 0 but still counts as a change from 1, so one reset is
        // enough to return to 1.
        game.TimeScale = -4;
        Assert.Equal(0f, game.TimeScale);
        game.ResetTimeScale();
        Assert.Equal(1f, game.TimeScale);
    }

    /// <summary>
    /// Follows the same stack rule as TimeScale, but checks Time.timeScale to prove that the value
    /// reaches the engine. Setting 1 while the scale is already 1 saves nothing, so the third reset
    /// has nothing to undo.
    /// </summary>
    [Fact]
    public void EngineTimeScalePushesOnlyOnAChange()
    {
        GameHandler game = Start();
        game.EngineTimeScale = 1;
        game.EngineTimeScale = 0.25f;
        game.EngineTimeScale = 0.25f;
        game.EngineTimeScale = 4;
        game.ResetEngineTimeScale();
        Assert.Equal(0.25f, Time.timeScale);
        game.ResetEngineTimeScale();
        Assert.Equal(1f, Time.timeScale);
        game.ResetEngineTimeScale();
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>
    /// The factors are applied when the properties are read: Difficulty and TimeScale are set after
    /// the frame ran and still count.
    /// </summary>
    [Fact]
    public void FrameTimesTakeTheCurrentDifficultysFactors()
    {
        GameHandler game = Start(List("difficulties", 2, (i, d) =>
        {
            // Makes the time factor depend on the index, 2 for entry 0 and 3 for entry 1, so
            // reading the wrong difficulty gives a different DeltaTime.
            d.Set("timeFactor", 2f + i);
            d.Set("movementFactor", 0.5f);
            d.Set("battleFactor", 4f);
            d.Set("animationFactor", 0.25f);
        }));
        Backend.FrameStep = 0.5;
        EngineHost.RunFrame();
        game.Difficulty = 1;
        game.TimeScale = 2;
        // The step 0.5 times TimeScale 2 is 1, which is then multiplied by 3 for DeltaTime, 0.5
        // for movement and 4 for battle. AnimationFactor leaves the step out: 2 times 0.25 is 0.5.
        Assert.Equal((3f, 0.5f, 4f, 0.5f), (game.DeltaTime, game.DeltaMovementTime, game.DeltaBattleTime, game.AnimationFactor));
        game.Difficulty = 2; // outside the list: neutral factors
        Assert.Equal((1f, 1f, 1f, 2f), (game.DeltaTime, game.DeltaMovementTime, game.DeltaBattleTime, game.AnimationFactor));
    }

    /// <summary>
    /// Fractions of a second are cut off, not rounded, so 59.99 stays at 59 seconds. Hours do not
    /// wrap into days: 369999 is 102 hours, 46 minutes and 39 seconds.
    /// </summary>
    [Theory]
    [InlineData(3725.9f, "1:02:05")]
    [InlineData(0f, "0:00:00")]
    [InlineData(59.99f, "0:00:59")]
    [InlineData(43200f, "12:00:00")]
    [InlineData(600f, "0:10:00")]
    [InlineData(549f, "0:09:09")]
    [InlineData(369999f, "102:46:39")]
    public void GetTimeStringReadsHoursUnpaddedMinutesAndSecondsPadded(float seconds, string expected)
    {
        Assert.Equal(expected, GameHandler.GetTimeString(seconds));
    }

    [Fact]
    public void GetTimeStringFormatsTheGameTime()
    {
        GameHandler game = Start();
        game.GameTime = 61;
        Assert.Equal("0:01:01", game.GetTimeString());
    }

    /// <summary>
    /// Setters limit values to the range 0 to 1 before storing them, and the preference receives
    /// the limited value.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.3f, 0.3f)]
    public void VolumesAreClampedAndKeptInThePreferences(float set, float expected)
    {
        GameHandler game = Start(StoreVolumes());
        game.GlobalVolume = set;
        game.MusicVolume = set;
        game.SoundVolume = set;
        Assert.Equal(expected, game.GlobalVolume);
        Assert.Equal((expected, expected), (game.RealMusicVolume, game.RealSoundVolume));
        // Reading MusicVolume or SoundVolume gives the own volume times the global one, 0.3 * 0.3
        // = 0.09 in the last case. The Real properties return the own volume alone.
        Assert.Equal((expected * expected, expected * expected), (game.MusicVolume, game.SoundVolume));
        Assert.Equal(expected, Preferences.GetFloat("globalVolume", -1));
        Assert.Equal(expected, Preferences.GetFloat("musicVolume", -1));
        Assert.Equal(expected, Preferences.GetFloat("soundVolume", -1));
    }

    [Fact]
    public void VolumesStayOutOfThePreferencesWithoutTheOption()
    {
        GameHandler game = Start();
        game.GlobalVolume = 0.5f;
        game.MusicVolume = 0.5f;
        game.SoundVolume = 0.5f;
        Assert.False(Preferences.HasKey("globalVolume") || Preferences.HasKey("musicVolume") || Preferences.HasKey("soundVolume"));
    }

    /// <summary>
    /// A kept preference wins over the start value in the game settings. Music therefore takes 0.25
    /// instead of 0.5, while global falls back to 0.75 and sound falls back to 3, limited to 1.
    /// </summary>
    [Fact]
    public void StartVolumesComeFromThePreferencesWhenKeptElseFromTheGameSettings()
    {
        // Must come before Start, because the start volumes are read during startup.
        Preferences.SetFloat("musicVolume", 0.25f);
        DataObject settings = new();
        settings.Set("startGlobalVolume", 0.75f);
        settings.Set("startMusicVolume", 0.5f);
        settings.Set("startSoundVolume", 3f);
        GameHandler game = Start(StoreVolumes(), ("gameSettings", settings));
        Assert.Equal((0.75f, 0.25f, 1f), (game.GlobalVolume, game.RealMusicVolume, game.RealSoundVolume));
    }

    /// <summary>
    /// Fades must go on in a paused, frozen game, so they cannot depend on the engine scale, which
    /// is 0 here. They also must not overwrite the volume the player chose.
    /// </summary>
    [Fact]
    public void VolumeFadesRunOnRealTimeAndWriteNoPreference()
    {
        GameHandler game = Start(StoreVolumes());
        // Removes keys that startup may have written, so a key found at the end can only come from
        // the fades.
        Preferences.DeleteAll();
        Backend.FrameStep = 0.5;
        game.PauseGame(true, true, true);
        game.FadeMusicVolume(-3, EaseType.Linear, 1); // the target is limited to 0
        game.FadeSoundVolume(0.5f, EaseType.Linear, 1);
        EngineHost.RunFrame();
        // Both volumes start at 1 and the fades last 1 second, so after 0.5 seconds each is
        // halfway: 0.5 on the way to 0, and 0.75 on the way to 0.5.
        Assert.Equal((0.5f, 0.75f), (game.RealMusicVolume, game.RealSoundVolume));
        EngineHost.RunFrame();
        // The second frame completes the fades; this third one checks that the volumes then stay
        // at their targets.
        EngineHost.RunFrame();
        Assert.Equal((0f, 0.5f), (game.RealMusicVolume, game.RealSoundVolume));
        Assert.False(Preferences.HasKey("musicVolume") || Preferences.HasKey("soundVolume"));
    }

    [Fact]
    public void LanguageWritesItsPreferenceOnlyOnAChange()
    {
        DataObject menu = new();
        menu.Set("storeOptionLanguage", true);
        GameHandler game = Start(("saveGameMenu", menu));
        Preferences.DeleteAll();
        // Assigning the current value is no change, so the cleared preference must stay absent.
        game.Language = game.Language;
        Assert.False(Preferences.HasKey("languageID"));
        game.Language = 2;
        Assert.Equal(2, Preferences.GetInt("languageID", -1));
    }

    /// <summary>
    /// Rates are relative to currency 0, which stays at 1. Other rates have a floor of 0.0001, so
    /// dividing by one never divides by zero, and IDs outside the list are ignored when set and
    /// read as 1.
    /// </summary>
    [Fact]
    public void ExchangeRatesKeepTheBaseCurrencyAndAFloorAndTruncateExchanges()
    {
        GameHandler game = Start(Currencies(1, 2, 4));
        game.SetExchangeRate(0, 5);
        game.SetExchangeRate(2, 0);
        game.SetExchangeRate(3, 9);
        Assert.Equal([1f, 2f, 0.0001f], [game.GetExchangeRate(0), game.GetExchangeRate(1), game.GetExchangeRate(2)]);
        Assert.Equal(1f, game.GetExchangeRate(3));
        Assert.Equal(1f, game.GetExchangeRate(-1));
        game.SetExchangeRate(2, 3);
        Assert.Equal(4, game.ExchangeCurrency(1, 3, 2)); // 3 / 2 * 3 = 4.5
        // Cuts toward zero: -4.5 becomes -4, where rounding down would give -5.
        Assert.Equal(-4, game.ExchangeCurrency(1, -3, 2));
        Assert.Equal(7, game.ExchangeCurrency(1, 7.9f, 1));

        // Clearing brings back the configured rate 4 in place of the 3 set during play.
        Halvex.Clear(false, false);
        Assert.Equal(4f, game.GetExchangeRate(2));
    }

    /// <summary>
    /// VisitedAreas keeps one entry per area in order of first visit. Going back to area 3 changes
    /// AreaID but adds nothing, and clearing sets AreaID to -1 for no area.
    /// </summary>
    [Fact]
    public void SetAreaRecordsFirstVisitsInOrderAndIgnoresTheCurrentArea()
    {
        GameHandler game = Start();
        game.SetArea(3, true);
        game.SetArea(3, true);
        game.SetArea(1, false);
        game.SetArea(3, true);
        Assert.Equal(3, game.AreaID);
        Assert.Equal([3, 1], game.VisitedAreas);
        Halvex.Clear(false, false);
        Assert.Equal(-1, game.AreaID);
        Assert.Empty(game.VisitedAreas);
    }

    /// <summary>
    /// Lists are kept per key, and reading or clearing a key that was never filled gives an empty
    /// list instead of failing.
    /// </summary>
    [Fact]
    public void GlobalObjectsSetAddRemoveAndClearByKey()
    {
        GameHandler game = Start();
        var a = new GameObject("A");
        var b = new GameObject("B");
        game.ChangeGlobalObjects("found", [a, null, b, a], ListChangeType.Add);
        game.ChangeGlobalObjects("found", [a], ListChangeType.Remove);
        // Adding skipped the null but kept the duplicate, giving a, b, a. Remove takes out only
        // the first match, which leaves b, a.
        Assert.Equal([b, a], game.GetGlobalObjects("found"));

        // The returned list is a copy, so emptying it must leave the stored one at 2 objects.
        List<GameObject> copy = game.GetGlobalObjects("found");
        copy.Clear();
        Assert.Equal(2, game.GlobalObjectsCount("found"));

        game.ChangeGlobalObjects("found", [b], ListChangeType.Set);
        Assert.Equal([b], game.GetGlobalObjects("found"));
        // Clear empties the whole list whatever objects are passed: a is given here while the list
        // holds b.
        game.ChangeGlobalObjects("found", [a], ListChangeType.Clear);
        game.ChangeGlobalObjects("other", [a], ListChangeType.Clear);
        Assert.Equal((0, 0), (game.GlobalObjectsCount("found"), game.GlobalObjectsCount("other")));
        Assert.Empty(game.GetGlobalObjects("missing"));

        game.ChangeGlobalObjects("found", [a], ListChangeType.Add);
        // Objects belong to the scene they were found in, so loading a scene drops the lists.
        game.SceneLoaded();
        Assert.Equal(0, game.GlobalObjectsCount("found"));
    }

    /// <summary>
    /// With no member in the active group there is no position to store, so the target falls back
    /// to spawn ID -1. Once a member has joined, its position and its rotation around the y axis
    /// are stored instead.
    /// </summary>
    [Fact]
    public void StoreSceneKeepsTheActiveSceneWithoutASpawnPoint()
    {
        GameHandler game = Start();
        SceneManager.SetActiveScene(SceneManager.CreateScene("Harbour"));
        game.StoreScene(LoadSceneMode.Additive, true);
        SceneTarget stored = game.GetStoredScene()!;
        Assert.Equal(("Harbour", -1, LoadSceneMode.Additive, true), (stored.sceneName, stored.spawnID, stored.loadSceneMode, stored.loadAsync));
        Assert.Equal(SceneTargetType.SpawnID, stored.type);

        Combatant hero = TestCombatants.At(new GameObject("Hero"));
        hero.GameObject!.transform.position = new Vector3(1, 2, 3);
        hero.GameObject!.transform.rotation = Quaternion.Euler(0, 90, 0);
        game.ActiveGroup.Join(hero, false, false);
        game.StoreScene(LoadSceneMode.Single, false);
        stored = game.GetStoredScene()!;
        Assert.Equal((SceneTargetType.Position, new Vector3(1, 2, 3)), (stored.type, stored.position));
        Assert.Equal(90f, stored.yRot, 3);

        game.ClearStoredScene();
        Assert.Null(game.GetStoredScene());
    }

    /// <summary>
    /// Sets values that the lists accept, saves, resets everything and loads again. Language 1 and
    /// difficulty 2 are the last valid indices here, so loading must not replace them.
    /// </summary>
    [Fact]
    public void SaveGameRoundTripsTheGameSubTreeThroughTheDocument()
    {
        GameHandler game = Start(Currencies(1, 2, 4), List("difficulties", 3), List("languagesSettings", 2));
        game.Language = 1;
        game.Difficulty = 2;
        game.AutoSaveSlot = 4;
        game.GlobalVolume = 0.5f;
        game.MusicVolume = 0.25f;
        game.SoundVolume = 0.75f;
        game.GameTime = 3725.5f;
        game.SetArea(5, false);
        game.SetArea(2, false);
        game.SetExchangeRate(1, 8);
        game.Variables.Set("gold", 12f);
        SceneManager.SetActiveScene(SceneManager.CreateScene("Harbour"));
        game.StoreScene(LoadSceneMode.Single, false);

        DataObject saved = game.SaveGame();
        DataObject document = new();
        document.Set("game", saved);
        // Passes through the document form instead of handing the saved object straight back, so
        // values that do not survive that conversion would show up.
        DataObject read = document.GetDataFile("savegame0", false).ToDataObject().GetFile("game")!;

        // Clearing keeps options such as volumes, so those are reset by hand below. Otherwise a
        // load that read nothing would still pass.
        Halvex.Clear(true, true);
        game.Language = 0;
        game.Difficulty = 0;
        game.AutoSaveSlot = 0;
        game.GlobalVolume = 1;
        game.MusicVolume = 1;
        game.SoundVolume = 1;
        Assert.Null(game.GetStoredScene());
        game.LoadGame(read);

        Assert.Equal((1, 2, 4), (game.Language, game.Difficulty, game.AutoSaveSlot));
        Assert.Equal((0.5f, 0.25f, 0.75f), (game.GlobalVolume, game.RealMusicVolume, game.RealSoundVolume));
        Assert.Equal(3725.5f, game.GameTime);
        Assert.Equal(2, game.AreaID);
        Assert.Equal([5, 2], game.VisitedAreas);
        Assert.Equal(8f, game.GetExchangeRate(1));
        Assert.Equal(12f, game.Variables.GetFloat("gold"));
        Assert.Equal("Harbour", game.GetStoredScene()!.sceneName);
    }

    /// <summary>
    /// Both options are off, so the save holds no time, area or stored scene.
    /// </summary>
    [Fact]
    public void SaveGameLeavesOutWhatTheSaveMenuDoesNotKeep()
    {
        DataObject menu = new();
        menu.Set("saveTime", false);
        menu.Set("saveGroupPosition", false);
        GameHandler game = Start(("saveGameMenu", menu));
        game.GameTime = 10;
        game.SetArea(2, false);
        DataObject saved = game.SaveGame();
        Assert.False(saved.Contains<float>("time"));
        Assert.False(saved.Contains<int>("areaID"));
        Assert.False(saved.Contains<DataObject>("storedScene"));

        DataObject other = new();
        other.Set("time", 99f);
        other.Set("areaID", 7);
        // The options count on loading too: a save that does contain a time and an area leaves the
        // running values 10 and 2 untouched.
        game.LoadGame(other);
        Assert.Equal((10f, 2), (game.GameTime, game.AreaID));
    }

    /// <summary>
    /// Missing entries mostly leave the running value alone, and loading null changes nothing. The
    /// visited areas are the exception.
    /// </summary>
    [Fact]
    public void LoadGameKeepsWhatTheSaveLacksOrCannotFit()
    {
        GameHandler game = Start(Currencies(1, 2, 4));
        SceneManager.SetActiveScene(SceneManager.CreateScene("Harbour"));
        game.StoreScene(LoadSceneMode.Single, false);
        game.SetArea(4, false);
        game.Language = 0;
        DataObject data = new();
        // Two rates do not fit three currencies, so the whole array is passed over and rate 1
        // stays at 2, not 9.
        data.Set("exchangeRate", new[] { 1f, 9f });
        game.LoadGame(data);
        game.LoadGame(null);

        Assert.Equal("Harbour", game.GetStoredScene()!.sceneName);
        Assert.Equal(2f, game.GetExchangeRate(1));
        Assert.Empty(game.VisitedAreas); // a missing list reads as empty
        Assert.Equal(4, game.AreaID);
    }

    [Fact]
    public void BlockStatesAreSavedAsAscendingIndicesAndOnlyTheListedOnesComeBack()
    {
        GameHandler game = Start(List("inputKeys", 4), List("controlMaps", 2), List("huds", 3));
        Assert.False(game.SaveGame().ContainsArray<int>("blockedInputKeys")); // nothing blocked, nothing written
        // Blocks 3 before 1, so the expected order 1, 3 shows that the indices follow the list and
        // not the order of blocking.
        Halvex.InputKeys!.data[3].Blocked = true;
        Halvex.InputKeys.data[1].Blocked = true;
        Halvex.HUDs!.data[2].Blocked = true;
        DataObject saved = game.SaveGame();
        saved.Get("blockedInputKeys", out int[] keys);
        Assert.Equal([1, 3], keys);
        Assert.False(saved.ContainsArray<int>("blockedControlMaps"));
        saved.Set("blockedControlMaps", new[] { 1, 7, -1 }); // indices outside the list are skipped

        // Removes the blocks, so those found after loading can only come from the save or from the
        // line that blocks key 0.
        Halvex.Clear(false, false);
        Assert.DoesNotContain(Halvex.InputKeys.data, k => k.Blocked);
        Halvex.InputKeys.data[0].Blocked = true; // cleared by the load path, left alone by the read
        game.LoadGame(saved);
        Assert.Equal([true, true, false, true], Halvex.InputKeys.data.Select(k => k.Blocked));
        Assert.Equal([false, true], Halvex.ControlMaps!.data.Select(m => m.Blocked));
        Assert.Equal([false, false, true], Halvex.HUDs.data.Select(h => h.Blocked));
    }

    /// <summary>
    /// A language or difficulty outside its list becomes 0, while a volume is limited to the
    /// nearest end of 0 to 1. Each replaced value logs one warning, so the row with 9, 9 and 7
    /// expects three.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 1f, 0, 1, 1f, 1)] // language outside the two languages
    [InlineData(-1, 0, 1f, 0, 0, 1f, 1)]
    [InlineData(1, 3, 1f, 1, 0, 1f, 1)] // difficulty outside the three difficulties
    [InlineData(1, 2, 1.5f, 1, 2, 1f, 1)] // volume above 1
    [InlineData(1, 2, -2f, 1, 2, 0f, 1)]
    [InlineData(9, 9, 7f, 0, 0, 1f, 3)]
    [InlineData(1, 2, 0.5f, 1, 2, 0.5f, 0)]
    public void LoadGameReplacesOrClampsValuesTheProjectCannotTake(int language, int difficulty, float volume,
        int expectedLanguage, int expectedDifficulty, float expectedVolume, int warnings)
    {
        GameHandler game = Start(List("difficulties", 3), List("languagesSettings", 2));
        DataObject data = new();
        data.Set("language", language);
        data.Set("difficulty", difficulty);
        data.Set("musicVolume", volume);
        using ExpectedLog log = ExpectErrors();
        game.LoadGame(data);
        Assert.Equal((expectedLanguage, expectedDifficulty, expectedVolume), (game.Language, game.Difficulty, game.RealMusicVolume));
        Assert.Equal(warnings, log.Warnings.Count());
        Assert.All(log.Warnings, w => Assert.Contains("\"game\"", w));
    }

    /// <summary>
    /// Clearing ends pauses and freezes but leaves options and saved scales alone. Its second
    /// argument decides whether game variables start over.
    /// </summary>
    [Fact]
    public void ClearResetsTheGameButKeepsOptionsAndTheTimeScaleStacks()
    {
        GameHandler game = Start(StoreVolumes());
        game.GlobalVolume = 0.5f;
        game.TextSpeed = -3;
        game.RandomBattleChance = -1;
        game.TimeScale = 2;
        game.TimeScale = 3;
        game.PauseGame(true, true, true);
        game.Variables.Set("gold", 5f);

        // Set after Start, so the value 7 can only get into the variables through a later Clear.
        Halvex.GameSettings!.initialVariables = new VariableSetter
        {
            gameVariable = [new ChangeGameVariable { key = new StringValue("start"), type = GameVariableType.Float, floatValue = new FloatValue(7) }],
        };

        // With false as the second argument, gold keeps its 5 and the initial variables are not
        // applied. The next call passes true, which drops gold and sets start to 7.
        Halvex.Clear(false, false);
        Assert.Equal((5f, 0f), (game.Variables.GetFloat("gold"), game.Variables.GetFloat("start")));
        Halvex.Clear(false, true);

        Assert.False(game.Paused || game.TimePaused || game.Frozen);
        Assert.Equal(1f, game.TimeScale);
        Assert.Equal(1f, Time.timeScale); // the freeze's own engine scale goes with the freeze; the game sets no other
        // Clear set the scale to 1 without emptying the stack, so the 2 saved when the scale rose
        // to 3 is still there to return to.
        game.ResetTimeScale();
        Assert.Equal(2f, game.TimeScale);
        Assert.Equal((0.5f, 0, 0f), (game.GlobalVolume, game.TextSpeed, game.RandomBattleChance));
        Assert.Equal((0f, 7f), (game.Variables.GetFloat("gold"), game.Variables.GetFloat("start")));
    }
}
