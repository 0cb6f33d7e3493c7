namespace HalvexFramework.Formulas.Steps;

/// <summary>Succeeds for the player (the active group's leader) or, without <see cref="isPlayer"/>, for any member of the player's group.</summary>
public class IsPlayerStep : BaseFormulaCheckStep
{
    public FormulaStatusOrigin origin = new();

    public bool isPlayer = true;

    public override int Calculate(FormulaCall call)
    {
        if (origin.GetCombatant(call) is not { } combatant)
        {
            return nextFail;
        }
        return Outlet(isPlayer ? Halvex.Game.PlayerHandler.IsPlayer(combatant) : combatant.IsPlayerControlled);
    }

    public override string GetNodeDetails() => origin.GetInfoText() + (isPlayer ? ": Player" : ": Member");
}
