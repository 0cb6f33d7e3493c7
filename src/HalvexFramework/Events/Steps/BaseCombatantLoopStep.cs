using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>A step that does its work on each chosen combatant in order, then goes on at next.</summary>
public abstract class BaseCombatantLoopStep : BaseEventStep
{
    // Kept for the next run; a step object serves one running event at a time.
    private readonly List<Combatant> found = [];
    private readonly List<Combatant> members = [];

    /// <summary>The selection the step's data names the combatants by.</summary>
    protected abstract EventObjectSetting Chosen { get; }

    /// <summary>Whether each chosen combatant stands for the members of its group, each member taken once.</summary>
    protected virtual bool WholeGroup => false;

    /// <summary>With <see cref="WholeGroup"/>: only the battle members.</summary>
    protected virtual bool OnlyBattle => false;

    protected abstract void Change(Combatant combatant, BaseEvent baseEvent);

    public override void Execute(BaseEvent baseEvent)
    {
        found.Clear();
        Chosen.GetCombatant(baseEvent, found);
        List<Combatant> list = found;
        if (WholeGroup)
        {
            members.Clear();
            foreach (Combatant? combatant in found)
            {
                combatant?.Group.GetMembers(OnlyBattle ? MenuCombatantScope.Battle : MenuCombatantScope.Group, members);
            }
            list = members;
        }
        foreach (Combatant? combatant in list)
        {
            if (combatant != null)
            {
                Change(combatant, baseEvent);
            }
        }
        found.Clear();
        members.Clear();
        Finished(baseEvent);
        baseEvent.StepFinished(next);
    }

    /// <summary>After the loop, before the event goes on.</summary>
    protected virtual void Finished(BaseEvent baseEvent)
    {
    }

    public override string GetNodeDetails() => Chosen.GetInfoText();
}
