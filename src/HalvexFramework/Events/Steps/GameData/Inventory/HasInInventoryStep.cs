/*
 * Execute turns the result of Holds into the outlet the event follows. Holds takes either the
 * stored content or the resolved entries, never both, and tests each chosen inventory against it.
 * Nothing is added or removed.
 */
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Succeeds when every chosen combatant's inventory holds the entries (or the selected content); an entry whose
/// chance fails counts as held. Nobody chosen, or no selected content, fails.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class HasInInventoryStep : BaseEventCheckStep
{
    public EventObjectSetting usedObject = new();
    public bool useSelectedData;
    public StringValue selectedKey = new();
    public EventItemGain?[] item = [new EventItemGain()];

    /// <summary>
    /// Reused between runs, so Holds must empty it before returning.
    /// </summary>
    private readonly List<Combatant> found = [];
    private readonly ResolvedGains gains = new();

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        BattleParticipants.OldActor(data, ref usedObject);
    }

    public override void Execute(BaseEvent baseEvent) => baseEvent.StepFinished(Outlet(Holds(baseEvent)));

    private bool Holds(BaseEvent baseEvent)
    {
        List<IShortcut>? content = useSelectedData ? ResolvedGains.SelectedContent(baseEvent, selectedKey) : null;
        if (useSelectedData && content == null)
        {
            return false;
        }
        // Resolved once before the loop, so each combatant is tested against the same entries and
        // chance results.
        ItemGain?[]? resolved = useSelectedData ? null : gains.Resolve(item, baseEvent);
        usedObject.GetCombatant(baseEvent, found);
        // Tells an empty selection from a passed one: with nobody found, all stays true but any
        // stays false, so the check fails. Null combatants don't count.
        bool any = false;
        bool all = true;
        foreach (Combatant? combatant in found)
        {
            if (combatant == null)
            {
                continue;
            }
            any = true;
            if (!(content != null ? combatant.Inventory.Has(content) : combatant.Inventory.Has(resolved)))
            {
                all = false;
                // One failure settles the result; break rather than return, so the list is still
                // cleared below.
                break;
            }
        }
        found.Clear();
        return any && all;
    }

    public override string GetNodeDetails() => ResolvedGains.Details(usedObject, useSelectedData, selectedKey, item);
}
