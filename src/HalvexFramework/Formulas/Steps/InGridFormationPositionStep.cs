namespace HalvexFramework.Formulas.Steps;

/// <summary>Succeeds when the combatant's group is in a grid formation and the combatant stands on its position there.</summary>
public class InGridFormationPositionStep : BaseFormulaCheckStep
{
    public FormulaStatusOrigin origin = new();

    public override int Calculate(FormulaCall call) =>
        Outlet(origin.GetCombatant(call) is { } combatant && FrameworkRun.Current.GridFormations.InFormation(combatant.Group)
            && FrameworkRun.Current.GridFormations.IsInPosition(combatant.Group, combatant));

    public override string GetNodeDetails() => origin.GetInfoText();
}
