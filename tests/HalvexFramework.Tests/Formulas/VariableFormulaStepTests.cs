/*
 * Tests the formula steps that store, change, check and fork on variables. A test builds a
 * FormulaCall, runs a step's Calculate with it, and looks at the returned step index and at the
 * variables written. Variables live in one of four places chosen by variableOrigin: the call, the
 * game, a combatant or the call's selected data. The last tests cover loading: the flag found in
 * older data, and a round trip of step data through its file form.
 */
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Formulas;
using HalvexFramework.Formulas.Steps;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Formulas;

public sealed class VariableFormulaStepTests : FormulaFixture
{
    /// <summary>
    /// Serves as user and as target. It has no game object until a test gives it one, which decides
    /// whether a result can be stored on it.
    /// </summary>
    private readonly Combatant user = TestCombatants.Make();

    [Fact]
    public void AStoredResultIsReadByALaterValueStepAndAddCreatesAMissingVariable()
    {
        var call = new FormulaCall(6, user, user);
        var local = new StoreFormulaValueStep { variableOrigin = VariableOrigin.Local, key = new StringValue("r"), next = 4 };
        // No origin is set, which means the game's variables.
        var global = new StoreFormulaValueStep { key = new StringValue("g"), floatOperator = FormulaOperator.Add };

        Assert.Equal(4, local.Calculate(call));
        global.Calculate(call);

        Assert.Equal(6f, call.Variables.GetFloat("r"));
        // "g" did not exist, so Add starts from 0: 0 + 6 = 6.
        Assert.Equal(6f, Halvex.Game.Variables.GetFloat("g"));
        // Storing copies the running result and leaves it as it was for the steps that follow.
        Assert.Equal(6f, call.result);
    }

    [Fact]
    public void ObjectVariablesOfACombatantWithoutObjectTakeChangesButNoStoredResult()
    {
        var call = new FormulaCall(3, user, user);
        // Same combatant and origin as the change step below, so the different outcome comes from
        // the kind of step.
        var store = new StoreFormulaValueStep { variableOrigin = VariableOrigin.Object, origin = new FormulaStatusOrigin(), key = new StringValue("r") };
        var change = new ChangeGameVariableStep
        {
            variableOrigin = VariableOrigin.Object,
            origin = new FormulaStatusOrigin(),
            change = new VariableSetter { gameVariable = [new ChangeGameVariable { key = new StringValue("c"), type = GameVariableType.Float, floatValue = new FloatValue(2) }] },
        };

        store.Calculate(call);
        change.Calculate(call);

        // Looks for the key and not the value, which tells a missing variable from one that holds
        // 0.
        Assert.DoesNotContain("r", user.Variables.GetFloatKeys());
        Assert.Equal(2f, user.Variables.GetFloat("c"));
        // With a game object in place, the very same step now writes its 3.
        user.GameObject = new GameObject("body");
        store.Calculate(call);
        Assert.Equal(3f, user.Variables.GetFloat("r"));
    }

    [Fact]
    public void ASelectedCheckWithoutAStoreFailsAndAForkPrefersTheFirstStore()
    {
        var call = new FormulaCall(0, user, user);
        var first = new VariableHandler(false);
        first.Set("v", 2f);
        var second = new VariableHandler(false);
        second.Set("v", 1f);
        // Set starts the entry and Add appends to it, so the store holding 2 comes before the one
        // holding 1.
        call.SelectedData.Change("s", first, ListChangeType.Set);
        call.SelectedData.Change("s", second, ListChangeType.Add);
        // Nothing is stored under "empty". The step has no conditions that could fail, so the
        // missing store alone leads to nextFail.
        var check = new CheckGameVariableStep { variableOrigin = VariableOrigin.Selected, selectedKey = new StringValue("empty"), next = 1, nextFail = 2 };
        var fork = new GameVariableForkStep
        {
            variableOrigin = VariableOrigin.Selected,
            selectedKey = new StringValue("s"),
            key = new StringValue("v"),
            next = 9,
            condition = [Equals(1, 5), Equals(2, 6)],
        };

        Assert.Equal(2, check.Calculate(call));
        // The first store is tried against all conditions before the second gets its turn: its 2
        // skips the condition for 1 and matches the one leading to 6. Going through the conditions
        // first would find the second store's 1 and return 5.
        Assert.Equal(6, fork.Calculate(call));
        fork.condition = [Equals(3, 5)];
        // Neither 2 nor 1 equals 3, so the fork leaves by its own next.
        Assert.Equal(9, fork.Calculate(call));
    }

    [Fact]
    public void OlderDataMarksObjectVariablesWithAFlag()
    {
        var data = new DataObject();
        data.Set("variableOrigin", (int)VariableOrigin.Global);
        // Overrides the Global origin in the same data; without that rule older steps would check
        // the game's variables.
        data.Set("useObjectVariable", true);
        var step = new CheckGameVariableStep();

        step.SetData(data);

        Assert.Equal(VariableOrigin.Object, step.variableOrigin);
    }

    [Fact]
    public void TheStepsReadBackUnchanged()
    {
        // Differs from the defaults, so a setting lost on the way changes the XML.
        var origin = new FormulaStatusOrigin { origin = StatusOrigin.Target, groupLeader = true };
        IBaseData[] steps =
        [
            new ChangeGameVariableStep { variableOrigin = VariableOrigin.Object, origin = origin, selectedKey = new StringValue("s"), next = 2 },
            new CheckGameVariableStep { variableOrigin = VariableOrigin.Selected, selectedKey = new StringValue("s"), next = 1, nextFail = 3 },
            new GameVariableForkStep { key = new StringValue("k"), condition = [Equals(2, 4)], next = 5 },
            new StoreFormulaValueStep { variableOrigin = VariableOrigin.Local, key = new StringValue("k"), floatOperator = FormulaOperator.PowerOf },
        ];

        foreach (IBaseData step in steps)
        {
            // Made from the runtime type, so each step type in the list needs a constructor
            // without parameters.
            var read = (IBaseData)Activator.CreateInstance(step.GetType())!;
            // Goes through the file form and back, so the values must survive that conversion too.
            read.SetData(step.GetData().GetDataFile("step", false).ToDataObject());
            Assert.Equal(step.GetData().GetDataFile("step", false).GetXML(), read.GetData().GetDataFile("step", false).GetXML());
        }
    }

    /// <summary>
    /// Builds a fork condition and compares nothing itself. The comparison is left at the node's
    /// default, which the fork test needs to be equality.
    /// </summary>
    private static CheckVariableNextNode Equals(float value, int next) =>
        new() { type = GameVariableType.Float, floatValue = new FloatValue(value), next = next };
}
