/*
 * Runs the steps that change, clear, fork on and check variables against each place a handler can
 * come from, and compares CheckValueStep at its edges. The table tests share one event, running:
 * Origin puts the data in place and returns the handlers to expect, Apply makes the tested step
 * the event's first and fills its origin fields, and StartEvent runs it. Origin has to come before
 * the start, because it fills the found objects and the selected data the step looks up. Results
 * are read from the handlers or from the notes in Log.
 */
using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Events;

public sealed class VariableStepTests : EventFixture
{
    // Found objects stand for the objects of every kind of object setting; a start keeps them.
    private readonly GameEvent running = KeepingFound(Event(new CommentStep()));

    /// <summary>
    /// The cases of the tables. Stored and Objects both use VariableOrigin.Object and differ only
    /// in useObject, so they need separate names here.
    /// </summary>
    public enum Where
    {
        Local,
        Global,
        /// <summary>
        /// Variables the scene keeps under an object ID, with no game object involved.
        /// </summary>
        Stored,
        /// <summary>
        /// Variables held by components on the found objects and their children.
        /// </summary>
        Objects,
        Selected,
    }

    [Theory]
    [InlineData(Where.Local)]
    [InlineData(Where.Global)]
    [InlineData(Where.Stored)]
    [InlineData(Where.Objects)]
    [InlineData(Where.Selected)]
    public void AChangeReachesEveryHandlerOfItsOrigin(Where where)
    {
        (VariableOrigin origin, List<VariableHandler> expected) = Origin(where);
        var step = new ChangeGameVariableStep { change = Setter("gold", 5) };
        Apply(step, origin, where);

        running.StartEvent(null, null);

        Assert.All(expected, h => Assert.Equal(5f, h.GetFloat("gold")));
        // Global variables may hold 5 only when they are the origin, which shows that no other
        // origin writes to them as well.
        Assert.Equal(where == Where.Global, Halvex.Game.Variables.GetFloat("gold") == 5f);
    }

    [Theory]
    [InlineData(Where.Local)]
    [InlineData(Where.Global)]
    [InlineData(Where.Stored)]
    [InlineData(Where.Objects)]
    [InlineData(Where.Selected)]
    public void ClearingEmptiesEveryHandlerOfItsOrigin(Where where)
    {
        (VariableOrigin origin, List<VariableHandler> expected) = Origin(where);
        foreach (VariableHandler handler in expected)
        {
            // A string and a float are set, so clearing only one kind would leave the handler not
            // empty.
            handler.Set("name", "x");
            handler.Set("gold", 2f);
        }
        var step = new ClearGameVariablesStep();
        Apply(step, origin, where);

        running.StartEvent(null, null);

        Assert.All(expected, h => Assert.True(h.IsEmpty()));
    }

    [Theory]
    [InlineData(Where.Local)]
    [InlineData(Where.Global)]
    [InlineData(Where.Stored)]
    [InlineData(Where.Objects)]
    [InlineData(Where.Selected)]
    public void AForkFindsTheFirstHandlerForWhichAnEntryHolds(Where where)
    {
        (VariableOrigin origin, List<VariableHandler> handlers) = Origin(where);
        // Only the last handler gets the value. For Objects that is the child's, so the fork has
        // to look past two handlers for which no entry holds.
        handlers[^1].Set("gold", 7f);
        // The entries lead to 1 and 2, the fork's own next to 3. With gold at 7 the entry for 9
        // does not hold and the entry for 7 does, so step 2 logs "seven".
        var fork = new GameVariableForkStep { key = new StringValue("gold"), next = 3, condition = [Equals(9, 1), Equals(7, 2)] };
        Apply(fork, origin, where, Note("nine", -1), Note("seven", -1), Note("failed", -1));

        running.StartEvent(null, null);

        Assert.Equal(["seven"], Log);
    }

    [Theory]
    [InlineData(Where.Local, "passed")]
    [InlineData(Where.Global, "passed")]
    [InlineData(Where.Stored, "passed")]
    [InlineData(Where.Objects, "failed")]
    [InlineData(Where.Selected, "passed")]
    public void ACheckPassesWhenEveryTestedHandlerHolds(Where where, string expected)
    {
        // Objects: the second object carries two components, one of which lacks the value.
        (VariableOrigin origin, List<VariableHandler> handlers) = Origin(where);
        // Only the first handler gets 7. Local, Global and Stored have no other handler. For
        // Objects the remaining two lack the value and the check fails, while for Selected it
        // passes although the second handler lacks it.
        handlers[0].Set("gold", 7f);
        var check = new CheckGameVariableStep { condition = Condition(7), next = 1, nextFail = 2 };
        Apply(check, origin, where, Note("passed", -1), Note("failed", -1));

        running.StartEvent(null, null);

        Assert.Equal([expected], Log);
    }

