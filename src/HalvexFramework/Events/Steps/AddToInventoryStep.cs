using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Adds the entries (or the selected content) to the chosen combatants' inventories, a shared inventory once; each
/// entry's chance is rolled for each inventory.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class AddToInventoryStep : BaseEventStep
{
    public EventObjectSetting usedObject = new();
    public bool showNotification = true;
    public bool showConsole = true;
    public bool useSelectedData;
    public StringValue selectedKey = new();
    public EventItemGain?[] item = [new EventItemGain()];

    private readonly List<Combatant> found = [];
    private readonly List<Inventory> handled = [];
    private readonly ResolvedGains gains = new();

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        BattleParticipants.OldActor(data, ref usedObject);
    }

    public override void Execute(BaseEvent baseEvent)
    {
        List<IShortcut>? content = useSelectedData ? ResolvedGains.SelectedContent(baseEvent, selectedKey) : null;
        if (!useSelectedData || content != null)
        {
            ItemGain?[]? resolved = useSelectedData ? null : gains.Resolve(item, baseEvent);
            usedObject.GetCombatant(baseEvent, found);
            foreach (Combatant? combatant in found)
            {
                if (combatant != null && ResolvedGains.FirstTime(handled, combatant.Inventory))
                {
                    if (content != null)
                    {
                        combatant.Inventory.Add(content, showNotification, showConsole);
                    }
                    else
                    {
                        combatant.Inventory.Add(resolved, showNotification, showConsole);
                    }
                }
            }
            found.Clear();
            handled.Clear();
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => ResolvedGains.Details(usedObject, useSelectedData, selectedKey, item);
}
