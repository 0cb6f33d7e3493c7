/*
 * Checks how number settings of events resolve to a value from a constant, a random draw, a
 * variable, a preference, a clock or a formula, and how chance and random steps use such numbers
 * to pick the next step. The value tests fill the source first and then call GetValue with the
 * shared event as context. The step tests build a small event of Note steps, start it and read
 * from Log which branch ran. Where a number is drawn, ChangeDraws is installed and its queue
 * filled before the read, so the outcome is fixed and the bounds asked for can be checked.
 */
using Engine.Objects;
using Engine.Storage;
using Engine.Timing;
using HalvexFramework.Behaviours;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.Tests.Status;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Events;

public sealed class EventValueTests : EventFixture
{
    /// <summary>
    /// Serves only as the context handed to GetValue and is not started. xUnit makes a new instance
    /// of the class for each test case, so variables and found objects put on it do not reach the
    /// next case.
    /// </summary>
    private readonly GameEvent running = Event(new CommentStep());

    /// <summary>
    /// Midpoints go to the even neighbour under Round: 2.5 gives 2 while 3.5 gives 4. The negative
    /// rows tell the cut from a floor: -2.5 unrounded is cut to -2, but Floor makes it -3 before
    /// the cut.
    /// </summary>
    [Theory]
    [InlineData(2.5f, Rounding.Round, 2)]
    [InlineData(2.5f, Rounding.Ceil, 3)]
    [InlineData(2.5f, Rounding.None, 2)]
    [InlineData(-2.5f, Rounding.None, -2)]
    [InlineData(-2.5f, Rounding.Floor, -3)]
    [InlineData(3.5f, Rounding.Round, 4)]
    public void AWholeNumberRoundsItsSourceThenCutsTowardZero(float stored, Rounding rounding, int expected)
    {
        Halvex.Game.Variables.Set("v", stored);

        var value = new EventInteger { type = NumberValueType.GameVariable, name = "v", rounding = rounding };

        Assert.Equal(expected, value.GetValue(running));
    }

    /// <summary>
    /// The float row is the telling one: 2.5 would come back as 2 if Round were applied to it.
    /// </summary>
    [Fact]
    public void TheConstantIsNeverRounded()
    {
        Assert.Equal(2.5f, new EventFloat(2.5f) { rounding = Rounding.Round }.GetValue(running));
        Assert.Equal(7, new EventInteger(7) { rounding = Rounding.Floor }.GetValue(running));
    }

    /// <summary>
    /// The queued 2.6 is rounded to 3, which is the upper end itself. For the whole number the
    /// recorded bounds are (1, 3), so value2 reaches the integer draw as it stands, with no 1
    /// added.
    /// </summary>
    [Fact]
    public void RandomRangesIncludeBothEndsForNumbersAndExcludeTheUpperForWholeNumbers()
    {
        var draws = ChangeDraws.Install();
        draws.Floats.Enqueue(2.6f);
        draws.Ints.Enqueue(2);

        Assert.Equal(3f, new EventFloat { type = NumberValueType.Random, value = 1, value2 = 3, rounding = Rounding.Round }.GetValue(running));
        Assert.Equal(2, new EventInteger { type = NumberValueType.Random, value = 1, value2 = 3, rounding = Rounding.Ceil }.GetValue(running));
        Assert.Equal((1, 3), Assert.Single(draws.IntBounds));
    }

    /// <summary>
    /// The same key holds a different number in each store, 1 to 4, so the result shows which store
    /// was read. An origin outside the known ones reads 0 and does not throw.
    /// </summary>
    [Fact]
    public void VariablesAreReadFromTheEventTheGameTheStoredObjectsOrTheSelectedData()
    {
        running.Variables.Set("v", 1f);
        Halvex.Game.Variables.Set("v", 2f);
        Halvex.Game.Scene.GetObjectVariables("chest").Set("v", 3f);
        var handler = new VariableHandler(false);
        handler.Set("v", 4f);
        running.SelectedData.Change("picked", handler, ListChangeType.Set);

        Assert.Equal(1f, Variable(VariableOrigin.Local).GetValue(running));
        Assert.Equal(2f, Variable(VariableOrigin.Global).GetValue(running));
        Assert.Equal(0f, Variable((VariableOrigin)9).GetValue(running));
        // With useObject off, the variables are looked up by objectID in the scene and no game
        // object is needed.
        EventFloat stored = Variable(VariableOrigin.Object);
        stored.useObject = false;
        stored.objectID = "chest";
        Assert.Equal(3f, stored.GetValue(running));
        EventFloat selected = Variable(VariableOrigin.Selected);
        selected.selectedKey = new StringValue("picked");
        Assert.Equal(4f, selected.GetValue(running));
    }

