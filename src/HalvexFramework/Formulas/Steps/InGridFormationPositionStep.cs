namespace HalvexFramework.Formulas.Steps;

/// <summary>Succeeds when the combatant's group is in a grid formation and the combatant stands on its position there.</summary>
public class InGridFormationPositionStep : BaseFormulaCheckStep
{
    public FormulaStatusOrigin origin = new();

    public override int Calculate(FormulaCall call) =>
        Outlet(origin.GetCombatant(call) is { } combatant && combatant.Group.InFormation
            && combatant.Group.GridFormation.IsInPosition(combatant));

    public override string GetNodeDetails() => origin.GetInfoText();
}
