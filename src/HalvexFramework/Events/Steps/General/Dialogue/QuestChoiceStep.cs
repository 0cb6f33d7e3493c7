using HalvexFramework.GUISystem;
using HalvexFramework.Quests;

namespace HalvexFramework.Events.Steps;

/// <summary>Offers a quest in a dialog: accepting goes on at the next step, declining at the dialog's cancel step.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class QuestChoiceStep : BaseEventStep
{
    public QuestChoice dialogue = new();

    public override void Execute(BaseEvent baseEvent) => dialogue.Show(baseEvent, next);

    public override string GetNextName(int index) => index == 1 ? "Cancel" : "Accept";

    // The cancel key and a cancel button both decline.
    private bool Declines => dialogue.allowCancel || (dialogue.useChoice && dialogue.cancelButton.type != AddButtonType.None);

    public override int GetNextCount() => Declines ? 2 : 1;

    public override int GetNext(int index) => index switch
    {
        0 => next,
        1 => dialogue.cancelNext,
        _ => -1,
    };

    public override void SetNext(int index, int next)
    {
        if (index == 0)
        {
            this.next = next;
        }
        else if (index == 1)
        {
            dialogue.cancelNext = next;
        }
    }

    public override string GetNodeDetails() => QuestStepText.Quest(dialogue.questID);
}