    /// <summary>
    /// Lowest gives 5 and not 0, which shows that an object without the component, or with the
    /// component but without the key, is skipped and not counted as 0. When no object holds the
    /// key, the result is 0.
    /// </summary>
    [Theory]
    [InlineData(MultiFloatValueUse.Add, 5f)]
    [InlineData(MultiFloatValueUse.Lowest, 5f)]
    public void ObjectVariablesCombineTheFoundObjectsThatHoldTheKey(MultiFloatValueUse use, float expected)
    {
        var bare = new GameObject("bare");
        var holder = new GameObject("holder");
        holder.AddComponent<ObjectVariablesComponent>().GetHandler().Set("v", 5f);
        var lacking = new GameObject("lacking");
        lacking.AddComponent<ObjectVariablesComponent>();
        running.ChangeFoundObjects("k", [bare, holder, lacking], ListChangeType.Set);
        EventFloat value = Variable(VariableOrigin.Object);
        value.fromObject = new EventObjectSetting { type = StepObjectType.FoundObjects, objectKey = new StringValue("k") };
        value.multiVariableUseType = use;

        Assert.Equal(expected, value.GetValue(running));
        value.name = "absent";
        Assert.Equal(0f, value.GetValue(running));
    }

    [Fact]
    public void PreferencesAndClocksAreReadWithTheirOffsets()
    {
        Preferences.SetInt("coins", 12);
        Preferences.SetFloat("speed", 1.5f);
        RealClock.Provider = new Game.FixedClock { Now = new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero) };
        Halvex.Game.GameTime = 90;

