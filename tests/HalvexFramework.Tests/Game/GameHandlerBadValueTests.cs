/*
 * Feeds NaN, infinities and out-of-range numbers to the game handler and checks what it keeps.
 * They arrive by three ways: property setters and fades, a loaded save, and stored preferences.
 * Start launches the framework with the project data a test needs, and Currencies and StoreOptions
 * build such data. Bad saved or stored values must also leave a warning that names the key, which
 * ExpectErrors collects. Two further tests cover freezing, where a release must not remove an
 * engine time scale set by another caller.
 */
using Engine.Storage;
using Engine.Timing;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Game;

/// <summary>Numbers the game state cannot hold, handed to its setters, saves and preferences.</summary>
public sealed class GameHandlerBadValueTests : HeadlessFixture
{
    public GameHandlerBadValueTests()
        : base(1920, 1080)
    {
    }

    /// <summary>
    /// The project data has to be passed in here, because the handler takes its currencies and
    /// options from it when the framework starts.
    /// </summary>
    private GameHandler Start(params (string Key, DataObject Data)[] files)
    {
        StartFramework(files);
        return Halvex.Game;
    }

    /// <summary>
    /// Makes as many currencies as there are rates. A rate belongs to the currency at the same
    /// index, so Currencies(1, 2) gives currency 1 the rate 2.
    /// </summary>
    private static (string, DataObject) Currencies(params float[] rates)
    {
        // The entries stay empty; they are there for their number.
        DataObject[] entries = rates.Select(_ => new DataObject()).ToArray();
        DataObject list = new();
        list.Set("data", entries);
        list.Set("exchangeRate", rates);
        return ("currencies", list);
    }

    /// <summary>
    /// Turns on keeping the volumes and the language as preferences. Without it the tests that look
    /// for those keys would have nothing to read.
    /// </summary>
    private static (string, DataObject) StoreOptions()
    {
        DataObject menu = new();
        menu.Set("storeOptionGlobalVolume", true);
        menu.Set("storeOptionMusicVolume", true);
        menu.Set("storeOptionSoundVolume", true);
        menu.Set("storeOptionLanguage", true);
        return ("saveGameMenu", menu);
    }

    // Each setter by name, with a reader of what it stored.
    private static readonly Dictionary<string, (Action<GameHandler, float> Set, Func<GameHandler, float> Read)> Setters = new()
    {
        ["GlobalVolume"] = ((g, v) => g.GlobalVolume = v, g => g.GlobalVolume),
        ["MusicVolume"] = ((g, v) => g.MusicVolume = v, g => g.RealMusicVolume),
        ["SoundVolume"] = ((g, v) => g.SoundVolume = v, g => g.RealSoundVolume),
        ["TimeScale"] = ((g, v) => g.TimeScale = v, g => g.TimeScale),
        ["EngineTimeScale"] = ((g, v) => g.EngineTimeScale = v, g => g.EngineTimeScale),
        ["GameTime"] = ((g, v) => g.GameTime = v, g => g.GameTime),
        ["RandomBattleChance"] = ((g, v) => g.RandomBattleChance = v, g => g.RandomBattleChance),
        ["SetExchangeRate"] = ((g, v) => g.SetExchangeRate(1, v), g => g.GetExchangeRate(1)),
    };

