/*
 * Resolves two strings when the event reaches it, stores the second under the first, saves, and
 * only then lets the event go on at next.
 */
using Engine.Storage;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Stores a text preference and writes the preferences to storage at once.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class SetStringPreferencesStep : BaseEventStep
{
    public StringValue key = new();

    public StringValue value = new();

    public override void Execute(BaseEvent baseEvent)
    {
        string name = key.GetValue();
        // Unlike the key, the text is resolved here, after the key; neither call is given the
        // event.
        Preferences.SetString(name, value.GetValue());
        Preferences.Save();
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => key.GetInfoText() + " = " + value.GetInfoText();
}
