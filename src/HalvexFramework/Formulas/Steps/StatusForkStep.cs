using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.Formulas.Steps;

/// <summary>
/// Follows the first entry whose status requirement the origin's combatant passes; outlet 0 ("Failed") when none
/// does or no combatant is found. The preview run asks the requirements of the status preview.
/// </summary>
public class StatusForkStep : BaseFormulaStep
{
    public FormulaStatusOrigin origin = new();

    public StatusRequirementNextNode?[] req = [new StatusRequirementNextNode()];

    public override int Calculate(FormulaCall call) => Run(call, false);

    public override int CalculatePreview(FormulaCall call) => Run(call, true);

    public override string GetNodeDetails() => origin.GetInfoText();

    public override string GetNextName(int index) => StatusRequirementNextNode.ExitName(req, index);

    public override int GetNextCount() => req.Length + 1;

    public override int GetNext(int index) => NodeLinks.ForkNext(index, next, req);

    public override void SetNext(int index, int next) => NodeLinks.SetForkNext(index, next, ref this.next, req);

    private int Run(FormulaCall call, bool preview)
    {
        if (origin.GetCombatant(call) is not Combatant combatant)
        {
            return next;
        }
        for (int i = 0; i < req.Length; i++)
        {
            if (req[i] is { } node && (preview ? node.CheckRequirementPreview(combatant) : node.CheckRequirement(combatant)))
            {
                return node.next;
            }
        }
        return next;
    }
}
