/*
 * Offers combatants to the player and holds the event until an answer comes. Execute builds the
 * list through Offered, remembers the event in the waiting field and opens the selection; Callback
 * later takes the event from that field, stores the pick and finishes the step. An empty list or a
 * missing selection leaves by the same exit as a cancel.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Lets the player pick one of the combatants the event finds (or their groups' members) and stores the pick in selected data.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CombatantSelectionDialogueStep : BaseEventCheckStep
{
    public int selectionID;
    public bool canCancel;
    public CombatantSelectionDialogueType type = CombatantSelectionDialogueType.Defined;
    public StringValue selectedKey = new();
    public ListChangeType changeType = ListChangeType.Set;
    public EventObjectSetting usedObject = new();

    // The event waiting for the pick; run-time only.
    private BaseEvent? waiting;
    /// <summary>
    /// Created at the first showing and reused, so later showings pass the same delegate.
    /// </summary>
    private Action<Combatant?>? callback;

    public override void Execute(BaseEvent baseEvent)
    {
        // Set before the selection opens, so that Callback finds the event even if it is called
        // during ShowSelect.
        waiting = baseEvent;
        List<Combatant> list = Offered(usedObject.GetCombatant(baseEvent));
        if (list.Count > 0 && Halvex.CombatantSelections?.Get(selectionID) is { } selection)
        {
            selection.ShowSelect(list, callback ??= Callback, canCancel);
            // Leaves without StepFinished; the event goes on only through Callback.
            return;
        }
        waiting = null;
        baseEvent.StepFinished(nextFail);
    }

    /// <summary>The combatants on offer, each found combatant adding what the type says, group members once.</summary>
    public List<Combatant> Offered(List<Combatant> found)
    {
        var list = new List<Combatant>();
        foreach (Combatant combatant in found)
        {
            Group group = combatant.Group;
            // A type outside these cases adds nothing, which leaves the list empty and sends the
            // step to nextFail.
            switch (type)
            {
                case CombatantSelectionDialogueType.Defined:
                    list.Add(combatant);
                    break;
                case CombatantSelectionDialogueType.BattleGroup:
                    group.GetBattle(list);
                    break;
                case CombatantSelectionDialogueType.NonBattleGroup:
                    group.GetNonBattle(list);
                    break;
                case CombatantSelectionDialogueType.LockedBattleGroup:
                    group.GetLockedBattle(list);
                    break;
                case CombatantSelectionDialogueType.Members:
                    group.GetGroup(list);
                    break;
                case CombatantSelectionDialogueType.InactiveMembers:
                    group.GetInactiveGroup(list);
                    break;
                case CombatantSelectionDialogueType.HiddenMembers:
                    group.GetHiddenGroup(list);
                    break;
            }
        }
        return list;
    }

    /// <summary>The pick (none for a cancel): stored under the key, then the event goes on.</summary>
    public void Callback(Combatant? combatant)
    {
        BaseEvent? baseEvent = waiting;
        if (baseEvent == null)
        {
            // Nothing is waiting, for example on a second call after the pick, so the event is not
            // advanced twice.
            return;
        }
        // Cleared before StepFinished, as the event may come round to this step again and set the
        // field anew; clearing afterwards would lose that.
        waiting = null;
        if (combatant == null)
        {
            baseEvent.StepFinished(nextFail);
            return;
        }
        // With Clear the pick itself is not passed on, but the step still leaves by next.
        baseEvent.SelectedData.Change(selectedKey.GetValue(), changeType == ListChangeType.Clear ? null : combatant, changeType);
        baseEvent.StepFinished(next);
    }

    public override string GetNextName(int index) => index == 1 ? "Cancel" : "Next";

    public override string GetNodeDetails() => type + " " + selectedKey.GetInfoText();
}
