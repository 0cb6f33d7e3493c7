/*
 * Checks where FloatValue and FormulaFloat get their number from: constants, variables, formulas,
 * preferences, game time, the real clock and random draws. Each test puts a known number into one
 * source, then calls GetValue, with a user and target for FloatValue or with a FormulaCall for
 * FormulaFloat. The game state, the preferences and RealClock.Provider are reached through static
 * members, so a source has to be set before the value is read. The fixture supplies User, Target
 * and the queue of random numbers.
 */
using Engine.Storage;
using Engine.Timing;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Formulas;

/// <summary>
/// Tests that need neither combatant pass null for user and target; the formula and object variable
/// tests show what depends on them.
/// </summary>
public sealed class ValueSourceTests : FormulaFixture
{
    /// <summary>
    /// Has half a second in it, so a reader that drops fractions gives a different time of day.
    /// </summary>
    private static readonly DateTimeOffset Moment = new(2026, 12, 27, 10, 30, 15, 500, TimeSpan.Zero);
    /// <summary>
    /// The provider is static and would otherwise keep showing a fixed time to later tests, so the
    /// system clock is put back after each test.
    /// </summary>
    protected override void Dispose(bool disposing)
    {
        RealClock.Provider = TimeProvider.System;
    }

    /// <summary>
    /// A zone with a constant offset and no daylight saving rule, so results don't depend on the
    /// time zones installed on the machine. Negative hours lie west of UTC.
    /// </summary>
    private static TimeZoneInfo Zone(int hours) =>
        TimeZoneInfo.CreateCustomTimeZone("Test" + hours, TimeSpan.FromHours(hours), "Test", "Test");

    /// <summary>
    /// The rounding setting is ignored for a typed-in number: 2.7 stays 2.7 even with Floor.
    /// </summary>
    [Theory]
    [InlineData(2.5f, Rounding.Round, 2.5f)]
    [InlineData(2.7f, Rounding.Floor, 2.7f)]
    public void AConstantIsNeverRounded(float value, Rounding rounding, float expected)
    {
        Assert.Equal(expected, new FloatValue(value) { rounding = rounding }.GetValue(null, null));
    }

    /// <summary>
    /// Round takes halves to the even neighbour, so 2.5 gives 2 but 3.5 gives 4.
    /// </summary>
    [Theory]
    [InlineData(2.5f, Rounding.Round, 2)]
    [InlineData(3.5f, Rounding.Round, 4)]
    [InlineData(3.2f, Rounding.Ceil, 4)]
    [InlineData(3.2f, Rounding.None, 3.2f)]
    public void AGlobalVariableIsReadAndRounded(float stored, Rounding rounding, float expected)
    {
        Halvex.Game.Variables.Set("gold", stored);
        var value = new FloatValue { type = NumberValueType.GameVariable, name = "gold", rounding = rounding };

        Assert.Equal(expected, value.GetValue(null, null));
        // A variable that was not set reads as 0 and raises no error.
        Assert.Equal(0, new FloatValue { type = NumberValueType.GameVariable, name = "missing" }.GetValue(null, null));
    }

    [Fact]
    public void AFormulaIsCalculatedForTheUserAndTargetAndRounded()
    {
        // The formula is found by its index in this list, hence id 0 below. Its result is just the
        // start value.
        UseFormulas(new Formula { startValue = new FormulaFloat(-0.5f), formulaOperator = FormulaOperator.Set });
        var value = new FloatValue { type = NumberValueType.Formula, id = 0, initialValue = 3, rounding = Rounding.Floor };

        // Floor goes down and not towards zero: -0.5 becomes -1.
        Assert.Equal(-1, value.GetValue(User, Target));
        // Without a target the formula returns its initial value.
        Assert.Equal(3, value.GetValue(User, null));
    }

    /// <summary>
    /// Both readers, whole number and float, must fall back to 0 for a key that isn't there.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 0)]
    public void AMissingPreferenceIsZero(bool isInt, float expected)
    {
        Assert.Equal(expected, new FloatValue { type = NumberValueType.Preferences, name = "none", isInt = isInt }.GetValue(null, null));
    }

