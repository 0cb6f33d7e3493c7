/*
 * Sends the normal and the preview run through one shared method, which finds the attribute on the
 * combatant's status and merges the value of the chosen sub-attribute into the running result.
 */
using HalvexFramework.Attributes;
using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Combines the value of one sub-attribute of a combatant's defence attribute into the result.</summary>
public class DefenceAttributeStep : BaseFormulaStep
{
    public FormulaOperator formulaOperator = FormulaOperator.Set;

    public FormulaStatusOrigin origin = new();

    [HalvexEditorInfo(HalvexDataType.DefenceAttributes)]
    public int id;

    /// <summary>The sub-attribute within the attribute.</summary>
    public int id2;

    public override int Calculate(FormulaCall call) => Run(call, false);

    public override int CalculatePreview(FormulaCall call) => Run(call, true);

    public override string GetNodeDetails() =>
        formulaOperator + " " + origin.GetInfoText() + " " + (Halvex.DefenceAttributes?.GetName(id) ?? string.Empty) + " "
        + (Halvex.DefenceAttributes?.Get(id, id2)?.GetName() ?? string.Empty);

    private int Run(FormulaCall call, bool preview)
    {
        // Both look-ups must succeed; otherwise the operator is skipped and the result keeps its
        // earlier value instead of becoming 0.
        if (origin.GetCombatant(call) is { IsMade: true } combatant && combatant.Status.GetDefenceAttribute(id) is { } attribute)
        {
            // The two runs differ only in which value is read here.
            ValueHelper.UseOperator(ref call.result, preview ? attribute.GetPreviewValue(id2) : attribute.GetValue(id2), formulaOperator);
        }
        return next;
    }
}
