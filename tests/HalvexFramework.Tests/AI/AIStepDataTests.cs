/*
 * Checks how AI steps are read from data rather than built in code. Step writes a record with a
 * type name and a few keys, and Load wraps such records in a one-graph "battleAIs" list, runs it
 * through project loading and returns the graph read back. One test covers older keys and class
 * names. The other covers options whose record is absent, which must warn while loading and still
 * leave a graph that can be walked.
 */
using HalvexFramework.AI;
using HalvexFramework.AI.Steps;
using HalvexFramework.Formulas;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.AI.AIGraphProject;

namespace HalvexFramework.Tests.AI;

// Check, select and variable steps read from "battleAIs" data: older keys and class names, and records the data
// leaves out although an option reads them.
public sealed class AIStepDataTests : HeadlessFixture
{
    /// <summary>
    /// The type name goes in under DataSerializer.TYPE, the key that decides which class is read;
    /// keys not given stay absent, which the missing-record rows depend on.
    /// </summary>
    private static DataObject Step(string type, params (string Key, object Value)[] values) => DataKeys.Of([(DataSerializer.TYPE, type), .. values]);

    /// <summary>
    /// The graph is named "Odd" and starts at step 0; the expected warning text relies on that name
    /// and on its being battle AI 0.
    /// </summary>
    private static BattleAI Load(params DataObject[] steps)
    {
        var graph = new DataObject();
        graph.Set("step", Array.ConvertAll(steps, s => (DataObject?)s));
        graph.Set("startIndex", 0);
        graph.Set("name", "Odd");
        var list = new DataObject();
        list.Set("data", new DataObject?[] { graph });
        Combatants.CombatantProject.Start(null, ("battleAIs", list));
        return Halvex.BattleAIs!.Get(0)!;
    }

    [Fact]
    public void OlderKeysAndClassNamesReadIntoTheirSuccessors()
    {
        BattleAI graph = Load(
            Step("CheckDistanceStep", ("ignY", true)),
            Step("CheckDifficultyStep", ("id", 1), ("check", 2)),
            Step("SelectAbilityStep", ("abilityID", 1)),
            Step("ChangeObjectVariablesStep"),
            Step("ChangeGameVariablesStep", ("origin", (int)VariableOrigin.Global), ("useObject", false)),
            Written(new ChangeGameVariablesStep()));

        // Flat keys end up in their present places: "ignY" in ignoreHeightDistance, "id" and
        // "check" in difficultyCheck, "abilityID" in the ability selection. The "is var" patterns
        // below always match and only name the value for the tuple.
        Assert.True(Assert.IsType<CheckDistanceStep>(graph.step[0]).ignoreHeightDistance);
        Assert.Equal((1, ValueCheck.IsGreater), Assert.IsType<CheckDifficultyStep>(graph.step[1]).difficultyCheck is var check ? (check.id, check.check) : default);
        Assert.Equal(1, Assert.IsType<SelectAbilityStep>(graph.step[2]).ability.abilityID);
        // The older class name alone sets origin Object and useObject true. The next two steps,
        // under the present name, keep their Global origin.
        Assert.Equal((VariableOrigin.Object, true), Assert.IsType<ChangeGameVariablesStep>(graph.step[3]) is var old ? (old.origin, old.useObject) : default);
        Assert.Equal(VariableOrigin.Global, Assert.IsType<ChangeGameVariablesStep>(graph.step[4]).origin);
        Assert.Equal(VariableOrigin.Global, Assert.IsType<ChangeGameVariablesStep>(graph.step[5]).origin);
    }

    // A step as the framework writes it, every field at its value.
    private static DataObject Written(BaseAIStep step)
    {
        // The type is set on top of the step's own fields so that the loader can find the class
        // again.
        DataObject data = step.GetData();
        data.Set(DataSerializer.TYPE, step.GetType().Name);
        return data;
    }

    /// <summary>
    /// Each row switches an option on without the record it reads, and gives text the warning must
    /// contain. For example, usePercentValue with Percent but no percentValue has to name
    /// "percentValue". In the first row it is an empty list that is reported.
    /// </summary>
    public static TheoryData<DataObject, string> Missing() => new()
    {
        { Step("RandomStep", ("random", Array.Empty<int>())), "no entries" },
        { Step("CompareStatusValueStep", ("checkIn", (int)ValueSetter.Percent), ("usePercentValue", true)), "\"percentValue\"" },
        { Step("CheckGameVariablesStep", ("origin", (int)VariableOrigin.Selected)), "\"selectedKey\"" },
        { Step("ChangeGameVariablesStep", ("origin", (int)VariableOrigin.Selected)), "\"selectedKey\"" },
        { Step("SelectBaseAttackStep", ("attackScope", 1)), "\"attackIndex\"" },
        { Step("SelectCombatantStep", ("useRequirements", true)), "\"requirement\"" },
        { Step("SelectItemStep", ("useFilter", true)), "\"condition\"" },
        { Step("SelectedDataCountStep", ("check", 4)), "\"checkValue2\"" },
    };

    [Theory]
    [MemberData(nameof(Missing))]
    public void ARecordAnOptionReadsButTheDataLeavesOutWarnsOnceNamingGraphAndStepAndTheWalkGoesOnWithoutIt(DataObject step, string named)
    {
        using ExpectedLog log = ExpectErrors();

        // The log is opened before this line because the warning is raised during loading.
        BattleAI graph = Load(step);

        string warning = Assert.Single(log.Warnings);
        Assert.Contains("\"battleAIs\", battle AI 0 \"Odd\": step 0 (", warning, StringComparison.Ordinal);
        Assert.Contains(named, warning, StringComparison.Ordinal);
        // Walking the graph must neither throw nor give an action, and the count below stays at
        // one, so the walk repeats no warning.
        Assert.Null(graph.GetAction(Decision(out _, out _)));
        Assert.Single(log.Warnings);
    }
}
