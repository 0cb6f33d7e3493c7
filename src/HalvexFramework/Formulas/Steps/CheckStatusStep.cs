using HalvexFramework.Status;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Succeeds when the origin's combatant passes the status requirements; the preview run asks them of the status preview.</summary>
public class CheckStatusStep : BaseFormulaCheckStep
{
    public FormulaStatusOrigin origin = new();

    public Needed needed = Needed.All;

    public StatusRequirement?[] req = [new StatusRequirement()];

    public override int Calculate(FormulaCall call) =>
        origin.GetCombatant(call) is { } combatant ? Outlet(StatusRequirement.Check(combatant, req, needed)) : nextFail;

    public override int CalculatePreview(FormulaCall call) =>
        origin.GetCombatant(call) is { } combatant ? Outlet(StatusRequirement.CheckPreview(combatant, req, needed)) : nextFail;

    public override string GetNodeDetails() => origin.GetInfoText();
}
