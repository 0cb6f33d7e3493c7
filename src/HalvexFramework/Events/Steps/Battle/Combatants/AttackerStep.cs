using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>A step that changes what the chosen combatants record of their attackers, each attacker in order.</summary>
public abstract class AttackerStep : BaseCombatantLoopStep
{
    private readonly List<Combatant> attackers = [];

    protected abstract EventObjectSetting Attackers { get; }

    /// <summary>Whether the step only clears the record: the attackers are then not looked up.</summary>
    protected abstract bool Clears { get; }

    /// <summary>Changes one target's record by the attackers (none when clearing).</summary>
    protected abstract void Change(CombatantBattle battle, List<Combatant> attackers);

    public override void Execute(BaseEvent baseEvent)
    {
        if (!Clears)
        {
            Attackers.GetCombatant(baseEvent, attackers);
        }
        base.Execute(baseEvent);
    }

    protected override void Change(Combatant combatant, BaseEvent baseEvent) => Change(combatant.Battle, attackers);

    protected override void Finished(BaseEvent baseEvent) => attackers.Clear();
}
