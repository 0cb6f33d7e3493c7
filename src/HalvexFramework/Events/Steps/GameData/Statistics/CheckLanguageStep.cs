using HalvexFramework.Game;

namespace HalvexFramework.Events.Steps;

/// <summary>Succeeds when the game's current language is the one of the index.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckLanguageStep : BaseEventCheckStep
{
    public int id;

    public override void Execute(BaseEvent baseEvent) => baseEvent.StepFinished(Outlet(GameHandler.CurrentLanguage == id));

    public override string GetNodeDetails() => Halvex.Languages?.GetName(id) ?? string.Empty;
}