    [Fact]
    public void ObjectChecksFailForAnObjectWithoutComponentsOrWhenNoObjectIsFound()
    {
        var holder = new GameObject("holder");
        holder.AddComponent<ObjectVariablesComponent>().GetHandler().Set("gold", 7f);
        var bare = new GameObject("bare");
        var check = new CheckGameVariableStep { origin = VariableOrigin.Object, fromObject = Found("k"), condition = Condition(7), next = 1, nextFail = 2 };

        // Puts the same check into a new event for each set of objects. Single throws unless
        // exactly one note ran, so a run that takes both branches or neither fails too.
        string Run(params GameObject[] found)
        {
            Log.Clear();
            GameEvent e = KeepingFound(Event(check, Note("passed", -1), Note("failed", -1)));
            e.ChangeFoundObjects("k", [.. found], ListChangeType.Set);
            e.StartEvent(null, null);
            return Log.Single();
        }

        Assert.Equal("passed", Run(holder));
        // The holder alone passes, so it is the added object without a component that turns the
        // result.
        Assert.Equal("failed", Run(holder, bare));
        // With no object there is nothing to test, and that counts as failed, not as passed.
        Assert.Equal("failed", Run());
    }

    [Fact]
    public void AnEmptyConditionPassesAnExistingHandlerButSelectedDataWithoutHandlersFails()
    {
        // Neither step has a condition. The global handler exists and passes; the key "none"
        // selects no handler, which fails before any condition matters.
        var global = new CheckGameVariableStep { next = 1, nextFail = 2 };
        var selected = new CheckGameVariableStep { origin = VariableOrigin.Selected, selectedKey = new StringValue("none"), next = 1, nextFail = 2 };

        Event(global, Note("passed", -1), Note("failed", -1)).StartEvent(null, null);
        Event(selected, Note("passed", -1), Note("failed", -1)).StartEvent(null, null);

        Assert.Equal(["passed", "failed"], Log);
    }

    [Theory]
    [InlineData(VariableValueCheck.RangeInclusive, 1f, true)]
    [InlineData(VariableValueCheck.RangeInclusive, 3f, true)]
    [InlineData(VariableValueCheck.RangeInclusive, 3.01f, false)]
    [InlineData(VariableValueCheck.RangeExclusive, 1f, false)]
    [InlineData(VariableValueCheck.RangeExclusive, 3f, false)]
    [InlineData(VariableValueCheck.RangeExclusive, 2f, true)]
    [InlineData(VariableValueCheck.IsLess, 0.5f, true)]
    [InlineData(VariableValueCheck.IsGreater, 1f, false)]
    [InlineData(VariableValueCheck.NotEqual, 1f, false)]
    [InlineData((VariableValueCheck)42, 1f, false)]
    public void CheckValueComparesAtItsEdges(VariableValueCheck check, float value, bool passes)
    {
        // The bounds are 1 and 3. Inclusive ranges take both ends and exclusive ones neither, so 3
        // passes the first and fails the second. IsLess, IsGreater and NotEqual compare with 1
        // only, and the undefined check 42 fails.
        var step = new CheckValueStep { value = new EventFloat(value), check = check, checkValue = new EventFloat(1), checkValue2 = new EventFloat(3), next = 1, nextFail = 2 };

        Event(step, Note("passed", -1), Note("failed", -1)).StartEvent(null, null);

        Assert.Equal([passes ? "passed" : "failed"], Log);
    }

    [Fact]
    public void CheckValueTellsEqualFromApproximatelyAndRangesWithoutAnUpperBoundFail()
    {
        // Leaving out upper leaves checkValue2 null, which is a range without an upper bound.
        bool Passes(float value, VariableValueCheck check, float against, EventFloat? upper = null)
        {
            Log.Clear();
            Event(new CheckValueStep { value = new EventFloat(value), check = check, checkValue = new EventFloat(against), checkValue2 = upper, next = 1, nextFail = 2 },
                Note("passed", -1), Note("failed", -1)).StartEvent(null, null);
            return Log.Single() == "passed";
        }

        // Floats near 1000 are about 0.00006 apart, so 1000.0005 is a different value and IsEqual
        // must fail. Approximately has to accept the same pair, a difference of half a millionth
        // of the value.
        Assert.False(Passes(1000f, VariableValueCheck.IsEqual, 1000.0005f));
        Assert.True(Passes(1000f, VariableValueCheck.Approximately, 1000.0005f));
        // Two zeros are the edge for a tolerance scaled by the values: it would be 0, and a strict
        // "less than" against it would fail.
        Assert.True(Passes(0f, VariableValueCheck.Approximately, 0f));
        // 2 is above the lower bound of 1, yet without an upper bound the range fails instead of
        // being open-ended.
        Assert.False(Passes(2f, VariableValueCheck.RangeInclusive, 1f));
    }

