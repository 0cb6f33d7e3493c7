using HalvexFramework.Combatants;

namespace HalvexFramework.AI.Steps;

/// <summary>Appends the combatants that killed the origin combatants.</summary>
public class UseKilledByStep : BaseAIHistoryStep
{
    protected override void AddFrom(BattleAICall call, Combatant origin) => Add(call, origin.Battle.KilledBy);
}
