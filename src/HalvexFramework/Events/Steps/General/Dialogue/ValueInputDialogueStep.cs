/*
 * Lets the player type values for variables as one step of an event. Execute resolves the variable
 * holder from the origin settings, then hands it to the dialogue together with next; it does not
 * finish the step itself. Exit 0 is the step's own next, while exit 1 is stored in the dialogue as
 * cancelNext and exists only while allowCancel is on.
 */
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Asks the player for the values of game variables in a value-input box and writes them into a variable holder.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class ValueInputDialogueStep : BaseEventStep
{
    public VariableOrigin origin = VariableOrigin.Global;

    public StringValue? selectedKey;

    public bool useObject = true;

    public EventObjectSetting? fromObject;

    public string objectID = string.Empty;

    public ValueInputChoice dialogue = new();

    public override void Execute(BaseEvent baseEvent)
    {
        VariableHandler? holder = EventVariables.GetHandler(baseEvent, origin, selectedKey, useObject, fromObject, objectID, nameof(fromObject));
        dialogue.Show(baseEvent, holder, next);
    }

    public override void EventStopped(BaseEvent baseEvent) => dialogue.EventStopped();

    public override string GetNextName(int index) => index == 1 ? "Cancel" : "Next";

    public override int GetNextCount() => dialogue.allowCancel ? 2 : 1;

    /// <summary>
    /// With allowCancel off, index 1 yields -1 even if cancelNext still holds a target, which keeps
    /// this in line with GetNextCount.
    /// </summary>
    public override int GetNext(int index) => index switch
    {
        0 => next,
        1 when dialogue.allowCancel => dialogue.cancelNext,
        _ => -1,
    };

    public override void SetNext(int index, int next)
    {
        // The parameter hides the field of the same name, hence this.next.
        if (index == 0)
        {
            this.next = next;
        }
        else if (index == 1 && dialogue.allowCancel)
        {
            dialogue.cancelNext = next;
        }
    }

    public override string GetNodeDetails() => origin.ToString();
}
