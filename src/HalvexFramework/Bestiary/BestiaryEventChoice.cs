using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Bestiary;

/// <summary>
/// The bestiary page dialog of an event: the first combatant on an event object, or a configured entry's combatant,
/// shown page by page. OK turns to the next page (after the last, the first again), cancel closes, and the event
/// goes on once the box has closed; without a combatant with an entry it goes on at once.
/// </summary>
public class BestiaryEventChoice : BaseBestiaryChoice
{
    public bool useObject;
    public EventObjectSetting? usedObject;
    public BestiaryLearnSetting entry = new();

    private int next = -1;
    private BaseEvent? baseEvent;

    public void Show(BaseEvent baseEvent, int next)
    {
        combatant = null;
        if (useObject && usedObject != null)
        {
            foreach (Combatant found in usedObject.GetCombatant(baseEvent))
            {
                if (found != null)
                {
                    combatant = found;
                    break;
                }
            }
        }
        else
        {
            combatant = entry.Get()?.GetCombatant();
        }
        combatant?.FindBestiaryEntry();
        if (combatant?.Bestiary == null || PageCount == 0)
        {
            combatant = null;
            baseEvent.StepFinished(next);
            return;
        }
        this.baseEvent = baseEvent;
        current = 0;
        this.next = next;
        Show();
        if (box != null)
        {
            baseEvent.AddGUIBox(box);
        }
        // The page shown to the player counts as seen, as viewing or selecting it in the Monster Book does.
        if (combatant.Bestiary is { IsNewContent: true } seen && MarkNewContent.Bestiary is { } marks
            && (marks.UnmarkView(seen, -1) || marks.UnmarkSelection(seen, -1)))
        {
            Halvex.Game.Bestiary.MarkDataChanged(true);
        }
    }

    /// <summary>Only the page keys; the page's own handling turns accept into the next page and cancel into closing.</summary>
    public override bool Tick(GUIBox origin) => origin == box && entryInfo.pageKeys.UsePageKeys(origin, PageCount, changePage);

    public override bool UnfocusedTick(GUIBox origin) => false;

    public override bool NotControlableTick(GUIBox origin) => false;

    public override bool IsOKButtonActive(GUIBox origin) => true;

    public override bool IsCancelButtonActive(GUIBox origin) => true;

    public override void ChoiceSelected(int index, GUIBox origin)
    {
        if (origin == box)
        {
            ChangeEntryPage(1);
        }
    }

    public override void Canceled(GUIBox origin)
    {
        origin.Audio.PlayCancel();
        origin.InitOut();
    }

    public override void Closed(GUIBox origin)
    {
        if (origin != box)
        {
            return;
        }
        BaseEvent? running = baseEvent;
        box = null;
        combatant = null;
        baseEvent = null;
        running?.RemoveGUIBox(origin);
        running?.StepFinished(next);
    }
}
