using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// A step that changes the chosen combatants' inventories by its entries, read once before any inventory, or by the
/// content stored under a key; a shared inventory is changed once, and no stored content changes nothing.
/// </summary>
public abstract class BaseInventoryContentStep : BaseEventStep
{
    public bool showNotification = true;
    public bool showConsole = true;
    public bool useSelectedData;
    public StringValue selectedKey = new();
    public EventItemGain?[] item = [new EventItemGain()];

    private readonly List<Combatant> found = [];
    private readonly List<Inventory> handled = [];
    private readonly ResolvedGains gains = new();

    protected abstract EventObjectSetting Chosen { get; }

    /// <summary>Changes the combatant's inventory by the stored content, or else by the read entries.</summary>
    protected abstract void Change(Combatant combatant, List<IShortcut>? content, ItemGain?[]? resolved);

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        EventObjectSetting chosen = Chosen;
        BattleParticipants.OldActor(data, ref chosen);
        if (!ReferenceEquals(chosen, Chosen))
        {
            SetChosen(chosen);
        }
    }

    /// <summary>Takes the selection an older actor index made.</summary>
    protected abstract void SetChosen(EventObjectSetting chosen);

    public override void Execute(BaseEvent baseEvent)
    {
        List<IShortcut>? content = useSelectedData ? ResolvedGains.SelectedContent(baseEvent, selectedKey) : null;
        if (!useSelectedData || content != null)
        {
            ItemGain?[]? resolved = useSelectedData ? null : gains.Resolve(item, baseEvent);
            Chosen.GetCombatant(baseEvent, found);
            foreach (Combatant? combatant in found)
            {
                if (combatant != null && ResolvedGains.FirstTime(handled, combatant.Inventory))
                {
                    Change(combatant, content, resolved);
                }
            }
            found.Clear();
            handled.Clear();
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => ResolvedGains.Details(Chosen, useSelectedData, selectedKey, item);
}
