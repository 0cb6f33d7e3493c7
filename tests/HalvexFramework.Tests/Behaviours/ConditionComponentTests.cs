/*
 * Exercises condition components on a headless clock, where conditions read the game variable
 * "open" and a failing condition removes the object that carries the component. Each test adds
 * components through a helper, changes the variable between batches of frames and then checks
 * whether the object still exists. The last test turns removal off and calls the check and the
 * setter directly, with and without object variables on a child.
 */
using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Game;
using HalvexFramework.Tests.Events;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Behaviours;

/// <summary>Conditions, the setter and auto destroy on the headless clock: every frame is 0.1 seconds.</summary>
public sealed class ConditionComponentTests : EventFixture
{
    private readonly GameObject thing = new("thing");

    /// <summary>
    /// Holds only while "open" is true, so a game that has not set the variable fails it.
    /// </summary>
    private static VariableCondition Open() => new()
    {
        gameVariable = [new CheckGameVariable { key = new StringValue("open"), type = GameVariableType.Bool, isValid = true }],
    };

    private ConditionComponent Add(Action<ConditionComponent> set)
    {
        // The component is already on the object when the fields are set, so they must be in place
        // before the next frame runs its start.
        ConditionComponent component = thing.AddComponent<ConditionComponent>();
        set(component);
        return component;
    }

    [Fact]
    public void EmptyConditionsHoldAndFailingOnesDestroyTheObjectWhenItStarts()
    {
        ConditionComponent empty = Add(_ => { });
        Assert.True(empty.CheckConditions());

        var other = new GameObject("other");
        other.AddComponent<ConditionComponent>().variableCondition = Open();
        Frames(1);
        Assert.True(EngineObject.IsMissing(other));
        Assert.False(EngineObject.IsMissing(thing));
    }

    [Fact]
    public void TheRepeatedTestRemovesTheObjectAboutAnIntervalAfterTheConditionTurns()
    {
        Halvex.Game.Variables.Set("open", true);
        ConditionComponent component = Add(c => (c.variableCondition, c.repeatDestroy, c.destroyCheckTime) = (Open(), true, 1));
        Frames(2);
        Assert.True(component.isInvoking);
        Halvex.Game.Variables.Set("open", false);
        // The interval is 1 second: five frames on, 0.7 seconds have passed and the object stays;
        // seven more make 1.4.
        Frames(5);
        Assert.False(EngineObject.IsMissing(thing));
        Frames(7);
        Assert.True(EngineObject.IsMissing(thing));
    }

    [Fact]
    public void AnIntervalOfZeroTestsOnceAFrame()
    {
        Halvex.Game.Variables.Set("open", true);
        Add(c => (c.variableCondition, c.repeatDestroy, c.destroyCheckTime) = (Open(), true, 0));
        Frames(3);
        Assert.False(EngineObject.IsMissing(thing));
        Halvex.Game.Variables.Set("open", false);
        Frames(2);
        Assert.True(EngineObject.IsMissing(thing));
    }

    [Fact]
    public void ObjectVariablesAreFoundOnAChildAndWithoutThemTheConditionsFailAndTheSetterChangesNothing()
    {
        // Auto destroy is off because "open" is unset and would otherwise remove the object.
        ConditionComponent component = Add(c =>
        {
            (c.autoDestroy, c.checkObjectVariables, c.setObjectVariables, c.variableCondition) = (false, true, true, Open());
            c.variableSetter = new VariableSetter
            {
                gameVariable = [new ChangeGameVariable { key = new StringValue("open"), type = GameVariableType.Bool, boolValue = true }],
            };
        });
        component.SetVariables();
        Assert.False(component.CheckConditions());
        Assert.False(Halvex.Game.Variables.GetBool("open"));

        var child = new GameObject("child");
        child.transform.SetParent(thing.transform);
        child.AddComponent<ObjectVariablesComponent>().localVariables = true;
        component.SetVariables();
        Assert.True(component.CheckConditions());
        // The condition now holds while the game's own "open" stays false, so the setter wrote to
        // the child's variables.
        Assert.False(Halvex.Game.Variables.GetBool("open"));
    }
}
