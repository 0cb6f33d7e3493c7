using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Whether the grid formations of the chosen combatants' groups have their positions filled.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class GridFormationFinishedStep : BaseGridFormationCheckStep
{
    /// <summary>A position without a member counts as filled.</summary>
    public bool onlyFilled = true;

    public bool checkRotation;

    /// <summary>A member farther than the distance from its position counts as in place too.</summary>
    public bool checkGridDistance;

    /// <summary>None until the data holds it.</summary>
    public EventFloat? distance;

    protected override bool Passes(Combatant combatant, BaseEvent baseEvent) =>
        combatant.Group.InFormation && combatant.Group.GridFormation.PositionsFilled(onlyFilled, checkRotation,
            checkGridDistance ? (int)(distance?.GetValue(baseEvent) ?? 0) : -1);
}
