using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.InventorySystem;

/// <summary>Battle actions that record what is made and handed over; the automatic target pick finds targets when the test says so.</summary>
internal sealed class RecordingItemActions : IItemActions
{
    public bool FindsTargets { get; set; } = true;

    public List<(BaseAction Action, Combatant User, ItemShortcut Item)> Made { get; } = [];

    public List<(BaseAction Action, Combatant User, bool NewTurn)> Added { get; } = [];

    /// <summary>The ally and enemy candidates offered to each automatic pick.</summary>
    public List<(List<Combatant> Allies, List<Combatant> Enemies)> Offered { get; } = [];

    public BaseAction Create(Combatant user, ItemShortcut item)
    {
        var action = new RecordedItemAction(user) { targetRange = TargetRange.Single };
        Made.Add((action, user, item));
        return action;
    }

    public bool AutoTarget(BaseAction action, List<Combatant>? preferred, List<Combatant> allies, List<Combatant> enemies)
    {
        Offered.Add((allies, enemies));
        return FindsTargets;
    }

    public void Add(Combatant user, BaseAction action, bool newTurn) => Added.Add((action, user, newTurn));
}
