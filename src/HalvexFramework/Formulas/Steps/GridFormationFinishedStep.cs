namespace HalvexFramework.Formulas.Steps;

/// <summary>Succeeds when the group of the origin's combatant is in a grid formation whose positions are filled.</summary>
public class GridFormationFinishedStep : BaseFormulaCheckStep
{
    public FormulaStatusOrigin origin = new();

    /// <summary>A position without a member counts as filled.</summary>
    public bool onlyFilled = true;

    public bool checkRotation;

    /// <summary>A member farther than the distance from its position counts as in place too.</summary>
    public bool checkGridDistance;

    // Present only when the data holds it.
    public FormulaFloat? distance;

    public override int Calculate(FormulaCall call)
    {
        if (origin.GetCombatant(call) is not { } combatant || !combatant.Group.InFormation)
        {
            return nextFail;
        }
        int gridDistance = checkGridDistance ? (int)(distance?.GetValue(call) ?? 0) : -1;
        return Outlet(combatant.Group.GridFormation.PositionsFilled(onlyFilled, checkRotation, gridDistance));
    }

    public override string GetNodeDetails() => origin.GetInfoText();
}
