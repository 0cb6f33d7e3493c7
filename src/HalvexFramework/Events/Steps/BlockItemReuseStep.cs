/*
 * Item counterpart of BlockAbilityReuseStep: it fills ids from the selected data or from itemID,
 * reads the block time, finds the combatants and lets ReuseBlockSteps.Apply do the work with
 * UseBlockType.Item. The ID list and the combatant list are kept between runs and emptied at the
 * end of each, never at the start.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Blocks the reuse of an item (or of each item under a key) on the chosen combatants for turns or seconds; None
/// removes the blocks of those items.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class BlockItemReuseStep : BaseEventStep
{
    public EventObjectSetting useObject = new();
    public bool useSelectedData;
    public StringValue? selectedKey;
    public int itemID;
    public EndAfter reuseType = EndAfter.None;
    public UseBlockScope reuseScope = UseBlockScope.Single;
    public EventFloat? reuseAfter;

    private readonly List<Combatant> found = [];
    private readonly List<int> ids = [];

    public override void Execute(BaseEvent baseEvent)
    {
        if (useSelectedData)
        {
            // Without a selectedKey the lookup still runs, with an empty key, instead of failing
            // on null.
            foreach (ItemShortcut item in SelectedDataHelper.GetItems(baseEvent.SelectedData.Get(selectedKey?.GetValue() ?? string.Empty)))
            {
                ids.Add(item.ID);
            }
        }
        else
        {
            // The fixed item makes a list of one, so both sources share the same call below.
            ids.Add(itemID);
        }
        if (ids.Count > 0)
        {
            // The time is read once per run, so one value holds for all found combatants and
            // items; with None it is 0 and reuseAfter stays unread.
            float time = reuseType == EndAfter.None ? 0 : ValueOrZero(reuseAfter, nameof(reuseAfter), baseEvent);
            useObject.GetCombatant(baseEvent, found);
            ReuseBlockSteps.Apply(found, ids, UseBlockType.Item, reuseType, reuseScope, time);
            found.Clear();
        }
        // Stays outside the check above, so the list ends empty on both paths.
        ids.Clear();
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => useObject.GetInfoText() + ": " +
        (useSelectedData ? selectedKey?.GetInfoText() ?? string.Empty : Halvex.Items?.GetName(itemID) ?? string.Empty);
}