    [Fact]
    public void PreferencesAreReadAsWholeOrFloatNumbers()
    {
        // The two keys are stored with different types, and isInt has to pick the matching reader.
        Preferences.SetInt("level", 7);
        Preferences.SetFloat("speed", 1.5f);

        Assert.Equal(7, new FloatValue { type = NumberValueType.Preferences, name = "level", isInt = true }.GetValue(null, null));
        Assert.Equal(1.5f, new FloatValue { type = NumberValueType.Preferences, name = "speed" }.GetValue(null, null));
        // FormulaFloat has a preference source of its own, which must give the same number.
        Assert.Equal(1.5f, new FormulaFloat { type = FormulaFloatType.Preferences, name = "speed" }.GetValue(new FormulaCall(0, User, Target)));
    }

    [Fact]
    public void TheGameTimeIsReadWithItsOffset()
    {
        Halvex.Game.GameTime = 90.25f;

        // 90.25 + 10 = 100.25, which Floor cuts to 100. The FormulaFloat below has no rounding set
        // and keeps the quarter.
        Assert.Equal(100, new FloatValue { type = NumberValueType.GameTime, offset = 10, rounding = Rounding.Floor }.GetValue(null, null));
        Assert.Equal(100.25f, new FormulaFloat { type = FormulaFloatType.GameTime, offset = 10 }.GetValue(new FormulaCall(0, User, Target)));
    }

    [Fact]
    public void TheTimeOfDayCountsFromLocalMidnight()
    {
        // The moment is 10:30:15.5 in UTC, so a zone two hours ahead shows 12:30:15.5.
        RealClock.Provider = new FixedTimeProvider(Moment, Zone(2));
        var value = new FloatValue { type = NumberValueType.TimeOfDay, offset = 1 };

        // 45000 seconds for 12:30, plus 15.5, plus the offset 1, makes 45016.5. Counting from
        // midnight in UTC would be 7200 less.
        Assert.Equal(12 * 3600 + 30 * 60 + 15.5f + 1, value.GetValue(null, null));
    }

    [Fact]
    public void UniversalDateAndTimeIsTheSameInEveryZoneAndLocalTimeIsNot()
    {
        var utc = new FloatValue { type = NumberValueType.DateAndTime, isUTC = true };
        var local = new FloatValue { type = NumberValueType.DateAndTime };
        // Cast to float as the value itself is, so that both sides lose the same digits and can be
        // compared exactly.
        float expected = (float)(Moment - DateTimeOffset.UnixEpoch).TotalSeconds;

        // The same moment is read twice, with only the zone changed between the two pairs of
        // readings.
        RealClock.Provider = new FixedTimeProvider(Moment, Zone(-5));
        float utcWest = utc.GetValue(null, null);
        float localWest = local.GetValue(null, null);
        RealClock.Provider = new FixedTimeProvider(Moment, Zone(9));
        float utcEast = utc.GetValue(null, null);
        float localEast = local.GetValue(null, null);

        Assert.Equal(expected, utcWest);
        Assert.Equal(utcWest, utcEast);
        // The zones -5 and 9 lie 14 hours apart, 50400 seconds. Floats of this size are 128 apart,
        // so each reading may be off by 64 and the difference by 128; the tolerance of 256 covers
        // that.
        Assert.Equal(14 * 3600, localEast - localWest, 256f);
    }

    [Fact]
    public void RandomDrawsBetweenTheTwoValuesAndRounds()
    {
        // One queued number for each of the two draws below.
        Floats.Enqueue(4.6f);
        Floats.Enqueue(4.6f);

        Assert.Equal(5, new FloatValue { type = NumberValueType.Random, value = 2, value2 = 8, rounding = Rounding.Round }.GetValue(null, null));
        Assert.Equal(4.6f, new FormulaFloat { type = FormulaFloatType.Random, value = 2, value2 = 8 }.GetValue(new FormulaCall(0, User, Target)));
        // The queued numbers would come back whatever the bounds, so the recorded bounds are what
        // proves that value and value2 were passed on, in this order.
        Assert.Equal([(2f, 8f), (2f, 8f)], FloatBounds);
    }

