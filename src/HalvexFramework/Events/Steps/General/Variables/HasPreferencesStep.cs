using Engine.Storage;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Tests whether any preference is stored under a key.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class HasPreferencesStep : BaseEventCheckStep
{
    public StringValue key = new();

    public override void Execute(BaseEvent baseEvent) => baseEvent.StepFinished(Outlet(Preferences.HasKey(key.GetValue())));

    public override string GetNodeDetails() => key.GetInfoText();
}
