using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>A step that does its work on each chosen combatant in order, then goes on at next.</summary>
public abstract class BaseCombatantLoopStep : BaseEventStep
{
    // Kept for the next run; a step object serves one running event at a time.
    private readonly List<Combatant> found = [];

    /// <summary>The selection the step's data names the combatants by.</summary>
    protected abstract EventObjectSetting Chosen { get; }

    protected abstract void Change(Combatant combatant, BaseEvent baseEvent);

    public override void Execute(BaseEvent baseEvent)
    {
        found.Clear();
        Chosen.GetCombatant(baseEvent, found);
        foreach (Combatant combatant in found)
        {
            Change(combatant, baseEvent);
        }
        found.Clear();
        Finished(baseEvent);
        baseEvent.StepFinished(next);
    }

    /// <summary>After the loop, before the event goes on.</summary>
    protected virtual void Finished(BaseEvent baseEvent)
    {
    }

    public override string GetNodeDetails() => Chosen.GetInfoText();
}
