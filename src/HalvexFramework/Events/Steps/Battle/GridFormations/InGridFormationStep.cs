using HalvexFramework.Attributes;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Whether the chosen combatants' groups keep a grid formation (any, or the one named), or the combatants belong to it.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class InGridFormationStep : BaseGridFormationCheckStep
{
    /// <summary>The combatant must lead the formation or hold one of its positions.</summary>
    public bool checkCombatant;

    public bool anyFormation = true;

    [HalvexEditorInfo(HalvexDataType.BattleGridFormation)]
    public int formationID;

    protected override bool Passes(Combatant combatant, BaseEvent baseEvent) =>
        combatant.Group.InFormation && (checkCombatant ? combatant.Group.GridFormation.IsInFormation(combatant)
            : anyFormation || combatant.Group.GridFormation.IsFormation(formationID));

    public override string GetNodeDetails() =>
        usedObject.GetInfoText() + (checkCombatant ? string.Empty : anyFormation ? ": Any" : ": " + BaseGridFormationStep.FormationNameOf(formationID));
}
