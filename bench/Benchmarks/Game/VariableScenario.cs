/*
 * Measures a write to a global variable followed by a check of a six-entry condition that reads
 * the same variables. The constructor seeds the variables, the listener and the template the
 * condition needs, and builds the condition once so that steps reuse it. Each step then rewrites
 * only "limit", which the constructor leaves unset, so a step must run before the condition's
 * range check has its upper end.
 */
using Engine.Mathematics;
using HalvexFramework;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace Benchmarks.Game;

/// <summary>
/// A variable condition of one check of each kind, a nested list and a template, checked on the global
/// variables, and a number change that notifies a listener: what HUDs and requirements do every frame.
/// </summary>
public sealed class VariableScenario
{
    private readonly VariableHandler variables;
    private int notified;

    public VariableScenario()
    {
        // A framework that is already initialized is kept, so the variables set below land in its
        // current global set.
        if (Halvex.GameSettings == null)
        {
            Halvex.Initialize(new HalvexProjectAsset());
        }
        variables = Halvex.Game.Variables;
        variables.Set("name", "Ayla");
        variables.Set("open", true);
        variables.Set("gold", 50f);
        variables.Set("home", new Vector3(1, 2, 3));
        variables.Changed += () => notified++;
        VariableConditionTemplatesSettings templates = Halvex.VariableConditionTemplates!;
        // The condition's last entry names template 1, the second element here, so the order
        // matters.
        templates.data =
        [
            new VariableConditionTemplate("None"),
            new VariableConditionTemplate("Open") { condition = new VariableCondition { gameVariable = [Flag("open")] } },
        ];
        // With the seeded values only the gold entry depends on the step; "home", for example,
        // lies 1 from (1, 2, 4), within the allowed 2.
        Condition = new VariableCondition
        {
            gameVariable =
            [
                new CheckGameVariable { key = new StringValue("name"), stringValue = new StringValue("Ayla") },
                Flag("open"),
                new CheckGameVariable
                {
                    key = new StringValue("gold"),
                    type = GameVariableType.Float,
                    floatCheck = VariableValueCheck.RangeInclusive,
                    floatValue = new FloatValue(0),
                    floatValue2 = new FloatValue { type = NumberValueType.GameVariable, name = "limit" },
                },
                new CheckGameVariable
                {
                    key = new StringValue("home"),
                    type = GameVariableType.Vector3,
                    vector3Value = new Vector3Value(new Vector3(1, 2, 4)),
                    vector3Distance = new FloatValue(2),
                },
                new CheckGameVariable
                {
                    conditionType = GameVariableCheckType.Conditions,
                    condition = new SimpleVariableCondition { needed = Needed.One, gameVariable = [new SimpleCheckGameVariable { key = new StringValue("open"), type = GameVariableType.Bool }] },
                },
                new CheckGameVariable { conditionType = GameVariableCheckType.Template, templateID = 1 },
            ],
        };
    }

    public VariableCondition Condition { get; }

    public int Notified => notified;

    /// <summary>Moves the range's upper end and checks the condition; true while the gold lies below the limit.</summary>
    public bool Step(int i)
    {
        // Alternating the limit makes successive steps write a different number: for i = 0 gold's
        // 50 lies within 0 to 100, for i = 1 it falls outside 0 to 10.
        variables.ChangeFloat("limit", (i & 1) == 0 ? 100 : 10, FormulaOperator.Set);
        return Condition.CheckVariables();
    }

    private static CheckGameVariable Flag(string key) => new() { key = new StringValue(key), type = GameVariableType.Bool };
}
