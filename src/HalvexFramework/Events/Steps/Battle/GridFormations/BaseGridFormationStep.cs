using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>A step that works on the grid formations of the chosen combatants' groups, in grid battles only, then goes on at next.</summary>
public abstract class BaseGridFormationStep : BaseEventStep
{
    public EventObjectSetting usedObject = new();

    // Kept for the next run; a step object serves one running event at a time.
    private readonly List<Combatant> found = [];

    /// <summary>Works on the combatants in list order, skipping those whose group keeps no formation.</summary>
    protected virtual void Use(List<Combatant> combatants)
    {
        foreach (Combatant combatant in combatants)
        {
            if (combatant.Group.InFormation)
            {
                Use(combatant);
            }
        }
    }

    protected abstract void Use(Combatant combatant);

    public override void Execute(BaseEvent baseEvent)
    {
        if (Halvex.Battle.Grid != null)
        {
            found.Clear();
            usedObject.GetCombatant(baseEvent, found);
            Use(found);
            found.Clear();
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => usedObject.GetInfoText();

    /// <summary>The formation's name for the editor texts.</summary>
    internal static string FormationNameOf(int formationID) => Halvex.BattleGridFormations?.GetName(formationID) ?? string.Empty;
}
