using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// A fork that goes on at the first entry a chosen combatant meets, combatants tried before entries; at its own next
/// ("Failed") when none does.
/// </summary>
public abstract class CombatantForkStep : BaseForkStep
{
    private readonly List<Combatant> found = [];

    protected abstract EventObjectSetting Chosen { get; }

    /// <summary>The next of the first entry the combatant meets; false when it meets none.</summary>
    protected abstract bool Meets(Combatant combatant, out int exit);

    public override void Execute(BaseEvent baseEvent)
    {
        Chosen.GetCombatant(baseEvent, found);
        int exit = Exit();
        found.Clear();
        baseEvent.StepFinished(exit);
    }

    private int Exit()
    {
        foreach (Combatant? combatant in found)
        {
            if (combatant != null && Meets(combatant, out int exit))
            {
                return exit;
            }
        }
        return next;
    }
}
