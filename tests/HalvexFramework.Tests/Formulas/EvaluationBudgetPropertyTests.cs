/*
 * Compares the real formula evaluation with Reference, a small interpreter of the same data. Each
 * round generates formulas and condition templates, installs them in the settings so they can find
 * each other by ID, and evaluates one of them while errors are collected. CountingTestStep wraps
 * the steps to count the real work independently of the budget. Rounds without errors must equal
 * the reference, and every round is evaluated twice to show that the outcome is stable.
 */
using HalvexFramework.Formulas;
using HalvexFramework.Formulas.Steps;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Formulas;

// Random step graphs (random links, self-links, formulas nested in their own values, templates naming
// templates, conditions running formulas) from a seeded generator: every evaluation ends within one budget,
// reports each culprit once, and those that meet no fault give what a plain interpreter without limits gives.
public sealed class EvaluationBudgetPropertyTests : FormulaFixture
{
    private const int Rounds = 300;
    private static readonly FormulaOperator[] Operators = [FormulaOperator.Add, FormulaOperator.Sub, FormulaOperator.Multiply, FormulaOperator.Set];
    /// <summary>
    /// Each of these compares with one value, so the reference can pass 0 as the second bound.
    /// </summary>
    private static readonly VariableValueCheck[] Checks = [VariableValueCheck.IsEqual, VariableValueCheck.IsLess, VariableValueCheck.IsGreater];

    [Fact]
    public void RandomGraphsEndWithinTheBudgetAndSoundOnesKeepTheirResults()
    {
        // The fixed seed makes a failing round repeatable. Adding, removing or reordering any call
        // to random changes all graphs after it.
        var random = new Random(5101);
        Halvex.Game.ActiveGroup.Join(TestCombatants.Make(), false, false);
        VariableHandler variables = Halvex.Game.Variables;
        // The generated conditions use these three names, and also "none", which is deliberately
        // never set.
        variables.Set("x", 1f);
        variables.Set("y", 3f);
        variables.Set("flag", true);
        int sound = 0;
        int faulty = 0;
        for (int round = 0; round < Rounds; round++)
        {
            var counter = new StepCounter();
            Formula[] formulas = RandomFormulas(random, counter);
            VariableConditionTemplate[] templates = RandomTemplates(random, formulas.Length);
            // Must come before evaluating, because nested values and template entries refer to
            // others by ID.
            UseFormulas(formulas);
            UseTemplates(templates);
            bool ofTemplate = random.Next(3) == 0;
            int id = random.Next(ofTemplate ? templates.Length : formulas.Length);
            float initial = random.Next(-2, 3);
            // Both delegates capture this round's own id and initial value, so calling evaluate
            // again repeats exactly the same evaluation.
            Func<object> evaluate = ofTemplate
                ? () => templates[id].Check(variables)
                : () => Run(formulas[id], initial);
            string shape = "round " + round + (ofTemplate ? ", template " : ", formula ") + id;
            using ExpectedLog log = ExpectErrors();

            object result = evaluate();

            // Spent is read before anything else is evaluated, so it belongs to this evaluation.
            // At least one unit must have been drawn.
            Assert.InRange(EvaluationBudget.Spent, 1, EvaluationBudget.Limit);
            // Every counted step drew a unit; the budget, not some later check, bounds the work.
            Assert.True(counter.Calls <= EvaluationBudget.Spent, shape);
            // A copy, because the log goes on collecting and is compared with this count after the
            // second evaluation.
            List<string> errors = [.. log.Errors];
            // The culprit is the part of the message before the closing quote and colon. A message
            // without that mark makes the slice throw and fails the test.
            List<string> culprits = [.. errors.Select(e => e[..e.IndexOf("\": ", StringComparison.Ordinal)])];
            Assert.True(culprits.Count == culprits.Distinct().Count(), shape + ": " + string.Join(" | ", errors));
            if (errors.Count == 0)
            {
                sound++;
                // Created only when no error was reported. A faulty graph may nest or loop without
                // end, and the reference has nothing to stop its recursion.
                var reference = new Reference(formulas, templates, variables);
                object expected = ofTemplate ? reference.Check(id) : reference.Calculate(id, initial);
                // Equals on the boxed values wants the same type and the exact value, with no
                // tolerance. Unlike ==, it treats NaN as equal to NaN.
                Assert.True(expected.Equals(result), shape + ": " + expected + " expected, " + result + " given");
            }
            else
            {
                faulty++;
            }

            // The same data again takes the same path and reports nothing new.
            Assert.Equal(result, evaluate());
            Assert.Equal(errors.Count, log.Errors.Count());
        }

        // Both kinds of data occur often enough for the property to mean something.
        Assert.InRange(sound, Rounds / 5, Rounds);
        Assert.InRange(faulty, Rounds / 5, Rounds);
    }

