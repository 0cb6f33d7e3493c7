using HalvexFramework.Combatants;

namespace HalvexFramework.AI.Steps;

/// <summary>Finds the combatants whose groups' grid formations have their positions filled.</summary>
public class GridFormationFinishedStep : BaseGridFormationAICheckStep
{
    /// <summary>A position without a member counts as filled.</summary>
    public bool onlyFilled = true;

    public bool checkRotation;

    /// <summary>A member farther than the distance from its position counts as in place too.</summary>
    public bool checkGridDistance;

    /// <summary>None until the data holds it.</summary>
    public AIFloat? distance;

    protected override bool Test(BattleAICall call, Combatant combatant) =>
        combatant.Group.InFormation && combatant.Group.GridFormation.PositionsFilled(onlyFilled, checkRotation,
            checkGridDistance ? (int)(distance?.GetValue(call, combatant, combatant) ?? 0) : -1);
}
