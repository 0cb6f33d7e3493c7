/*
 * Checks what steps that write game variables leave behind: copies, formula results, inventory
 * counts and ray hits. A test builds an event from its steps, starts it, then reads the variable
 * handlers. Steps link by their index through next and nextFail, and Note steps add a word to Log,
 * which shows the branch that was taken. Tests that work on found objects turn clearFoundObjects
 * off and fill the list before the start, since the steps look the objects up by key while the
 * event runs.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Events;

public sealed class ValueToVariableTests : EventFixture
{
    [Theory]
    [InlineData(GameVariableType.String)]
    [InlineData(GameVariableType.Bool)]
    [InlineData(GameVariableType.Float)]
    [InlineData(GameVariableType.Vector3)]
    public void ACopyReadsOneSourceAndWritesEveryTargetAbsentValuesAsEmpty(GameVariableType type)
    {
        // Each key holds one kind only, so reading it as another kind gives what an absent value
        // gives.
        Halvex.Game.Variables.Set("s", "text");
        Halvex.Game.Variables.Set("b", true);
        Halvex.Game.Variables.Set("f", 2.5f);
        Halvex.Game.Variables.Set("v", new Vector3(1, 2, 3));
        var one = new VariableHandler(false);
        var two = new VariableHandler(false);
        GameEvent e = Event();
        // Set followed by Add leaves both handlers under "t", so the copy has two targets to
        // reach.
        e.SelectedData.Change("t", one, ListChangeType.Set);
        e.SelectedData.Change("t", two, ListChangeType.Add);
        string key = type switch { GameVariableType.String => "s", GameVariableType.Bool => "b", GameVariableType.Float => "f", _ => "v" };
        var copy = new VariableToVariableStep
        {
            type = type,
            key = new StringValue(key),
            targetOrigin = VariableOrigin.Selected,
            targetSelectedKey = new StringValue("t"),
            targetKey = new StringValue("copied"),
        };
        // Reads a key nobody set and writes to the event's own variables, which keeps its result
        // apart from the two targets.
        var absent = new VariableToVariableStep { type = type, key = new StringValue("none"), targetOrigin = VariableOrigin.Local, targetKey = new StringValue("copied") };
        e.step = [copy, absent];
        copy.next = 1;

        e.StartEvent(null, null);

        foreach (VariableHandler target in new[] { one, two })
        {
            // All four kinds are compared, not just the copied one. With Bool the key is "b": the
            // targets must hold true, and their string, float and vector must read as absent, just
            // like the source's.
            Assert.Equal(Halvex.Game.Variables.GetString(key), target.GetString("copied"));
            Assert.Equal(Halvex.Game.Variables.GetBool(key), target.GetBool("copied"));
            Assert.Equal(Halvex.Game.Variables.GetFloat(key), target.GetFloat("copied"));
            Assert.Equal(Halvex.Game.Variables.GetVector3(key), target.GetVector3("copied"));
        }
        // The absent source wrote its kind's empty value.
        Assert.Equal(type == GameVariableType.Float, e.Variables.GetFloatKeys().Contains("copied"));
        // Counts all string keys of the event, so it also shows that the other three kinds leave
        // no string entry behind.
        Assert.Equal(type == GameVariableType.String ? 1 : 0, e.Variables.GetStringKeys().Count);
    }

    [Fact]
    public void ACopyFromObjectsWithoutComponentsCopiesNothingAndGoesOn()
    {
        // The found object exists but has no variables component, so there is no handler to read
        // "f" from. The step must still go on to index 1.
        GameEvent e = Event(
            new VariableToVariableStep { origin = VariableOrigin.Object, variableObject = Found("k"), type = GameVariableType.Float, key = new StringValue("f"), targetKey = new StringValue("copied"), next = 1 },
            Note("on", -1));
        e.clearFoundObjects = false;
        e.ChangeFoundObjects("k", [new GameObject("bare")], ListChangeType.Set);

        e.StartEvent(null, null);

        Assert.Equal(["on"], Log);
        Assert.Empty(Halvex.Game.Variables.GetFloatKeys());
    }

    [Fact]
    public void AFormulaWithoutItsTargetChangesNothingEvenWithSet()
    {
        Halvex.Game.Variables.Set("result", 4f);
        // Only a key and an initial value of 9 are given. The variable has to keep its 4, and the
        // event still moves on to the note.
        GameEvent e = Event(new FormulaToVariableStep { key = new StringValue("result"), initialValue = new EventFloat(9), next = 1 }, Note("on", -1));

        e.StartEvent(null, null);

        Assert.Equal(4f, Halvex.Game.Variables.GetFloat("result"));
        Assert.Equal(["on"], Log);
    }

    [Fact]
    public void InventoryCountsTheFirstCombatantsContentAndIgnoresUnknownKinds()
    {
        Combatant first = Holding(7);
        Combatant second = Holding(50);
        // Starting from 1, the first step adds the 7 of the first combatant and gives 8. The
        // second names a kind outside the known ones and the third finds no object, so neither may
        // change the 8.
        GameEvent e = Event(
            new InventoryToVariableStep { usedObject = Found("k"), type = ItemDropType.Currency, key = new StringValue("money"), floatOperator = FormulaOperator.Add, next = 1 },
            new InventoryToVariableStep { usedObject = Found("k"), type = (ItemDropType)40, key = new StringValue("money"), next = 2 },
            new InventoryToVariableStep { usedObject = Found("nobody"), type = ItemDropType.Weapon, key = new StringValue("money"), next = -1 });
        e.clearFoundObjects = false;
        // The order matters: the first object's combatant is the one counted. Taking the second
        // would give 51, and both together 58.
        e.ChangeFoundObjects("k", [first.GameObject, second.GameObject], ListChangeType.Set);
        Halvex.Game.Variables.Set("money", 1f);

        e.StartEvent(null, null);

        Assert.Equal(8f, Halvex.Game.Variables.GetFloat("money"));
    }

    [Fact]
    public void OlderInventoryDataNamesTheActorByPlainId()
    {
        var data = new DataObject();
        // Older data has a bare "id" and no object setting, so SetData has to build usedObject
        // from it.
        data.Set("id", 3);
        var step = new InventoryToVariableStep();

        step.SetData(data);

        Assert.Equal((StepObjectType.Actor, 3), (step.usedObject.type, step.usedObject.aID));
    }

    [Fact]
    public void ARayAtOnceStoresTheHitOrOnAMissTheRaysOrigin()
    {
        // The user stands at the origin and the wall's centre is at z = 5. A box of size 1 has its
        // near face at 5 - 0.5 = 4.5, which is the expected hit.
        var user = new GameObject("user");
        var wall = new GameObject("wall");
        wall.transform.position = new Vector3(0, 0, 5);
        wall.AddComponent<BoxCollider>();
        var ray = new RaycastToVariableStep { userObject = Found("user"), key = new StringValue("hit"), failSetOrigin = true, next = 1, nextFail = 2 };
        GameEvent e = Event(ray, Note("hit", -1), Note("missed", -1));
        e.clearFoundObjects = false;
        e.ChangeFoundObjects("user", [user], ListChangeType.Set);

        e.StartEvent(null, null);
        Assert.Equal(new Vector3(0, 0, 4.5f), Halvex.Game.Variables.GetVector3("hit"));

        // Ten units to the side the ray passes the wall. The second start then takes nextFail, and
        // failSetOrigin replaces the old hit with the user's new position.
        user.transform.position = new Vector3(10, 0, 0);
        e.StartEvent(null, null);

        Assert.Equal(["hit", "missed"], Log);
        Assert.Equal(new Vector3(10, 0, 0), Halvex.Game.Variables.GetVector3("hit"));
    }

    [Fact]
    public void ARayOnInputWaitsForTheClickAddsItsPointsAndTimesOut()
    {
        var user = new GameObject("user");
        var wall = new GameObject("wall");
        wall.transform.position = new Vector3(0, 0, 5);
        wall.AddComponent<BoxCollider>();
        var ray = new RaycastToVariableStep
        {
            userObject = Found("user"),
            key = new StringValue("hit"),
            vector3Operator = Vector3Operator.Add,
            useInput = true,
            mouseTouch = new MouseTouchControl { useClick = true },
            wait = true,
            time = new EventFloat(2),
            next = 1,
            nextFail = 2,
        };
        GameEvent e = Event(ray, Note("hit", -1), Note("missed", -1));
        e.clearFoundObjects = false;
        e.ChangeFoundObjects("user", [user], ListChangeType.Set);

        // With wait set the start does not finish the event. After 0.5 of the 2 seconds there is
        // no click yet, so neither note may have run.
        e.StartEvent(null, null);
        Frames(1);
        e.Tick(0.5f);
        Assert.Empty(Log);
        // The click comes at 0.6 seconds in total, within the limit. Adding the hit to the absent
        // variable gives 0 + 4.5 on z.
        Backend.ScriptedInput.PressMouseButton(0);
        Frames(1);
        e.Tick(0.1f);
        Assert.Equal(["hit"], Log);

        // The button is released first, so the second run has no click and the 2.1 seconds exceed
        // its limit of 2.
        Backend.ScriptedInput.ReleaseMouseButton(0);
        e.StartEvent(null, null);
        Frames(1);
        e.Tick(2.1f);

        Assert.Equal(["hit", "missed"], Log);
        // The timed-out run adds nothing; a second hit would have made z 9.
        Assert.Equal(new Vector3(0, 0, 4.5f), Halvex.Game.Variables.GetVector3("hit"));
    }

    [Fact]
    public void ARayOnInputWithoutItsGestureFailsAtOnceWithOneWarning()
    {
        // No tick follows the start, so the missing gesture must take nextFail at once instead of
        // waiting.
        GameEvent e = Event(new RaycastToVariableStep { useInput = true, next = 1, nextFail = 2 }, Note("hit", -1), Note("missed", -1));

        e.StartEvent(null, null);

        Assert.Equal(["missed"], Log);
        Assert.Contains("\"mouseTouch\" is missing", Assert.Single(Logged.Warnings), StringComparison.Ordinal);
    }

    [Fact]
    public void OlderRayDataHoldsTheTimeAndTheRayOnTheStep()
    {
        var data = new DataObject();
        data.Set("useInput", true);
        data.Set("wait", true);
        data.Set("time", 3f);
        data.Set("distance", 12f);
        var step = new RaycastToVariableStep();

        step.SetData(data);

        Assert.Equal(3f, step.time!.value);
        // The distance moves from the step's data into its ray settings. The data has no
        // useMousePosition entry, yet it must be true for a step that reads its ray on input.
        Assert.Equal((12f, true), (step.raycastSettings.distance, step.raycastSettings.useMousePosition));
    }

    /// <summary>
    /// The component links the object to its combatant, which is how a step that is given the
    /// object reaches the inventory. The money goes into currency 0.
    /// </summary>
    private static Combatant Holding(int money)
    {
        var obj = new GameObject("holder");
        Combatant combatant = TestCombatants.At(obj);
        obj.AddComponent<CombatantComponent>().combatant = combatant;
        combatant.Inventory.AddMoney(0, money, false, false);
        return combatant;
    }

    /// <summary>
    /// Points a step at the event's found objects under this key. A key that was never filled, such
    /// as "nobody", yields no object.
    /// </summary>
    private static EventObjectSetting Found(string key) => new() { type = StepObjectType.FoundObjects, objectKey = new StringValue(key) };
}