    private static Formula[] RandomFormulas(Random random, StepCounter counter)
    {
        // The upper limit of Next is exclusive: 1 to 5 formulas, each with 0 to 6 steps. A formula
        // without steps is a wanted case.
        var formulas = new Formula[random.Next(1, 6)];
        for (int f = 0; f < formulas.Length; f++)
        {
            int count = random.Next(0, 7);
            var steps = new BaseFormulaStep?[count];
            for (int s = 0; s < count; s++)
            {
                BaseFormulaStep step = random.Next(3) switch
                {
                    0 => new ValueStep { formulaOperator = Pick(random, Operators), value = RandomValue(random, formulas.Length) },
                    1 => new CheckFormulaValueStep { check = Pick(random, Checks), value = RandomValue(random, formulas.Length), nextFail = Link(random, count) },
                    _ => new CommentStep(),
                };
                // Links and the active flag go on the real step; the wrapper around it only
                // forwards them.
                step.next = Link(random, count);
                step.active = random.Next(10) > 0;
                steps[s] = new CountingTestStep(step, counter);
            }
            // The limits are drawn independently, so the minimum can lie above the maximum, such
            // as 4 and -5. The reference has to settle that case in the same order as the real
            // code.
            formulas[f] = new Formula("F" + f)
            {
                startValue = RandomValue(random, formulas.Length),
                formulaOperator = Pick(random, Operators),
                startIndex = Link(random, count),
                step = steps,
                useMinValue = random.Next(4) == 0,
                minValue = random.Next(-5, 5),
                useMaxValue = random.Next(4) == 0,
                maxValue = random.Next(-5, 50),
            };
        }
        return formulas;
    }

    // A constant, the running result, or a formula (one past the list falls back to formula 0).
    private static FormulaFloat RandomValue(Random random, int formulas) => random.Next(20) switch
    {
        < 10 => new FormulaFloat(random.Next(-3, 6)),
        < 13 => new FormulaFloat { type = FormulaFloatType.CurrentValue },
        _ => Nested(random.Next(formulas + 1), random.Next(-2, 3)),
    };

    private static VariableConditionTemplate[] RandomTemplates(Random random, int formulas)
    {
        var templates = new VariableConditionTemplate[random.Next(1, 5)];
        for (int t = 0; t < templates.Length; t++)
        {
            var entries = new CheckGameVariable[random.Next(0, 5)];
            for (int e = 0; e < entries.Length; e++)
            {
                // Template and formula IDs may be one past the end, which falls back to entry 0. A
                // template may also name itself or one that leads back to it.
                entries[e] = random.Next(3) switch
                {
                    0 => new CheckGameVariable { conditionType = GameVariableCheckType.Template, templateID = random.Next(templates.Length + 1) },
                    1 => new CheckGameVariable
                    {
                        key = new StringValue(random.Next(2) == 0 ? "x" : "y"),
                        type = GameVariableType.Float,
                        floatCheck = Pick(random, Checks),
                        isValid = random.Next(4) > 0,
                        floatValue = new FloatValue { type = NumberValueType.Formula, id = random.Next(formulas + 1), initialValue = random.Next(-2, 3) },
                    },
                    _ => new CheckGameVariable { key = new StringValue(random.Next(2) == 0 ? "flag" : "none"), type = GameVariableType.Bool, isValid = random.Next(4) > 0 },
                };
            }
            templates[t] = new VariableConditionTemplate("T" + t)
            {
                condition = new VariableCondition { needed = random.Next(2) == 0 ? Needed.All : Needed.One, gameVariable = entries },
            };
        }
        return templates;
    }

