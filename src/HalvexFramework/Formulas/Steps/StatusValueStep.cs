/*
 * Applies a status value figure to the running result through the operator. The normal and the
 * preview run share Run and differ only in the flag it hands to StatusValueReader. Without an
 * origin combatant the result is left as it is and the formula goes on at next.
 */
using HalvexFramework.Attributes;
using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Combines a status value of a combatant, or of its whole group, into the result.</summary>
public class StatusValueStep : BaseFormulaStep
{
    public FormulaOperator formulaOperator = FormulaOperator.Set;

    public FormulaStatusOrigin origin = new();

    [HalvexEditorInfo(HalvexDataType.StatusValue)]
    public int id;

    public StatusValueOrigin svOrigin = StatusValueOrigin.Current;

    /// <summary>
    /// The two settings below take effect only with this on; otherwise the reader returns the one
    /// combatant's figure.
    /// </summary>
    public bool wholeGroup;

    public bool onlyBattle = true;

    public MultiFloatValueUse multiValueType = MultiFloatValueUse.Add;

    public override int Calculate(FormulaCall call) => Run(call, false);

    public override int CalculatePreview(FormulaCall call) => Run(call, true);

    public override string GetNodeDetails() => formulaOperator + " " + StatusValueReader.Info(origin, svOrigin, id);

    private int Run(FormulaCall call, bool preview)
    {
        if (origin.GetCombatant(call) is { } combatant)
        {
            float value = StatusValueReader.Read(combatant, id, svOrigin, wholeGroup, onlyBattle, multiValueType, preview);
            ValueHelper.UseOperator(ref call.result, value, formulaOperator);
        }
        return next;
    }
}
