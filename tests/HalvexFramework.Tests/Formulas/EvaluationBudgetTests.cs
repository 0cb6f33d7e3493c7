/*
 * Checks that formulas and condition templates which run into themselves stop when the shared
 * evaluation budget is spent, log one error, and leave sound data alone. Build sets up a faulty
 * project and returns a delegate that starts the evaluation, with the text the error must contain.
 * A StepCounter handed to the CountingTestStep wrappers shows how many steps really ran. The sound
 * cases use CountTo for long loops and a template chain for nesting, and expect an empty log.
 * Formulas and templates refer to each other by list position, so they must be installed before
 * anything is evaluated.
 */
using HalvexFramework.Formulas;
using HalvexFramework.Formulas.Steps;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Formulas;

public sealed class EvaluationBudgetTests : FormulaFixture
{
    /// <summary>
    /// Each string is also a case label in Build, so the two must change together. The endless loop
    /// has no label there: it falls to the default branch, as would a misspelt name.
    /// </summary>
    public static TheoryData<string> Faults => new()
    {
        "formula naming itself in its start value and a step",
        "template naming itself twice in a One list",
        "endless loop whose step runs another endless loop",
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void DataThatBranchesIntoItselfEndsWithinOneBudgetWithOneMessage(string fault)
    {
        // A new counter for each case, because the range check below reads the calls of the first
        // evaluation alone.
        var counter = new StepCounter();
        (Func<object> evaluate, string culprit) = Build(fault, counter);
        using ExpectedLog log = ExpectErrors();

        evaluate();

        // Spent still holds the finished evaluation's count here, so it must be read before the
        // next evaluation. Equality shows that the run used its budget up and did not go past it.
        Assert.Equal(EvaluationBudget.Limit, EvaluationBudget.Spent);
        Assert.InRange(counter.Calls, 1, EvaluationBudget.Limit);
        // Evaluated every frame, the fault is still reported once.
        evaluate();
        // After three evaluations in all, Assert.Single fails if any of the repeats logged the
        // fault again.
        evaluate();
        string error = Assert.Single(log.Errors);
        Assert.Contains(culprit, error, StringComparison.Ordinal);
        // The next evaluation starts with a whole budget.
        Assert.Equal(1000, Run(CountTo(1000)));
    }

    [Fact]
    public void WhenTheBudgetRunsOutInsideTheInnerLoopTheOuterLoopStopsSilently()
    {
        // Both loops report to this one counter. With three units gone on the two runs and the
        // outer step, the inner steps get Limit - 3, and the one outer step makes Limit - 2 calls.
        var counter = new StepCounter();
        (Func<object> evaluate, _) = Build("endless loop whose step runs another endless loop", counter);
        using ExpectedLog log = ExpectErrors();

        evaluate();

        // The two runs and the outer step took three units, the inner loop's steps all others.
        Assert.Equal(EvaluationBudget.Limit - 2, counter.Calls);
        // The outer loop is cut short by the same spent budget, but the one error names the inner
        // formula, where the budget ran out.
        Assert.DoesNotContain("Outer", Assert.Single(log.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void ALongSoundLoopRunsToItsEndAgainAndAgain()
    {
        // 40,000 turns of two steps stay below the budget of one evaluation.
        Formula formula = CountTo(40_000);
        using ExpectedLog log = ExpectErrors();

        // Each turn adds 1 and then compares, so the result climbs from 0 to 40,000, where IsLess
        // fails and the loop ends. The second run shows that the 80,000 steps of the first are not
        // carried over.
        Assert.Equal(40_000, Run(formula));
        Assert.Equal(40_000, Run(formula));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void SoundNestingAcrossConditionsAndFormulasIsUntouched()
    {
        // A template chain five deep whose last check compares with a formula of nested formulas.
        Halvex.Game.ActiveGroup.Join(TestCombatants.Make(), false, false);
        // The leaf gives 0 + 2 = 2, and the middle formula adds the leaf twice, 2 + 2 = 4, which
        // is the value gold is compared with.
        Formula leaf = Chain(Value(FormulaOperator.Add, 2));
        Formula middle = Chain(Value(FormulaOperator.Add, Nested(1)), Value(FormulaOperator.Add, Nested(1)));
        // The empty formula takes position 0, so the leaf is formula 1, as Nested(1) expects, and
        // the middle one is formula 2, as the check's id expects.
        UseFormulas(new Formula(), leaf, middle);
        Halvex.Game.Variables.Set("gold", 4f);
        var check = new CheckGameVariable
        {
            key = new StringValue("gold"),
            type = GameVariableType.Float,
            floatValue = new FloatValue { type = NumberValueType.Formula, id = 2 },
        };
        var entries = new List<VariableConditionTemplate> { new("None"), new("Gold") { condition = new VariableCondition { gameVariable = [check] } } };
        // Template 1 holds the real check, and each level from 2 to 5 only asks the one before it.
        // Checking template 5 therefore goes 5, 4, 3, 2, 1 and then into the formulas.
        for (int i = 2; i <= 5; i++)
        {
            entries.Add(new VariableConditionTemplate("Level " + i) { condition = new VariableCondition { gameVariable = [TemplateCheck(i - 1)] } });
        }
        UseTemplates([.. entries]);
        using ExpectedLog log = ExpectErrors();

        Assert.True(TemplateCheck(5).Check(Halvex.Game.Variables));
        // The same chain must now fail, since 5 is not the 4 the formulas give. This shows that
        // the earlier success came from the comparison at the bottom.
        Halvex.Game.Variables.Set("gold", 5f);
        Assert.False(TemplateCheck(5).Check(Halvex.Game.Variables));
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// Installs the data for one fault but evaluates nothing: the returned delegate does that, so a
    /// test can open its log first and evaluate as often as it likes.
    /// </summary>
    private (Func<object> Evaluate, string Culprit) Build(string fault, StepCounter counter)
    {
        switch (fault)
        {
            case "formula naming itself in its start value and a step":
                {
                    // Each run starts two more runs of itself, one for the start value and one in
                    // the step, so the number of runs doubles with each level: 1, 2, 4, 8. A limit
                    // on depth alone would still leave a huge amount of work.
                    var twice = new Formula("Twice")
                    {
                        startValue = Nested(1, 1),
                        startIndex = 0,
                        step = [new CountingTestStep(Value(FormulaOperator.Add, Nested(1, 1)), counter)],
                    };
                    UseFormulas(new Formula(), twice);
                    return (() => Run(twice, 1), "formula 1 \"Twice\"");
                }
            case "template naming itself twice in a One list":
                {
                    // Each check of the template first runs a formula of one counted step, which never holds: even a
                    // run skipped for depth answers its initial value 5, and the variable is missing (0).
                    Halvex.Game.ActiveGroup.Join(TestCombatants.Make(), false, false);
                    UseFormulas(new Formula(), new Formula("Counted") { startIndex = 0, step = [new CountingTestStep(Value(FormulaOperator.Add, 1), counter)] });
                    var counted = new CheckGameVariable
                    {
                        key = new StringValue("never"),
                        type = GameVariableType.Float,
                        floatValue = new FloatValue { type = NumberValueType.Formula, id = 1, initialValue = 5 },
                    };
                    // With Needed.One a single success would settle the list. The counted check
                    // compares 5 + 1 = 6 with 0 and fails, so the evaluation moves on to the two
                    // references to the template itself.
                    UseTemplates(new VariableConditionTemplate("None"),
                        new VariableConditionTemplate("Twice") { condition = new VariableCondition { needed = Needed.One, gameVariable = [counted, TemplateCheck(1), TemplateCheck(1)] } });
                    return (() => TemplateCheck(1).Check(Halvex.Game.Variables), "template 1 \"Twice\"");
                }
            default:
                {
                    // The outer step needs the value of formula 2 before it can return to step 0.
                    // Formula 2 never yields one by itself, so the budget runs out in there and
                    // the error names Inner.
                    var outer = new Formula("Outer")
                    {
                        startIndex = 0,
                        step = [new CountingTestStep(new ValueStep { formulaOperator = FormulaOperator.Add, value = Nested(2), next = 0 }, counter)],
                    };
                    var inner = new Formula("Inner") { startIndex = 0, step = [new CountingTestStep(new CommentStep { next = 0 }, counter)] };
                    UseFormulas(new Formula(), outer, inner);
                    return (() => Run(outer), "formula 2 \"Inner\"");
                }
        }
    }

    /// <summary>
    /// Step 0 adds 1 and step 1 goes back to it while the result is below the end. The add comes
    /// first, so from a start of 0 even CountTo(0) would give 1.
    /// </summary>
    private static Formula CountTo(int end) => new()
    {
        startIndex = 0,
        step =
        [
            new ValueStep { formulaOperator = FormulaOperator.Add, value = new FormulaFloat(1), next = 1 },
            new CheckFormulaValueStep { check = VariableValueCheck.IsLess, value = new FormulaFloat(end), next = 0, nextFail = -1 },
        ],
    };

    private static void UseTemplates(params VariableConditionTemplate[] entries)
    {
        VariableConditionTemplatesSettings templates = Halvex.VariableConditionTemplates!;
        templates.data = entries;
        templates.SetRealIDs();
    }

    private static CheckGameVariable TemplateCheck(int id) => new() { conditionType = GameVariableCheckType.Template, templateID = id };
}
