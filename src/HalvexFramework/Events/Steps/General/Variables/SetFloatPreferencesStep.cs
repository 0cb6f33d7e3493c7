/*
 * Resolves a key and a number when the event reaches it, stores the number under the key, saves,
 * and only then lets the event go on at next.
 */
using Engine.Storage;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Stores a number preference and writes the preferences to storage at once.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class SetFloatPreferencesStep : BaseEventStep
{
    public StringValue key = new();

    public EventFloat value = new(0);

    public override void Execute(BaseEvent baseEvent)
    {
        string name = key.GetValue();
        Preferences.SetFloat(name, value.GetValue(baseEvent));
        // Saved before StepFinished, so the number is already written when the event moves on.
        Preferences.Save();
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => key.GetInfoText() + " = " + value.GetInfoText();
}
