using HalvexFramework.Behaviours;

namespace HalvexFramework.Events.Steps;

/// <summary>Marks the starting battle component's battle as fought for its scene, or takes the mark away.</summary>
[HalvexEventStep(typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class SetBattleSceneIDStep : BaseEventStep
{
    public bool remove;

    public override void Execute(BaseEvent baseEvent)
    {
        if (baseEvent.Starter is BattleComponent component)
        {
            component.SetSceneID(!remove);
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => remove ? "Remove" : "Set";
}
