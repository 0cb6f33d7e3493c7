using HalvexFramework;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Formulas.Steps;
using HalvexFramework.Utilities;

namespace Benchmarks.Formulas;

/// <summary>
/// A formula of 20 steps (values, arithmetic, rounding, clamps, checks, random values and chances)
/// on a started framework with an empty project, and one call that every evaluation reuses; and a
/// number value that runs a formula which calls the 20-step one twice through formula values.
/// </summary>
public sealed class FormulaScenario
{
    private readonly FormulaCall call;

    public FormulaScenario()
    {
        if (Halvex.GameSettings == null)
        {
            Halvex.Initialize(new HalvexProjectAsset());
        }
        Halvex.Game.Variables.Set("bonus", 4);
        Formula = Build();
        call = new FormulaCall(0, new Combatant(), new Combatant());

        // Formula 1 starts with formula 2 (the 20 steps) and adds it once more in its one step.
        var outer = new Formula("Nesting")
        {
            startValue = new FormulaFloat { type = FormulaFloatType.Formula, id = 2, initialValue = 3 },
            startIndex = 0,
            step = [Value(FormulaOperator.Add, new FormulaFloat { type = FormulaFloatType.Formula, id = 2, initialValue = 5 }, -1)],
        };
        FormulasSettings formulas = Halvex.Formulas!;
        formulas.data = [new Formula("Default Formula"), outer, Formula];
        formulas.SetRealIDs();
        Nesting = new FloatValue { type = NumberValueType.Formula, id = 1 };
    }

    public Formula Formula { get; }

    /// <summary>The number value that runs the nesting formula.</summary>
    public FloatValue Nesting { get; }

    public float Evaluate(float initialValue)
    {
        call.result = initialValue;
        return Formula.Calculate(call);
    }

    /// <summary>One run of the nesting formula with this initial value: three formula runs, two of them nested.</summary>
    public float EvaluateNested(float initialValue)
    {
        Nesting.initialValue = initialValue;
        return Nesting.GetValue(call.user, call.target);
    }

    private static Formula Build()
    {
        var fork = new ChanceForkStep
        {
            next = 17,
            range =
            [
                new ChanceFormulaNextNode { minimum = new FormulaFloat(0), maximum = new FormulaFloat(50), next = 17 },
                new ChanceFormulaNextNode { minimum = new FormulaFloat(50), maximum = new FormulaFloat(100), next = 17 },
            ],
        };
        BaseFormulaStep[] steps =
        [
            Value(FormulaOperator.Add, new FormulaFloat(5), 1),
            Value(FormulaOperator.Multiply, new FormulaFloat(1.2f), 2),
            Value(FormulaOperator.Sub, new FormulaFloat { type = FormulaFloatType.GameVariable, variableOrigin = VariableOrigin.Global, name = "bonus" }, 3),
            new MaximumValueStep { formulaOperator = FormulaOperator.Add, min = new FormulaFloat(1), max = new FormulaFloat(3), next = 4 },
            new MinimumValueStep { formulaOperator = FormulaOperator.Sub, min = new FormulaFloat(0.5f), max = new FormulaFloat(2), next = 5 },
            new AbsoluteValueStep { next = 6 },
            new RoundingStep { rounding = Rounding.Round, next = 7 },
            new LimitValueStep { useMin = true, min = 0, useMax = true, max = 1000, next = 8 },
            new RandomValueStep { formulaOperator = FormulaOperator.Add, min = new FormulaFloat(0), max = new FormulaFloat(1), next = 9 },
            new CheckFormulaValueStep { check = VariableValueCheck.IsGreater, value = new FormulaFloat(10), next = 10, nextFail = 11 },
            Value(FormulaOperator.Multiply, new FormulaFloat(0.9f), 11),
            new CheckChanceStep { chance = new FormulaFloat(50), next = 12, nextFail = 12 },
            Value(FormulaOperator.PowerOf, new FormulaFloat(1), 13),
            Value(FormulaOperator.Divide, new FormulaFloat(2), 14),
            Value(FormulaOperator.Modulo, new FormulaFloat(1000), 15),
            new RandomValueStep { formulaOperator = FormulaOperator.Add, asInt = true, min = new FormulaFloat(0), max = new FormulaFloat(3), next = 16 },
            fork,
            new RoundingStep { rounding = Rounding.Floor, next = 18 },
            new CommentStep { comment = "double it", next = 19 },
            Value(FormulaOperator.Add, new FormulaFloat { type = FormulaFloatType.CurrentValue }, -1),
        ];
        return new Formula("Benchmark") { startValue = new FormulaFloat(1), startIndex = 0, step = steps };
    }

    private static ValueStep Value(FormulaOperator op, FormulaFloat value, int next) =>
        new() { formulaOperator = op, value = value, next = next };
}
