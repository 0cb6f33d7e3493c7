namespace HalvexFramework.Events.Steps;

/// <summary>Deletes a save slot or an auto-save slot by its number; a negative number deletes nothing.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class DeleteSaveGameStep : BaseEventStep
{
    public EventInteger index = new(0);
    public bool isAutoSave;

    public override void Execute(BaseEvent baseEvent)
    {
        int slot = index.GetValue(baseEvent);
        if (slot >= 0)
        {
            Halvex.SaveGame?.DeleteFile(isAutoSave ? SaveSlots.Auto(slot) : slot);
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => index.GetInfoText() + (isAutoSave ? " (AUTO)" : string.Empty);
}
