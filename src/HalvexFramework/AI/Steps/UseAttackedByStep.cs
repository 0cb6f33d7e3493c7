using HalvexFramework.Combatants;

namespace HalvexFramework.AI.Steps;

/// <summary>Appends the combatants that attacked the origin combatants.</summary>
public class UseAttackedByStep : BaseAIHistoryStep
{
    protected override void AddFrom(BattleAICall call, Combatant origin) => AddList(call, origin.Battle.AttackedBy);
}
