using Engine.Scenes;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Succeeds when the active scene has exactly this name, letter case included.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckSceneStep : BaseEventCheckStep
{
    public StringValue name = new();

    public override void Execute(BaseEvent baseEvent) =>
        baseEvent.StepFinished(Outlet(string.Equals(SceneManager.GetActiveScene().name, name.GetValue(), StringComparison.Ordinal)));

    public override string GetNodeDetails() => name.GetInfoText();
}
