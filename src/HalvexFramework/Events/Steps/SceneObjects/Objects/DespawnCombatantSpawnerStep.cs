using HalvexFramework.Behaviours;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Despawns what the first spawner among the objects spawned, so it can spawn again later.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class DespawnCombatantSpawnerStep : BaseEventStep
{
    public EventObjectSetting onObject = new();

    public override void Execute(BaseEvent baseEvent)
    {
        ComponentHelper.GetInChildren<CombatantSpawner>(onObject.GetObject(baseEvent))?.Despawn();
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => onObject.GetInfoText();
}
