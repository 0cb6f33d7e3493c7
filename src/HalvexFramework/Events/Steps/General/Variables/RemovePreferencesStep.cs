using Engine.Storage;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Deletes the preference under a key, or with <see cref="all"/> every preference but the save games kept there:
/// an event clearing device settings must not take the player's saves with it. The removal is written at once, as a
/// set is, so a crash cannot bring the key back.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class RemovePreferencesStep : BaseEventStep
{
    public bool all;

    public StringValue? key;

    public override void Execute(BaseEvent baseEvent)
    {
        if (all)
        {
            Preferences.DeleteAll(SaveGameHandler.IsSlotKey);
            Preferences.Save();
        }
        else if (key == null)
        {
            ReportMissing("key", baseEvent, "nothing is removed");
        }
        else
        {
            Preferences.DeleteKey(key.GetValue());
            Preferences.Save();
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => all ? "All" : key?.GetInfoText() ?? string.Empty;
}
