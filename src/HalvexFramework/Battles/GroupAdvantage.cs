using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.Battles;

/// <summary>What one side of a battle gets from an advantage.</summary>
public class GroupAdvantage : BaseData
{
    public bool firstMove;

    public int firstMoveRounds = 1;

    /// <summary>Gives this side's combatants <see cref="timebar"/> at the start of an active-time battle; without it they get the start formula's bar.</summary>
    public bool setTimebar;

    public float timebar;

    public bool firstPhase;

    public int firstPhaseRounds = 1;

    public StatusValueSetter[] status = [];

    public StatusEffectCast[] effect = [];

    /// <summary>
    /// Gives the condition to a combatant of its side: in an active-time battle the time bar (this side's own
    /// bar when it sets one, else the start formula's), then the status changes and effects.
    /// </summary>
    public void Apply(Combatant combatant)
    {
        if (Halvex.Battle.System is ActiveTimeBattle activeTime)
        {
            combatant.Battle.ActionBar = setTimebar ? Math.Min(timebar, activeTime.maxTimebar) : activeTime.GetStartBar(combatant);
        }
        if (status.Length > 0)
        {
            for (int i = 0; i < status.Length; i++)
            {
                status[i].Change(combatant);
            }
            combatant.Status.MarkStatusBoundsCheck();
        }
        for (int i = 0; i < effect.Length; i++)
        {
            effect[i].ChangeEffect(combatant, combatant, false, null);
        }
    }
}
