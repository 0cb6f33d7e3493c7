using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Starts the battle of a battle component on the chosen objects, or one made for the combatants on them; the event
/// waits until the battle and its end event are over, then goes on.
/// </summary>
[HalvexEventStep(typeof(GameEvent))]
public class StartBattleStep : BaseEventStep
{
    public EventObjectSetting onObject = new();
    public EventObjectSetting[] join = [];

    public override void Execute(BaseEvent baseEvent)
    {
        List<GameObject> objects = onObject.GetObject(baseEvent);
        BattleComponent? component = Find(objects);
        if (component == null)
        {
            var combatants = new List<Combatant>();
            foreach (Combatant? combatant in Utilities.ComponentHelper.GetCombatants(objects))
            {
                if (combatant != null)
                {
                    combatants.Add(combatant);
                }
            }
            component = BattleComponent.CreateBattle(combatants);
        }
        if (component == null)
        {
            baseEvent.StepFinished(next);
            return;
        }
        foreach (EventObjectSetting joining in join)
        {
            if (joining != null)
            {
                component.JoinOnStart(joining.GetCombatant(baseEvent));
            }
        }
        // Parked: the component tells the event when all is over, and the event goes on at next.
        baseEvent.SetNextStep(next);
        baseEvent.DontDestroy();
        if (baseEvent is GameEvent { blockingEvent: true })
        {
            baseEvent.LendEventBlock();
        }
        component.StartEvent(baseEvent);
    }

    private static BattleComponent? Find(List<GameObject> objects)
    {
        foreach (GameObject obj in objects)
        {
            if (!EngineObject.IsMissing(obj) && obj.GetComponent<BattleComponent>() is { } own)
            {
                return own;
            }
        }
        foreach (GameObject obj in objects)
        {
            if (!EngineObject.IsMissing(obj) && obj.GetComponentInChildren<BattleComponent>() is { } child)
            {
                return child;
            }
        }
        return null;
    }

    public override string GetNodeDetails() => onObject.GetInfoText();
}
