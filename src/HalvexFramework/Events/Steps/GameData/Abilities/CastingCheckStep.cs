using HalvexFramework.Abilities;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>"Casting" when the chosen combatants (all or one) cast content of the step's scope.</summary>
public abstract class CastingCheckStep : BaseEventCheckStep
{
    public Needed needed = Needed.All;
    public EventObjectSetting onObject = new();

    private readonly List<Combatant> found = [];

    protected abstract UseBlockScope Scope { get; }

    /// <summary>Whether the combatant casts content of the scope.</summary>
    protected abstract bool Casts(Combatant combatant);

    public override void Execute(BaseEvent baseEvent)
    {
        onObject.GetCombatant(baseEvent, found);
        bool holds = NeededRule.Holds(found, needed, this, static (step, combatant) => step.Casts(combatant));
        found.Clear();
        baseEvent.StepFinished(Outlet(holds));
    }

    public override string GetNextName(int index) => CastingChecks.ExitName(index);

    public override string GetNodeDetails() => onObject.GetInfoText() + ": " + Scope;
}
