using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Removes the entries (or the selected content) from the chosen combatants' inventories, a shared inventory once;
/// with drop, a combatant standing in the scene drops what is removed.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class RemoveFromInventoryStep : BaseEventStep
{
    public EventObjectSetting usedObject = new();
    public bool drop;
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
                    Remove(combatant, content, resolved);
                }
            }
            found.Clear();
            handled.Clear();
        }
        baseEvent.StepFinished(next);
    }

    private void Remove(Combatant combatant, List<IShortcut>? content, ItemGain?[]? resolved)
    {
        Inventory inventory = combatant.Inventory;
        bool dropping = drop && combatant.GameObject is { } obj && !EngineObject.IsMissing(obj);
        if (content != null)
        {
            if (dropping)
            {
                inventory.Drop(content, showNotification, showConsole);
            }
            else
            {
                inventory.Remove(content, showNotification, showConsole);
            }
        }
        else if (dropping)
        {
            inventory.Drop(resolved, showNotification, showConsole);
        }
        else
        {
            inventory.Remove(resolved, showNotification, showConsole);
        }
    }

    public override string GetNodeDetails() => ResolvedGains.Details(usedObject, useSelectedData, selectedKey, item);
}
