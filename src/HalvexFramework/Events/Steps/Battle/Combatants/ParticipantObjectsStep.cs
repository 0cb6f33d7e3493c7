using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>A step on the objects of combatants: the chosen ones, or all of the event's actors of the step's kinds.</summary>
public abstract class ParticipantObjectsStep : BaseEventStep
{
    public bool all = true;
    public EventObjectSetting usedObject = new();

    private readonly List<Combatant> found = [];

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        BattleParticipants.OldActor(data, ref usedObject);
    }

    /// <summary>Adds every combatant the step means when it is for all of them.</summary>
    protected abstract void AddAll(BaseEvent baseEvent, List<Combatant> list);

    /// <summary>Works on each combatant found, in order.</summary>
    protected abstract void Act(List<Combatant> combatants);

    public override void Execute(BaseEvent baseEvent)
    {
        found.Clear();
        if (!all)
        {
            usedObject.GetCombatant(baseEvent, found);
        }
        else
        {
            AddAll(baseEvent, found);
        }
        Act(found);
        found.Clear();
        baseEvent.StepFinished(next);
    }
}
