/*
 * Looks up an item by its ID and has each user apply it to one shared list of targets. A battle
 * event's action is handed along with its damage multiplier. When the item isn't found, nothing is
 * used and the event still goes on.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Events.Steps;

/// <summary>Each chosen user applies an item to the chosen targets at once, without an action of its own.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class UseItemCalculationStep : BaseEventStep
{
    [Attributes.HalvexEditorInfo(HalvexDataType.Item)]
    public int itemID;

    /// <summary>Whether the user's item is consumed.</summary>
    public bool consume;
    public bool animate = true;
    public bool setFactor;
    public EventFloat? dmgFactor;
    public EventObjectSetting userObject = new();
    public EventObjectSetting targetObject = new();

    public override void Execute(BaseEvent baseEvent)
    {
        BaseAction? action = (baseEvent as BattleEvent)?.Action;
        List<Combatant> targets = targetObject.GetCombatant(baseEvent);
        if (Halvex.Items?.Get(itemID) is { } item)
        {
            // Evaluated once, ahead of the users, so a changing value doesn't differ between them;
            // 1 leaves the factor neutral.
            float factor = setFactor && dmgFactor != null ? dmgFactor.GetValue(baseEvent) : 1;
            float multiplier = action?.damageMultiplier ?? 1;
            foreach (Combatant user in userObject.GetCombatant(baseEvent))
            {
                // Each user gets a new shortcut built from the item's ID, not one looked up in an
                // inventory; consume is passed on to Use.
                item.Use(new ItemShortcut(item.ID, 1), user, targets, animate, consume, action, factor, multiplier, baseEvent.Variables,
                    baseEvent.SelectedData);
            }
        }
        baseEvent.StepFinished(next);
    }
}