    /// <summary>
    /// Gives -1 up to and including count. Both ends lie outside the steps and finish the formula;
    /// anything between may point back or at the step itself, which is how loops arise.
    /// </summary>
    private static int Link(Random random, int count) => random.Next(-1, count + 1);

    private static T Pick<T>(Random random, T[] values) => values[random.Next(values.Length)];

    private static void UseTemplates(VariableConditionTemplate[] entries)
    {
        VariableConditionTemplatesSettings templates = Halvex.VariableConditionTemplates!;
        templates.data = entries;
        // Has to follow the assignment, so that the IDs belong to the new entries.
        templates.SetRealIDs();
    }

    // The calculation and the checks as plain recursion, with no budget and no depth limit.
    private sealed class Reference(Formula[] formulas, VariableConditionTemplate[] templates, VariableHandler variables)
    {
        /// <summary>
        /// Shared by all nested calculations of one reference and never reset, so it bounds the
        /// whole evaluation and not each formula.
        /// </summary>
        private int work;

        public float Calculate(int id, float initial)
        {
            Formula formula = formulas[id >= 0 && id < formulas.Length ? id : 0];
            float result = initial;
            // The start value is combined with the initial one by the formula's operator. With
            // initial 2, start value 3 and Sub the steps begin at -1.
            ValueHelper.UseOperator(ref result, Value(formula.startValue, result), formula.formulaOperator);
            int i = formula.startIndex;
            while (i >= 0 && i < formula.step.Length)
            {
                // Data that ran without a fault is far below this; a reference that goes on has diverged.
                Assert.True(++work < 10 * EvaluationBudget.Limit, "the reference does not end");
                // Unwraps the step, so the reference's own walk does not raise the counter.
                BaseFormulaStep step = ((CountingTestStep)formula.step[i]!).Inner;
                if (!step.active)
                {
                    // An inactive step is passed over through next, even if it is a check;
                    // nextFail plays no part.
                    i = step.next;
                    continue;
                }
                switch (step)
                {
                    case ValueStep value:
                        ValueHelper.UseOperator(ref result, Value(value.value, result), value.formulaOperator);
                        i = value.next;
                        break;
                    case CheckFormulaValueStep check:
                        i = ValueHelper.CheckVariableValue(result, Value(check.value, result), 0, check.check) ? check.next : check.nextFail;
                        break;
                    default:
                        i = step.next;
                        break;
                }
            }
            // The maximum is looked at only if the minimum did not apply. With limits 4 and -5 a
            // result of 0 is raised to 4 and stays there.
            if (formula.useMinValue && result < formula.minValue)
            {
                result = formula.minValue;
            }
            else if (formula.useMaxValue && result > formula.maxValue)
            {
                result = formula.maxValue;
            }
            return result;
        }

        public bool Check(int id)
        {
            VariableCondition condition = templates[id >= 0 && id < templates.Length ? id : 0].condition;
            foreach (CheckGameVariable? entry in condition.gameVariable)
            {
                bool holds = Holds(entry!);
                // Stops as soon as the outcome is settled: at the first entry that holds for One,
                // at the first that does not for All. With All and entries true, false, the first
                // goes on and the second returns false.
                if (holds == (condition.needed == Needed.One))
                {
                    return holds;
                }
            }
            // An empty list holds, whatever it needs.
            return condition.gameVariable.Length == 0 || condition.needed == Needed.All;
        }

        /// <summary>
        /// A template entry takes the other template's answer as it is and ignores isValid. For the
        /// other entries isValid false turns the comparison round, so a check that fails then
        /// holds.
        /// </summary>
        private bool Holds(CheckGameVariable entry) => entry.conditionType == GameVariableCheckType.Template
            ? Check(entry.templateID)
            : entry.type == GameVariableType.Float
                ? variables.CheckFloat(entry.key.value, Calculate(entry.floatValue!.id, entry.floatValue.initialValue), 0, entry.floatCheck) == entry.isValid
                : variables.Check(entry.key.value, true) == entry.isValid;

        /// <summary>
        /// A nested formula begins with its own initial value, not with the running result; only
        /// CurrentValue passes that in.
        /// </summary>
        private float Value(FormulaFloat value, float current) => value.type switch
        {
            FormulaFloatType.CurrentValue => current,
            FormulaFloatType.Formula => Calculate(value.id, value.initialValue),
            _ => value.value,
        };
    }
}
