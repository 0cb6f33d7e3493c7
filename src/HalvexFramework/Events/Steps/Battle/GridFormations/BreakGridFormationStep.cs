using HalvexFramework.Attributes;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Ends the grid formations of the chosen combatants' groups: any, or only the one named.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class BreakGridFormationStep : BaseGridFormationStep
{
    public bool any = true;

    [HalvexEditorInfo(HalvexDataType.BattleGridFormation)]
    public int formationID;

    protected override void Use(Combatant combatant) => combatant.Group.GridFormation.EndFormation(any ? -1 : formationID);

    public override string GetNodeDetails() => usedObject.GetInfoText() + (any ? ": Any" : ": " + FormationNameOf(formationID));
}