        // Preferences keep whole and decimal numbers by different setters, and isInt picks the
        // matching read.
        Assert.Equal(12f, new EventFloat { type = NumberValueType.Preferences, name = "coins", isInt = true }.GetValue(running));
        Assert.Equal(1.5f, new EventFloat { type = NumberValueType.Preferences, name = "speed" }.GetValue(running));
        Assert.Equal(100f, new EventFloat { type = NumberValueType.GameTime, offset = 10 }.GetValue(running));
        // Noon is 12 * 3600 = 43200 seconds into the day, and the offset of 1 makes 43201.
        Assert.Equal(43201f, new EventFloat { type = NumberValueType.TimeOfDay, offset = 1 }.GetValue(running));
        // A float holds whole numbers exactly only up to 16777216, and Unix seconds are far above
        // that, so the expected value has to pass through the same cast to compare equal.
        float unix = (float)new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        Assert.Equal(unix, new EventFloat { type = NumberValueType.DateAndTime, isUTC = true }.GetValue(running));
    }

    /// <summary>
    /// Neither the initial value 4 nor the rounding shows in the result: without combatants the
    /// whole formula reads 0.
    /// </summary>
    [Fact]
    public void AFormulaWithoutItsCombatantsReadsZero()
    {
        var formula = new EventFloat
        {
            type = NumberValueType.Formula,
            initialValue = 4,
            rounding = Rounding.Ceil,
            userObject = new EventObjectSetting(),
            targetObject = new EventObjectSetting(),
        };

        Assert.Equal(0f, formula.GetValue(running));
    }

    /// <summary>
    /// SetData turns id and id2 into object settings of type Actor for user and target, and id3
    /// into the formula's ID. Three different numbers are used so that a mix-up between them would
    /// show.
    /// </summary>
    [Fact]
    public void OlderDataNamesTheFormulasActorsAndTheFormulaByPlainIds()
    {
        var data = new DataObject();
        data.Set("type", (int)NumberValueType.Formula);
        data.Set("id", 3);
        data.Set("id2", 5);
        data.Set("id3", 2);

        var value = new EventFloat();
        value.SetData(data);

        Assert.Equal((StepObjectType.Actor, 3), (value.userObject!.type, value.userObject.aID));
        Assert.Equal((StepObjectType.Actor, 5), (value.targetObject!.type, value.targetObject.aID));
        Assert.Equal(2, value.formulaID);
    }

    /// <summary>
    /// The lower end is open and the upper closed: a draw of 0 fails at chance 50 and even at 99,
    /// while 50 passes at 50. Chance 100 is the exception, where a draw of 0 passes too.
    /// </summary>
    [Theory]
    [InlineData(0f, 50f, false)]
    [InlineData(50f, 50f, true)]
    [InlineData(50.5f, 50f, false)]
    [InlineData(100f, 100f, true)]
    [InlineData(0f, 100f, true)]
    [InlineData(0f, 99f, false)]
    public void AChanceStepPassesForDrawsAboveTheMinimumUpToTheChance(float draw, float chance, bool passes)
    {
        ChangeDraws.Install().Floats.Enqueue(draw);
        // The next values are indexes into the step list, so 1 is the "passed" note and 2 the
        // "failed" one; -1 ends the event after the note.
        GameEvent check = Event(new CheckChanceStep { chance = new EventFloat(chance), next = 1, nextFail = 2 }, Note("passed", -1), Note("failed", -1));

        check.StartEvent(null, null);

        Assert.Equal([passes ? "passed" : "failed"], Log);
    }

    /// <summary>
    /// A draw of 30 lies in both 0-30 and 30-60, and the earlier range wins. A draw of 65 falls in
    /// the gap before 70, so the fork leaves by its own next, step 4, which notes "none".
    /// </summary>
    [Theory]
    [InlineData(30f, "first")]
    [InlineData(0f, "first")]
    [InlineData(60f, "second")]
    [InlineData(65f, "none")]
    [InlineData(100f, "third")]
    public void AChanceForkTakesTheFirstRangeHoldingTheDrawBothEndsIncluded(float draw, string expected)
    {
        var draws = ChangeDraws.Install();
        draws.Floats.Enqueue(draw);
        var fork = new ChanceForkStep
        {
            next = 4,
            range = [Range(0, 30, 1), Range(30, 60, 2), Range(70, 100, 3)],
        };
        GameEvent forking = Event(fork, Note("first", -1), Note("second", -1), Note("third", -1), Note("none", -1));

        forking.StartEvent(null, null);

        Assert.Equal([expected], Log);
    }

    [Fact]
    public void ARangesMaximumIsNotReadWhenTheChanceIsBelowItsMinimum()
    {
        var draws = ChangeDraws.Install();
        var node = new ChanceEventNextNode
        {
            minimum = new EventFloat(40),
            maximum = new EventFloat { type = NumberValueType.Random, value = 0, value2 = 100 },
        };

        // Reading the maximum would take a draw that is not queued.
        Assert.False(node.Contains(10, running));
        Assert.Empty(draws.Floats);
    }

    /// <summary>
    /// The draw is an index into the entries, not a step: 2 picks the third entry, which is step 3
    /// and notes "c". The step's own next points to "b" and is not taken. The bounds (0, 3) use the
    /// entry count as the excluded upper end.
    /// </summary>
    [Fact]
    public void ARandomStepGoesOnAtTheDrawnEntry()
    {
        var draws = ChangeDraws.Install();
        draws.Ints.Enqueue(2);
        GameEvent random = Event(new RandomStep { random = [1, 2, 3], next = 2 }, Note("a", -1), Note("b", -1), Note("c", -1));

        random.StartEvent(null, null);

        Assert.Equal(["c"], Log);
        Assert.Equal((0, 3), Assert.Single(draws.IntBounds));
    }

    private static EventFloat Variable(VariableOrigin origin) => new() { type = NumberValueType.GameVariable, origin = origin, name = "v" };

    private static ChanceEventNextNode Range(float min, float max, int next) =>
        new() { minimum = new EventFloat(min), maximum = new EventFloat(max), next = next };
}
