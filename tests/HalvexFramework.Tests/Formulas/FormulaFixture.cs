/*
 * Gives the formula tests a started framework with predictable random numbers. The constructor
 * points the engine wrapper at two registered functions, which note the requested bounds and then
 * take the next value from Floats or Ints. A test fills those queues first, runs a formula with
 * User and Target, and may then check the bounds. The static helpers build steps, link them and
 * install formulas by position.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Formulas.Steps;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Formulas;

/// <summary>
/// A started framework whose random draws come from queues the test fills, plus builders for
/// formulas and their steps.
/// </summary>
public class FormulaFixture : HeadlessFixture
{
    /// <summary>
    /// The wrapper finds the functions by this name together with "Float" and "Int", so the
    /// settings and both registrations must agree.
    /// </summary>
    private const string RandomClass = "FormulaTestRandom";

    public FormulaFixture()
        : base(startEngine: false)
    {
        StartFramework();
        Halvex.GameSettings!.engineWrapper = new EngineWrapper
        {
            useCustomRandomNumber = true,
            randomNumberClassName = RandomClass,
            randomNumberIntFunctionName = "Int",
            randomNumberFloatFunctionName = "Float",
        };
        // The delegates use this instance's queues, and xUnit creates an instance for each test,
        // so they are registered in every constructor.
        EngineFunctionRegistry.Register(RandomClass, "Float", (Func<float, float, float>)((min, max) =>
        {
            FloatBounds.Add((min, max));
            // Dequeue throws on an empty queue, so a draw the test did not plan for fails it.
            return Floats.Dequeue();
        }));
        EngineFunctionRegistry.Register(RandomClass, "Int", (Func<int, int, int>)((min, max) =>
        {
            IntBounds.Add((min, max));
            return Ints.Dequeue();
        }));
    }

    public Queue<float> Floats { get; } = new();

    public Queue<int> Ints { get; } = new();

    public List<(float Min, float Max)> FloatBounds { get; } = [];

    public List<(int Min, int Max)> IntBounds { get; } = [];

    /// <summary>
    /// Property initialisers run before the base constructor, so both combatants are made before
    /// StartFramework is called.
    /// </summary>
    public Combatant User { get; } = TestCombatants.Make();

    public Combatant Target { get; } = TestCombatants.Make();

    public float Run(Formula formula, float initial = 0) => formula.Calculate(new FormulaCall(initial, User, Target));

    /// <summary>The project's formulas replaced by these, numbered as a loaded list would be.</summary>
    public static void UseFormulas(params Formula[] formulas)
    {
        FormulasSettings settings = Halvex.Formulas!;
        // The numbering works on the list in place, so the data must be set first.
        settings.data = formulas;
        settings.SetRealIDs();
    }

    /// <summary>
    /// Links three steps as 0 to 1, 1 to 2 and 2 to the end, changing the steps passed in. A next
    /// of -1 counts as unset, so only a last step can end the chain through it. A RandomStep is
    /// left as it is.
    /// </summary>
    public static Formula Chain(params BaseFormulaStep[] steps)
    {
        for (int i = 0; i < steps.Length; i++)
        {
            if (steps[i].next == -1 && steps[i] is not RandomStep)
            {
                steps[i].next = i + 1 < steps.Length ? i + 1 : -1;
            }
        }
        return new Formula("Test") { startIndex = 0, step = steps };
    }

    public static ValueStep Value(FormulaOperator op, float value) => new() { formulaOperator = op, value = new FormulaFloat(value) };

    public static ValueStep Value(FormulaOperator op, FormulaFloat value) => new() { formulaOperator = op, value = value };

    public static FormulaFloat Local(string key) =>
        new() { type = FormulaFloatType.GameVariable, variableOrigin = VariableOrigin.Local, name = key };

    /// <summary>
    /// The nested formula starts from initialValue and not from the caller's current result.
    /// </summary>
    public static FormulaFloat Nested(int id, float initialValue = 0) =>
        new() { type = FormulaFloatType.Formula, id = id, initialValue = initialValue };
}
