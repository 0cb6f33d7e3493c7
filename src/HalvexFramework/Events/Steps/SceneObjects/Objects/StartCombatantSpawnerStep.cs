using HalvexFramework.Behaviours;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Spawns the combatants of the first spawner among the objects, unless it has spawned already.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class StartCombatantSpawnerStep : BaseEventStep
{
    public EventObjectSetting onObject = new();

    public override void Execute(BaseEvent baseEvent)
    {
        ComponentHelper.GetInChildren<CombatantSpawner>(onObject.GetObject(baseEvent))?.StartFromEvent();
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => onObject.GetInfoText();
}
