using HalvexFramework.Combatants;

namespace HalvexFramework.AI.Steps;

/// <summary>Appends the last targets of the origin combatants.</summary>
public class UseLastTargetsStep : BaseAIHistoryStep
{
    protected override void AddFrom(BattleAICall call, Combatant origin) => AddList(call, origin.Battle.LastTargets);
}
