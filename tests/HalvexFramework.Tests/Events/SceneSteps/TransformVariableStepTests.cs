/*
 * Runs the steps that copy positions, scales and distances into variables, or variables into
 * transforms, and the steps that check transforms and speed. Each test places objects with At,
 * hands them to Scene as named lists that Found looks up, and starts the event, which finishes
 * within StartEvent. Results are read from a variable handler or a transform, or from the shared
 * Log, where a note shows which branch a check step took.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Events.SceneSteps;

public sealed class TransformVariableStepTests : SceneStepFixture
{
    /// <summary>
    /// Sets the step's exits to the two notes behind it, so a passed check logs "pass" (index 1)
    /// and a failed one "fail" (index 2). Log is cleared first, which lets a test call this several
    /// times, and Assert.Single also catches a step that takes both exits or neither.
    /// </summary>
    private string Outcome(BaseEventCheckStep step, params (string Key, GameObject[] Objects)[] lists)
    {
        Log.Clear();
        step.next = 1;
        step.nextFail = 2;
        Scene([step, Note("pass", -1), Note("fail", -1)], lists).StartEvent(null, null);
        return Assert.Single(Log);
    }

    /// <summary>
    /// The "chest" key has to match the objectID given to the steps, or the object case reads a
    /// different handler.
    /// </summary>
    private static VariableHandler Handler(GameEvent gameEvent, VariableOrigin origin) => origin switch
    {
        VariableOrigin.Local => gameEvent.Variables,
        VariableOrigin.Object => Halvex.Game.Scene.GetObjectVariables("chest"),
        _ => Halvex.Game.Variables,
    };

    [Theory]
    [InlineData(VariableOrigin.Local)]
    [InlineData(VariableOrigin.Global)]
    [InlineData(VariableOrigin.Object)]
    public void TheAverageOrTheFirstVectorIsAppliedWithTheOperatorToTheOrigin(VariableOrigin origin)
    {
        GameObject a = At("a", 2);
        GameObject b = At("b", 4, 2);
        a.transform.localScale = new Vector3(2, 2, 2);
        var center = new TransformToVariableStep { originObject = Found("o"), useCenter = true, origin = origin, useObject = false, objectID = "chest", key = new StringValue("v"), next = 1 };
        var scale = new TransformToVariableStep { originObject = Found("o"), valueOrigin = TransformVectorOrigin.Scale, origin = origin, useObject = false, objectID = "chest", key = new StringValue("v"), vector3Operator = Vector3Operator.Add };
        GameEvent gameEvent = Scene([center, scale], ("o", [a, b]));

        gameEvent.StartEvent(null, null);

        // The centre of (2, 0, 0) and (4, 2, 0) is (3, 1, 0). The second step then adds only the
        // first object's scale, (2, 2, 2), which gives (5, 3, 2).
        Near(new Vector3(5, 3, 2), Handler(gameEvent, origin).GetVector3("v"));
    }

    [Fact]
    public void AVariableSetsTheTransformOnlyFromObjectVariablesTheSceneKept()
    {
        GameObject obj = At("o", 1);
        Halvex.Game.Variables.Set("v", new Vector3(0, 90, 0));
        var fromGlobal = new VariableToTransformStep { originObject = Found("o"), valueOrigin = TransformVectorOrigin.Rotation, key = new StringValue("v") };
        var fromUnkept = new VariableToTransformStep { originObject = Found("o"), origin = VariableOrigin.Object, useObject = false, objectID = "never", key = new StringValue("v") };

        Scene([fromGlobal], ("o", [obj])).StartEvent(null, null);
        Near(new Vector3(0, 90, 0), obj.transform.eulerAngles);
        Scene([fromUnkept], ("o", [obj])).StartEvent(null, null);

        // The object keeps its starting position because no variables exist for "never", and the
        // lookup must not create them either.
        Near(new Vector3(1, 0, 0), obj.transform.position);
        Assert.False(Halvex.Game.Scene.ObjectVariablesExist("never"));
    }

    [Theory]
    [InlineData(false, true, 3f)]
    [InlineData(false, false, 5f)]
    [InlineData(true, false, 0f)]
    public void TheDistanceIsStoredAndAGridDistanceOutsideAGridBattleIsZero(bool grid, bool ignoreHeight, float expected)
    {
        // The old value of 9 shows that the grid case really writes 0, since an untouched variable
        // would still hold 9.
        Halvex.Game.Variables.Set("d", 9f);
        var step = new DistanceToVariableStep { useGridDistance = grid, ignoreHeightDistance = ignoreHeight, usedObject = Found("a"), usedObject2 = Found("b"), key = new StringValue("d") };

        Scene([step], ("a", [At("a", 0)]), ("b", [At("b", 3, 4)])).StartEvent(null, null);

        Assert.Equal(expected, Halvex.Game.Variables.GetFloat("d"));
    }

    [Theory]
    [InlineData(false, Needed.All, "pass")]
    [InlineData(true, Needed.All, "fail")]
    [InlineData(true, Needed.One, "pass")]
    public void TransformChecksTestTheEnabledAxesOfEachObject(bool useX, Needed needed, string expected)
    {
        // The range runs from 1 to 3, so x = 2 matches and x = 5 does not: All fails and One
        // passes. With no axis enabled there is nothing to fail, so both objects pass.
        var step = new CheckTransformStep { fromObject = Found("o"), needed = needed, useX = useX, checkX = VariableValueCheck.RangeInclusive, valueX = new EventFloat(1), valueX2 = new EventFloat(3) };

        Assert.Equal(expected, Outcome(step, ("o", [At("in", 2), At("out", 5)])));
        // An empty list fails in every case, even where no axis is tested.
        Assert.Equal("fail", Outcome(step, ("o", [])));
    }

    /// <summary>
    /// An object without a combatant leaves nothing to compare, and Needed.All must not count that
    /// as fulfilled.
    /// </summary>
    [Theory]
    [InlineData(Needed.All)]
    [InlineData(Needed.One)]
    public void ASpeedCheckWithoutCombatantsFails(Needed needed) =>
        Assert.Equal("fail", Outcome(new CheckCombatantSpeedStep { checkObject = Found("o"), needed = needed }, ("o", [At("o", 0)])));
}