    /// <summary>
    /// Each setter holds 0.4 first, so an expected 0.4 means the value was ignored. NaN is ignored
    /// throughout. An infinity is clamped where a bound exists on that side: volumes go to 1 or 0,
    /// time scales have a lower bound of 0 but no upper one, and exchange rates stop at 0.0001.
    /// </summary>
    [Theory]
    [InlineData("GlobalVolume", float.NaN, 0.4f)]
    [InlineData("GlobalVolume", float.PositiveInfinity, 1f)]
    [InlineData("GlobalVolume", float.NegativeInfinity, 0f)]
    [InlineData("MusicVolume", float.NaN, 0.4f)]
    [InlineData("SoundVolume", float.NaN, 0.4f)]
    [InlineData("SoundVolume", float.PositiveInfinity, 1f)]
    [InlineData("TimeScale", float.NaN, 0.4f)]
    [InlineData("TimeScale", float.PositiveInfinity, 0.4f)]
    [InlineData("TimeScale", float.NegativeInfinity, 0f)]
    [InlineData("EngineTimeScale", float.NaN, 0.4f)]
    [InlineData("EngineTimeScale", float.PositiveInfinity, 0.4f)]
    [InlineData("EngineTimeScale", -1f, 0f)]
    [InlineData("EngineTimeScale", float.NegativeInfinity, 0f)]
    [InlineData("GameTime", float.NaN, 0.4f)]
    [InlineData("GameTime", float.NegativeInfinity, 0.4f)]
    [InlineData("RandomBattleChance", float.NaN, 0.4f)]
    [InlineData("RandomBattleChance", float.PositiveInfinity, 0.4f)]
    [InlineData("SetExchangeRate", float.NaN, 0.4f)]
    [InlineData("SetExchangeRate", float.PositiveInfinity, 0.4f)]
    [InlineData("SetExchangeRate", float.NegativeInfinity, 0.0001f)]
    [InlineData("GlobalVolume", 0.7f, 0.7f)] // sound values still go in
    [InlineData("TimeScale", 3f, 3f)]
    [InlineData("EngineTimeScale", 0.25f, 0.25f)]
    [InlineData("SetExchangeRate", 5f, 5f)]
    public void SettersIgnoreNaNAndClampWhatTheirBoundsTake(string setter, float value, float expected)
    {
        // Two currencies, because the exchange rate setter in the table writes to index 1.
        GameHandler game = Start(StoreOptions(), Currencies(1, 2));
        (Action<GameHandler, float> set, Func<GameHandler, float> read) = Setters[setter];
        set(game, 0.4f);
        // Removes the keys written by the 0.4 above, so a key found later comes from the value
        // under test.
        Preferences.DeleteAll();

        set(game, value);

        Assert.Equal(expected, read(game), 5);
        // The preference key is the setter's name with a small first letter, as in "globalVolume".
        // An infinity is clamped and therefore stored, so NaN is the one value that leaves no key.
        if (setter.EndsWith("Volume", StringComparison.Ordinal))
        {
            // An ignored value is not kept as an option either.
            Assert.Equal(!float.IsNaN(value), Preferences.HasKey(char.ToLowerInvariant(setter[0]) + setter[1..]));
        }
    }

    /// <summary>
    /// Each call has one bad argument, either the target or the time, while the others are valid.
    /// </summary>
    [Fact]
    public void VolumeFadesWithANaNTargetOrEndlessTimeStartNoFade()
    {
        GameHandler game = Start();
        // Two frames of 0.5 make one second, the full length asked for in the music fade.
        Backend.FrameStep = 0.5;
        game.MusicVolume = 0.6f;
        game.SoundVolume = 0.6f;
        game.GlobalVolume = 0.6f;
        game.FadeMusicVolume(float.NaN, EaseType.Linear, 1);
        game.FadeSoundVolume(0, EaseType.Linear, float.NaN);
        game.FadeGlobalVolume(0, EaseType.Linear, float.PositiveInfinity);
        Frames(2);
        Assert.Equal((0.6f, 0.6f, 0.6f), (game.RealMusicVolume, game.RealSoundVolume, game.GlobalVolume));
    }

    /// <summary>
    /// The default is 0 for the time and 1 for each volume.
    /// </summary>
    [Theory]
    [InlineData("time", float.NaN, 0f)]
    [InlineData("time", float.PositiveInfinity, 0f)]
    [InlineData("time", float.NegativeInfinity, 0f)]
    [InlineData("globalVolume", float.NaN, 1f)]
    [InlineData("musicVolume", float.PositiveInfinity, 1f)]
    [InlineData("soundVolume", float.NegativeInfinity, 1f)]
    [InlineData("time", 3725.5f, 3725.5f)] // sound values load as saved, without a message
    [InlineData("soundVolume", 0.25f, 0.25f)]
    public void LoadingAGameReplacesNumbersThatAreNotFiniteWithTheDefault(string key, float saved, float expected)
    {
        GameHandler game = Start();
        // Differs from the default 0, so a bad saved time that merely left the old value standing
        // would show as 50.
        game.GameTime = 50;
        DataObject data = new();
        // The save holds this one key. The keys it lacks must not cause warnings, or the counts
        // below would be wrong.
        data.Set(key, saved);
        using ExpectedLog log = ExpectErrors();

        game.LoadGame(data);

        float loaded = key switch
        {
            "time" => game.GameTime,
            "globalVolume" => game.GlobalVolume,
            "musicVolume" => game.RealMusicVolume,
            _ => game.RealSoundVolume,
        };
        Assert.Equal(expected, loaded);
        // A finite number loads silently; any other gives exactly one warning with the key in
        // quotes.
        if (float.IsFinite(saved))
        {
            Assert.Empty(log.Warnings);
        }
        else
        {
            Assert.Contains("\"" + key + "\"", Assert.Single(log.Warnings));
        }
    }

