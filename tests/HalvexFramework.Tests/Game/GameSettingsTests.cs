/*
 * Checks random draws, chance checks, window dragging and the reading and writing of the game
 * settings. A fake random source, registered by the constructor and chosen by Settings, returns
 * the value in draw and records the requested range in asked, which makes chance results exact.
 * Tests set draw after calling Settings and before the call they check. The tests for dragging and
 * stored data start the framework directly and do without the fake.
 */
using Engine.Mathematics;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Game;

public sealed class GameSettingsTests : HeadlessFixture
{
    /// <summary>
    /// Links the registration in the constructor to randomNumberClassName in Settings; the two must
    /// match for the fake to be found.
    /// </summary>
    private const string Dice = "GameSettingsDice";

    private float draw;
    /// <summary>
    /// xUnit creates a new instance for each case, so this starts empty and shows exactly the draws
    /// of one case.
    /// </summary>
    private readonly List<(float Min, float Max)> asked = [];

    public GameSettingsTests()
        : base(startEngine: false)
    {
        // The delegate reads draw when it is called, not when it is registered, so a test can
        // still set the value later.
        EngineFunctionRegistry.Register(Dice, "Float", (Func<float, float, float>)((min, max) =>
        {
            asked.Add((min, max));
            return draw;
        }));
    }

    /// <summary>
    /// Starts the framework itself, then changes the loaded settings in place, so a test using it
    /// needs no StartFramework call.
    /// </summary>
    private GameSettings Settings(float min = 0, float max = 100)
    {
        StartFramework();
        GameSettings settings = Halvex.GameSettings!;
        settings.minRandomRange = min;
        settings.maxRandomRange = max;
        settings.engineWrapper = new EngineWrapper
        {
            useCustomRandomNumber = true,
            randomNumberClassName = Dice,
            randomNumberFloatFunctionName = "Float",
        };
        return settings;
    }

    /// <summary>
    /// A chance at or above the maximum always succeeds. Otherwise the draw must lie above the
    /// minimum and be no higher than the chance: with 0 to 100 and chance 25, a draw of 25 passes,
    /// while 25.01 and 0 fail.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 100, 100, true)]
    [InlineData(0, 100, 0.001f, 100, true)]
    [InlineData(0, 100, 0, 100, true)] // a full chance passes even a draw exactly at the minimum
    [InlineData(0, 100, 0, 99, false)]
    [InlineData(10, 20, 10, 25, true)]
    [InlineData(0, 100, 25, 25, true)]
    [InlineData(0, 100, 25.01f, 25, false)]
    [InlineData(0, 100, 0, 0, false)]
    [InlineData(10, 20, 10, 10, false)] // a chance at the minimum never succeeds
    [InlineData(10, 20, 15, 10, false)]
    [InlineData(10, 20, 15, 15, true)]
    [InlineData(0, 1, 0.5f, 0.75f, true)]
    public void CheckRandomSucceedsAboveTheMinimumUpToTheChance(float min, float max, float drawn, float chance, bool expected)
    {
        GameSettings settings = Settings(min, max);
        draw = drawn;
        Assert.Equal(expected, settings.CheckRandom(chance));
        // Exactly one draw is made, even when a full chance has already decided the result.
        Assert.Equal([(min, max)], asked);
    }

    [Fact]
    public void GetRandomDrawsInTheConfiguredRangeThroughTheEngineWrapper()
    {
        GameSettings settings = Settings(-5, 5);
        draw = 3.5f;
        Assert.Equal(3.5f, settings.GetRandom());
        Assert.Equal([(-5f, 5f)], asked);

        // Goes back to a wrapper without the custom source. Real draws are unpredictable, so only
        // the range can be checked.
        settings.engineWrapper = new EngineWrapper();
        for (int i = 0; i < 200; i++)
        {
            float r = settings.GetRandom();
            Assert.InRange(r, -5f, 5f);
        }
    }

    /// <summary>
    /// The upper limit is the screen size less the window size, 1920 - 100 = 1820 and 1080 - 50 =
    /// 1030. It wins over the lower limit of 0, so a window 2000 wide ends at 1920 - 2000 = -80.
    /// </summary>
    [Theory]
    [InlineData(-10, -20, 100, 50, 0, 0)]
    [InlineData(1900, 1070, 100, 50, 1820, 1030)]
    [InlineData(100, 200, 100, 50, 100, 200)]
    [InlineData(5, 5, 2000, 1200, -80, -120)] // wider than the screen: placed left of 0
    public void CheckDragWindowPositionKeepsTheWindowOnTheScreen(float x, float y, float w, float h, float ex, float ey)
    {
        StartFramework();
        GameSettings settings = Halvex.GameSettings!;
        var rect = new Rect(x, y, w, h);
        settings.CheckDragWindowPosition(ref rect);
        Assert.Equal(new Rect(ex, ey, w, h), rect);
    }

    /// <summary>
    /// Interaction limits found in the game settings are handed on to the game controls, while
    /// maxBattleGroup is still read by the settings themselves.
    /// </summary>
    [Fact]
    public void OlderDataMovesTheInteractionLimitsIntoTheGameControls()
    {
        DataObject data = new();
        data.Set("maxSteps", 40);
        data.Set("maxClickDistance", 7.5f);
        data.Set("maxBattleGroup", 4);
        StartFramework(("gameSettings", data));
        Assert.Equal(4, Halvex.GameSettings!.maxBattleGroup);
        Assert.Equal((40, 7.5f), (Halvex.GameControls!.interaction.maxSteps, Halvex.GameControls.interaction.maxClickDistance));
    }

    [Fact]
    public void CurrentDataLeavesTheInteractionLimitsAlone()
    {
        DataObject data = new();
        // No maxSteps accompanies this value, so it is not moved: the click distance stays at 3,
        // and maxSteps keeps the 12 from the controls' own data.
        data.Set("maxClickDistance", 7.5f);
        DataObject controls = new();
        DataObject interaction = new();
        interaction.Set("maxSteps", 12);
        controls.Set("interaction", interaction);
        StartFramework(("gameSettings", data), ("gameControls", controls));
        Assert.Equal((12, 3f), (Halvex.GameControls!.interaction.maxSteps, Halvex.GameControls.interaction.maxClickDistance));
    }

    [Fact]
    public void DataRoundTripsEveryOption()
    {
        StartFramework();
        GameSettings settings = Halvex.GameSettings!;
        settings.startMusicVolume = 0.4f;
        settings.maxRandomRange = 1;
        settings.showAreasOnce = true;
        settings.spawnDistance = 5;
        settings.secureWindowDrag = false;
        DataObject data = settings.GetData();
        // Reads the written data into a separate object, so the values compared below must have
        // passed through GetData.
        GameSettings copy = new(TestProject.Create(("gameSettings", data)));
        Assert.Equal((0.4f, 1f, true, 5f, false), (copy.startMusicVolume, copy.maxRandomRange, copy.showAreasOnce, copy.spawnDistance, copy.secureWindowDrag));
    }
}
