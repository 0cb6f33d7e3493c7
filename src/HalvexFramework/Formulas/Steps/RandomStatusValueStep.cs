/*
 * Reads two status values, draws a number between them and merges it into the running result. The
 * normal and the preview run share Run, which passes the preview flag to both reads. Each side has
 * its own combatant, value and group settings.
 */
using HalvexFramework.Attributes;
using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Combines a random number between two status values (each of a combatant or its group) into the result.</summary>
public class RandomStatusValueStep : BaseFormulaStep
{
    public FormulaOperator formulaOperator = FormulaOperator.Set;

    public bool asInt;

    public FormulaStatusOrigin origin = new();

    [HalvexEditorInfo(HalvexDataType.StatusValue)]
    public int id;

    public StatusValueOrigin svOrigin = StatusValueOrigin.Current;

    public bool wholeGroup;

    public bool onlyBattle = true;

    public MultiFloatValueUse multiValueType = MultiFloatValueUse.Add;

    public FormulaStatusOrigin origin2 = new();

    [HalvexEditorInfo(HalvexDataType.StatusValue)]
    public int id2;

    public StatusValueOrigin svOrigin2 = StatusValueOrigin.Current;

    public bool wholeGroup2;

    public bool onlyBattle2 = true;

    public MultiFloatValueUse multiValueType2 = MultiFloatValueUse.Add;

    public override int Calculate(FormulaCall call) => Run(call, false);

    public override int CalculatePreview(FormulaCall call) => Run(call, true);

    public override string GetNodeDetails() =>
        formulaOperator + " " + StatusValueReader.Info(origin, svOrigin, id) + " ~ " + StatusValueReader.Info(origin2, svOrigin2, id2);

    private int Run(FormulaCall call, bool preview)
    {
        // Both combatants are needed; if either is missing, the result stays unchanged and nothing
        // is drawn.
        if (origin.GetCombatant(call) is not { } first || origin2.GetCombatant(call) is not { } second)
        {
            return next;
        }
        float a = StatusValueReader.Read(first, id, svOrigin, wholeGroup, onlyBattle, multiValueType, preview);
        float b = StatusValueReader.Read(second, id2, svOrigin2, wholeGroup2, onlyBattle2, multiValueType2, preview);
        // The two values may come in either order, so they are sorted first: 8 and 3 ask for a
        // range from 3 to 8. Equal values are used directly, without a draw.
        float number = a == b ? a : EngineWrapper.Range(MathF.Min(a, b), MathF.Max(a, b));
        if (asInt)
        {
            // Cuts towards zero, so 7.9 becomes 7 and -2.7 becomes -2. Only the drawn number is
            // cut, before the operator, so the result may keep a fraction.
            number = MathF.Truncate(number);
        }
        ValueHelper.UseOperator(ref call.result, number, formulaOperator);
        return next;
    }
}
