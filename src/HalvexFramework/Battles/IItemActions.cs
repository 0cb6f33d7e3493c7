using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>The battle actions that item stacks hand their uses to; the battle actions provide them.</summary>
public interface IItemActions
{
    /// <summary>Whether there are battle actions to take item uses; without them a use through one is refused.</summary>
    bool Available => true;

    /// <summary>A new battle action of the user with the stack, without targets yet.</summary>
    BaseAction Create(Combatant user, ItemShortcut item);

    /// <summary>Picks the action's targets from the preferred combatants, the allies and the enemies; whether it found any.</summary>
    bool AutoTarget(BaseAction action, List<Combatant>? preferred, List<Combatant> allies, List<Combatant> enemies);

    /// <summary>Hands the action to the user's actions: queued in a battle, performed at once outside one.</summary>
    void Add(Combatant user, BaseAction action, bool newTurn);
}
