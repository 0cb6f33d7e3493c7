/*
 * Checks how AIFloat turns its configured source into a number, when rounding is applied, and how
 * chance forks use such numbers as bounds. The constructor loads a project without graphs, and
 * each test then takes a fresh call from Decision. For the source table one test fills all
 * variable stores, the found targets, the selected data and a preference beforehand, so each row
 * reads just the place it names. The last test covers the parts of the call that are made on first
 * use.
 */
using HalvexFramework.AI;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.AI.AIGraphProject;

namespace HalvexFramework.Tests.AI;

// The numbers of a decision: each source, where rounding applies and the chance ranges of forks.
public sealed class AIFloatTests : HeadlessFixture
{
    /// <summary>
    /// Combatants and Halvex.Game are used by the tests below, so the project is loaded before each
    /// of them.
    /// </summary>
    public AIFloatTests()
    {
        AIGraphProject.Start(null);
    }

    /// <summary>
    /// The expected numbers follow from the values set in the test. The global 2.5 rounds up to 3
    /// and the preference 7.9 down to 7, while the constant 2.5 stays 2.5 despite Ceil. The found
    /// targets hold 1 and 2, which add up to 3; the highest among the enemies is 2. The formula
    /// without a target gives 0, not its initial 3.5 rounded up.
    /// </summary>
    public static TheoryData<string, AIFloat, float> Sources() => new()
    {
        { "a constant is never rounded", new AIFloat(2.5f) { rounding = Rounding.Ceil }, 2.5f },
        { "a global variable", new AIFloat { type = NumberValueType.GameVariable, name = "g", rounding = Rounding.Ceil }, 3 },
        { "a local variable", new AIFloat { type = NumberValueType.GameVariable, origin = VariableOrigin.Local, name = "l" }, 4 },
        { "an object variable by id", new AIFloat { type = NumberValueType.GameVariable, origin = VariableOrigin.Object, useObject = false, objectID = "well", name = "o" }, 6 },
        { "the found targets' variables added", new AIFloat { type = NumberValueType.GameVariable, origin = VariableOrigin.Object, onFound = true, name = "c", multiVariableUseType = MultiFloatValueUse.Add }, 3 },
        { "the enemies' highest", new AIFloat { type = NumberValueType.GameVariable, origin = VariableOrigin.Object, targetType = BattleAITargetType.Enemy, name = "c", multiVariableUseType = MultiFloatValueUse.Highest }, 2 },
        { "selected data's variables", new AIFloat { type = NumberValueType.GameVariable, origin = VariableOrigin.Selected, selectedKey = new StringValue("pick"), name = "c" }, 2 },
        { "a preference", new AIFloat { type = NumberValueType.Preferences, name = "volume", rounding = Rounding.Floor }, 7 },
        { "a formula without a target", new AIFloat { type = NumberValueType.Formula, rounding = Rounding.Ceil, initialValue = 3.5f }, 0 },
        { "game time plus offset", new AIFloat { type = NumberValueType.GameTime, offset = 1.25f, rounding = Rounding.Round }, 1 },
        { "a random draw in a closed range", new AIFloat { type = NumberValueType.Random, value = 5, value2 = 5 }, 5 },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void EachSourceGivesItsNumberRoundedButForConstantsAndIncompleteFormulas(string source, AIFloat number, float expected)
    {
        // Only the first two imps get the variable "c"; the third enemy has none, and the highest
        // is still 2.
        BattleAICall call = Decision(out Combatant hero, out List<Combatant> imps);
        Halvex.Game.Variables.Set("g", 2.5f);
        call.Variables.Set("l", 4f);
        Halvex.Game.Scene.GetObjectVariables("well").Set("o", 6f);
        imps[0].Variables.Set("c", 1f);
        imps[1].Variables.Set("c", 2f);
        call.foundTargets.AddRange(imps[..2]);
        call.SelectedData.Reset("pick", imps[1]);
        Engine.Storage.Preferences.SetFloat("volume", 7.9f);

        // The target passed is null, which is what makes the formula row incomplete; the other
        // rows do without one.
        Assert.Equal((source, expected), (source, number.GetValue(call, hero, null)));
    }

    [Fact]
    public void AFormulaWithBothCombatantsIsCalculatedAndRounded()
    {
        BattleAICall call = Decision(out Combatant hero, out List<Combatant> imps);
        // The same formula as in the table, now with user and target, so 3.5 rounds up to 4.
        var number = new AIFloat { type = NumberValueType.Formula, initialValue = 3.5f, rounding = Rounding.Ceil };

        Assert.Equal(4, number.GetValue(call, hero, imps[0]));
    }

    /// <summary>
    /// The range runs from 0 to 50 with both ends inside, so 50 is contained while 50.5 and -0.1
    /// are not.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(50, true)]
    [InlineData(50.5f, false)]
    [InlineData(-0.1f, false)]
    public void AChanceRangeHoldsBothBounds(float chance, bool contained)
    {
        BattleAICall call = Decision(out Combatant hero, out _);
        var node = new ChanceAINextNode { minimum = new AIFloat(0), maximum = new AIFloat(50) };

        Assert.Equal(contained, node.Contains(call, chance, hero, hero));
    }

    [Fact]
    public void TheCallMakesItsVariablesAndSelectedDataOnlyWhenAskedAndKeepsThem()
    {
        BattleAICall call = Decision(out _, out _);

        // This must be asked before the properties are read, because reading Variables or
        // SelectedData creates them.
        Assert.False(call.HasVariables || call.HasSelectedData);
        Assert.Same(call.Variables, call.Variables);
        Assert.Same(call.SelectedData, call.SelectedData);
        Assert.True(call.HasVariables && call.HasSelectedData);
    }
}