    /// <summary>
    /// The configured rates are 1, 2 and 4. In the third case 0 and infinity are refused, so the
    /// currencies keep 2 and 4 with two warnings. In the last, -3 is refused but 0.0001, the lowest
    /// rate the setter can store, is taken.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 3f, 5f }, new[] { 1f, 3f, 5f }, 0)]
    [InlineData(new[] { 1f, float.NaN, 5f }, new[] { 1f, 2f, 5f }, 1)]
    [InlineData(new[] { 1f, 0f, float.PositiveInfinity }, new[] { 1f, 2f, 4f }, 2)]
    [InlineData(new[] { 1f, -3f, 0.0001f }, new[] { 1f, 2f, 0.0001f }, 1)]
    public void LoadingAGameKeepsTheConfiguredRateForRatesTheSetterCouldNotHaveStored(float[] saved, float[] expected, int warnings)
    {
        // The second and third rates differ from the saved ones, so the result shows which source
        // each came from.
        GameHandler game = Start(Currencies(1, 2, 4));
        DataObject data = new();
        data.Set("exchangeRate", saved);
        using ExpectedLog log = ExpectErrors();

        game.LoadGame(data);

        Assert.Equal(expected, new[] { game.GetExchangeRate(0), game.GetExchangeRate(1), game.GetExchangeRate(2) });
        // One warning for each refused rate, not one for the whole list.
        Assert.Equal(warnings, log.Warnings.Count());
        Assert.All(log.Warnings, w => Assert.Contains("\"exchangeRate\" of currency", w));
    }

    [Fact]
    public void AnUnmatchedUnfreezeLeavesAnotherCallersEngineScaleAlone()
    {
        GameHandler game = Start();
        game.EngineTimeScale = 0.5f; // another caller's entry: 1 underneath

        // Nothing is frozen, so there is nothing to undo and the 0.5 must stay.
        game.FreezeTime(false);
        Assert.False(game.Frozen);
        Assert.Equal(0.5f, game.EngineTimeScale);

        // The first release undoes this freeze and brings back 0.5. The second has no freeze left
        // and must not take the other caller's entry.
        game.FreezeTime(true);
        game.FreezeTime(false);
        game.FreezeTime(false); // one release too many
        Assert.Equal(0.5f, game.EngineTimeScale);

        // Had a release removed the 0.5 earlier, this reset would have no entry of that caller to
        // remove.
        game.ResetEngineTimeScale(); // the other caller's release still finds its entry
        Assert.Equal(1f, game.EngineTimeScale);
    }

    [Fact]
    public void FreezingAStoppedEnginePopsNothingOnRelease()
    {
        GameHandler game = Start();
        game.EngineTimeScale = 0; // another caller stopped the engine: 1 underneath

        // The engine already stands at 0, so the matching release has no engine scale to take
        // back. Removing one anyway would set the engine running against the other caller's wish.
        game.FreezeTime(true);
        Assert.Equal(0f, game.TimeScale);
        game.FreezeTime(false);
        Assert.Equal(0f, game.EngineTimeScale); // still the other caller's 0

        game.ResetEngineTimeScale();
        // Read from the engine itself and not from the handler's property, to see that the
        // restored scale got there.
        Assert.Equal(1f, Time.timeScale);
    }

    [Theory]
    [InlineData(5, 1, true)] // stored index beyond the two languages: the initial one, with a warning
    [InlineData(-1, 1, true)]
    [InlineData(0, 0, false)] // a stored index the project has is taken
    public void AStoredLanguageOutsideTheProjectFallsBackToTheInitialLanguage(int stored, int expected, bool warned)
    {
        // Stored before the start, because the language is chosen while the framework starts.
        Preferences.SetInt("languageID", stored);
        DataObject first = new();
        DataObject second = new();
        // Makes index 1 the fallback, which can't be confused with simply taking the first
        // language.
        second.Set("initialLanguage", true);
        DataObject languages = new();
        languages.Set("data", new DataObject?[] { first, second });
        using ExpectedLog log = ExpectErrors();

        GameHandler game = Start(StoreOptions(), ("languagesSettings", languages));

        Assert.Equal(expected, game.Language);
        // Looks at warnings about this key alone, so other messages of the start don't count.
        string[] warnings = log.Warnings.Where(w => w.Contains("\"languageID\"", StringComparison.Ordinal)).ToArray();
        Assert.Equal(warned ? 1 : 0, warnings.Length);
        // The language in use is also what the preference holds afterwards: a stored 5 has become
        // 1, so the bad index doesn't come back at the next start.
        Assert.Equal(expected, Preferences.GetInt("languageID", -1));
    }
}
