using Engine.Objects;
using HalvexFramework.Behaviours;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Passes when the trigger objects (all or one) carry a trigger component: with tags an active one that has them,
/// without tags any, active or not.
/// </summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class HasCombatantTriggerStep : BaseEventCheckStep
{
    public EventObjectSetting triggerObject = new();
    public Needed needed = Needed.All;
    public Needed neededTags = Needed.All;
    public string[] tags = [];

    private readonly List<GameObject> objects = [];
    private readonly List<CombatantTriggerComponent> triggers = [];

    public override void Execute(BaseEvent baseEvent)
    {
        objects.AddRange(triggerObject.GetObject(baseEvent));
        bool holds = NeededRule.Holds(objects, needed, this, static (step, obj) => step.Carries(obj));
        objects.Clear();
        baseEvent.StepFinished(Outlet(holds));
    }

    private bool Carries(GameObject obj)
    {
        if (EngineObject.IsMissing(obj))
        {
            return false;
        }
        obj.GetComponentsInChildren(false, triggers);
        bool carries = triggers.Count > 0 && (tags.Length == 0 || triggers.Exists(trigger => TriggerSteps.Counts(trigger, tags, neededTags)));
        triggers.Clear();
        return carries;
    }

    public override string GetNodeDetails() => triggerObject.GetInfoText();
}