    [Fact]
    public void AnObjectOriginWithoutItsObjectsChangesNothingAndWarnsOnceNamingTheStep()
    {
        var step = new ChangeGameVariableStep { origin = VariableOrigin.Object, change = Setter("gold", 5), next = 1 };
        var selected = new ChangeGameVariableStep { origin = VariableOrigin.Selected, change = Setter("gold", 5) };
        GameEvent e = Event(step, selected);
        e.Source = "village";

        e.StartEvent(null, null);
        // The second start meets the same two gaps again. Two warnings in all mean one per step,
        // not one per run.
        e.StartEvent(null, null);

        string[] warnings = [.. Logged.Warnings];
        Assert.Equal(2, warnings.Length);
        Assert.StartsWith("Event \"village\", step 0 (ChangeGameVariableStep): \"fromObject\" is missing", warnings[0]);
        Assert.StartsWith("Event \"village\", step 1 (ChangeGameVariableStep): \"selectedKey\" is missing", warnings[1]);
        // A missing origin must not fall back to the global variables.
        Assert.Equal(0f, Halvex.Game.Variables.GetFloat("gold"));
    }

    // The handlers an origin selects, with the data in place for them.
    private (VariableOrigin Origin, List<VariableHandler> Handlers) Origin(Where where)
    {
        switch (where)
        {
            case Where.Local:
                return (VariableOrigin.Local, [running.Variables]);
            case Where.Global:
                return (VariableOrigin.Global, [Halvex.Game.Variables]);
            case Where.Stored:
                // The ID has to match the objectID that Apply sets.
                return (VariableOrigin.Object, [Halvex.Game.Scene.GetObjectVariables("chest")]);
            case Where.Objects:
                var first = new GameObject("first");
                var second = new GameObject("second");
                var child = new GameObject("child");
                child.transform.SetParent(second.transform, false);
                // An inactive child with a component of its own. Its handler is not in the
                // returned list, so tests do not expect it to be reached.
                var hidden = new GameObject("hidden");
                hidden.transform.SetParent(second.transform, false);
                hidden.AddComponent<ObjectVariablesComponent>();
                hidden.SetActive(false);
                var bare = new GameObject("bare");
                VariableHandler a = first.AddComponent<ObjectVariablesComponent>().GetHandler();
                VariableHandler b = second.AddComponent<ObjectVariablesComponent>().GetHandler();
                VariableHandler c = child.AddComponent<ObjectVariablesComponent>().GetHandler();
                // The child is not in the found list; it can be reached only through its parent,
                // second. The bare object in between has no component and must not stop the
                // search.
                running.ChangeFoundObjects("k", [first, bare, second], ListChangeType.Set);
                return (VariableOrigin.Object, [a, b, c]);
            default:
                var one = new VariableHandler(false);
                var two = new VariableHandler(false);
                running.SelectedData.Change("picked", one, ListChangeType.Set);
                running.SelectedData.Change("picked", two, ListChangeType.Add);
                return (VariableOrigin.Selected, [one, two]);
        }
    }

    // The steps of the table run in the prepared event.
    private void Apply(BaseEventStep step, VariableOrigin origin, Where where, params BaseEventStep[] after)
    {
        // The tested step is index 0 and the notes follow from 1, which is what next and nextFail
        // in the tests count on.
        running.step = [step, .. after];
        // All origin fields are filled whatever the case, and the step uses those its origin
        // needs. Only Stored turns useObject off.
        Set(step, "origin", origin);
        Set(step, "useObject", where != Where.Stored);
        Set(step, "objectID", "chest");
        Set(step, "fromObject", Found("k"));
        Set(step, "selectedKey", new StringValue("picked"));
    }

    /// <summary>
    /// Without this a start would drop the objects put in before it. Returns the same event, so it
    /// can wrap a field initializer.
    /// </summary>
    private static GameEvent KeepingFound(GameEvent e)
    {
        e.clearFoundObjects = false;
        return e;
    }

    /// <summary>
    /// The step types are set through their public fields by name, so one helper serves them all. A
    /// renamed field is not noticed by the compiler; GetField then returns null and the test
    /// throws.
    /// </summary>
    private static void Set(object step, string field, object value) => step.GetType().GetField(field)!.SetValue(step, value);

    private static EventObjectSetting Found(string key) => new() { type = StepObjectType.FoundObjects, objectKey = new StringValue(key) };

    private static VariableSetter Setter(string key, float value) => new()
    {
        gameVariable = [new ChangeGameVariable { key = new StringValue(key), type = GameVariableType.Float, floatValue = new FloatValue(value) }],
    };

    /// <summary>
    /// Tests the fixed key "gold", the one the check tests write.
    /// </summary>
    private static VariableCondition Condition(float value) => new()
    {
        gameVariable = [new CheckGameVariable { key = new StringValue("gold"), type = GameVariableType.Float, floatValue = new FloatValue(value) }],
    };

    /// <summary>
    /// One fork entry with its own target. It has no key, because the fork's key applies to its
    /// entries.
    /// </summary>
    private static CheckVariableNextNode Equals(float value, int next) =>
        new() { type = GameVariableType.Float, floatValue = new FloatValue(value), next = next };
}
