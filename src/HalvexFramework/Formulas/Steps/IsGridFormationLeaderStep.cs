namespace HalvexFramework.Formulas.Steps;

/// <summary>Succeeds when the combatant's group is in a grid formation that the combatant leads.</summary>
public class IsGridFormationLeaderStep : BaseFormulaCheckStep
{
    public FormulaStatusOrigin origin = new();

    public override int Calculate(FormulaCall call) =>
        Outlet(origin.GetCombatant(call) is { } combatant && combatant.Group.InFormation
            && combatant.Group.GridFormation.Leader == combatant);

    public override string GetNodeDetails() => origin.GetInfoText();
}
