using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Turns the members standing on their formation positions as the positions say: the whole formation, or the chosen combatants.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class UseGridFormationRotationStep : BaseGridFormationStep
{
    public bool wholeFormation = true;

    protected override void Use(Combatant combatant)
    {
        if (wholeFormation)
        {
            combatant.Group.GridFormation.UsePositionRotations();
        }
        else
        {
            combatant.Group.GridFormation.UsePositionRotations(combatant);
        }
    }

    public override string GetNodeDetails() => usedObject.GetInfoText() + (wholeFormation ? ": Whole Formation" : string.Empty);
}