    [Fact]
    public void AnUnknownKindIsZero()
    {
        // 42 is no named kind. The constant 5 is set to show that an unknown kind doesn't fall
        // back to it.
        Assert.Equal(0, new FloatValue { type = (NumberValueType)42, value = 5 }.GetValue(null, null));
        Assert.Equal(0, new FormulaFloat { type = (FormulaFloatType)42, value = 5 }.GetValue(new FormulaCall(0, User, Target)));
    }

    [Fact]
    public void ObjectVariablesAreReadFromTheOriginsCombatant()
    {
        // Set on the target alone, so reading the user's variables by mistake would not give 12.
        Target.Variables.Set("hp", 12);
        var value = new FormulaFloat
        {
            type = FormulaFloatType.GameVariable,
            variableOrigin = VariableOrigin.Object,
            name = "hp",
            origin = new FormulaStatusOrigin { origin = StatusOrigin.Target },
        };

        Assert.Equal(12, value.GetValue(new FormulaCall(0, User, Target)));
        // No combatant, or no origin in the data: 0.
        Assert.Equal(0, value.GetValue(new FormulaCall(0, User, null)));
        // The same value object, which just returned 12 for this call, loses its origin.
        value.origin = null;
        Assert.Equal(0, value.GetValue(new FormulaCall(0, User, Target)));
    }

    [Fact]
    public void TheOlderObjectVariableFlagStillReadsObjectVariables()
    {
        var data = new DataObject();
        data.Set("type", (int)FormulaFloatType.GameVariable);
        // The newer field contradicts the flag on purpose: the flag has to win, or older data
        // would read the wrong variables.
        data.Set("variableOrigin", (int)VariableOrigin.Local);
        data.Set("useObjectVariable", true);
        var value = new FormulaFloat();

        value.SetData(data);

        Assert.Equal(VariableOrigin.Object, value.variableOrigin);
    }

    [Fact]
    public void GlobalAndLocalVariablesAreKeptApart()
    {
        // The same name is set in both places with different numbers, so a mix-up shows as 1 for 2
        // or the reverse.
        Halvex.Game.Variables.Set("x", 1);
        var call = new FormulaCall(0, User, Target);
        call.Variables.Set("x", 2);

        Assert.Equal(1, new FormulaFloat { type = FormulaFloatType.GameVariable, variableOrigin = VariableOrigin.Global, name = "x" }.GetValue(call));
        Assert.Equal(2, Local("x").GetValue(call));
    }

    /// <summary>
    /// The handlers hold 3 and 5: First takes the 3, Add gives 3 + 5 = 8 and Highest takes the 5.
    /// </summary>
    [Theory]
    [InlineData(MultiFloatValueUse.First, 3)]
    [InlineData(MultiFloatValueUse.Add, 8)]
    [InlineData(MultiFloatValueUse.Highest, 5)]
    public void SelectedVariablesReduceOverTheEntrysHandlers(MultiFloatValueUse use, float expected)
    {
        Combatant a = TestCombatants.Make();
        Combatant b = TestCombatants.Make();
        a.Variables.Set("hp", 3);
        b.Variables.Set("hp", 5);
        // The order of the list matters, since First goes by it.
        var call = new FormulaCall(0, User, Target, new SelectedDataHandler("party", new List<Combatant?> { a, b }));
        var value = new FormulaFloat
        {
            type = FormulaFloatType.GameVariable,
            variableOrigin = VariableOrigin.Selected,
            multiVariableUseType = use,
            name = "hp",
            selectedKey = new StringValue("party"),
        };

        Assert.Equal(expected, value.GetValue(call));
        // A key without an entry gives 0 under each of the three reductions.
        value.selectedKey = new StringValue("nobody");
        Assert.Equal(0, value.GetValue(call));
    }
}
