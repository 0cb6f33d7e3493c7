using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>A step that changes what the chosen combatants record of their attackers, each attacker in order.</summary>
public abstract class AttackerStep : BaseEventStep
{
    // Kept for the next run; a step object serves one running event at a time.
    private readonly List<Combatant> found = [];
    private readonly List<Combatant> attackers = [];

    protected abstract EventObjectSetting Targets { get; }

    protected abstract EventObjectSetting Attackers { get; }

    /// <summary>Whether the step only clears the record: the attackers are then not looked up.</summary>
    protected abstract bool Clears { get; }

    /// <summary>Changes one target's record by the attackers (none when clearing).</summary>
    protected abstract void Change(CombatantBattle battle, List<Combatant> attackers);

    public override void Execute(BaseEvent baseEvent)
    {
        found.Clear();
        Targets.GetCombatant(baseEvent, found);
        if (!Clears)
        {
            Attackers.GetCombatant(baseEvent, attackers);
        }
        foreach (Combatant combatant in found)
        {
            Change(combatant.Battle, attackers);
        }
        found.Clear();
        attackers.Clear();
        baseEvent.StepFinished(next);
    }
}
