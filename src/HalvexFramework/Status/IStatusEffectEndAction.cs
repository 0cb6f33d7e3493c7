using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.Status;

/// <summary>Makes the action a removed status effect forces on its bearer and queues it among the bearer's next actions.</summary>
public interface IStatusEffectEndAction
{
    /// <summary>Makes the selection's action for the combatant (with the use-cost check) and queues it as the change says; nothing without an action.</summary>
    void Queue(Combatant combatant, ActionSelection action, NextBattleActionChange change, bool blockBattleCamera);
}
