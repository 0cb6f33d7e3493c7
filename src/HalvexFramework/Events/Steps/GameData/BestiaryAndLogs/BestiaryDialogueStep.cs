using HalvexFramework.Bestiary;

namespace HalvexFramework.Events.Steps;

/// <summary>Shows a combatant's bestiary pages in a box and waits until it closes; without a combatant with an entry it goes on at once.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class BestiaryDialogueStep : BaseEventStep
{
    public BestiaryEventChoice dialogue = new();

    protected internal override string? MissingRecord =>
        BestiaryStepChoice.Missing(dialogue.useObject, dialogue.usedObject, nameof(dialogue) + "." + nameof(dialogue.usedObject));

    public override void Execute(BaseEvent baseEvent) => dialogue.Show(baseEvent, next);

    public override string GetNodeDetails() => BestiaryStepChoice.Details(false, dialogue.useObject, dialogue.usedObject, dialogue.entry);
}
