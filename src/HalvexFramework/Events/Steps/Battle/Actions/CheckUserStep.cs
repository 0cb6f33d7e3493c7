namespace HalvexFramework.Events.Steps;

/// <summary>Whether the event's first user is, or with <see cref="pCon"/> off is not, player controlled.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class CheckUserStep : BaseEventCheckStep
{
    public bool pCon = true;

    public override void Execute(BaseEvent baseEvent)
    {
        Combatants.Combatant? user = null;
        foreach (Combatants.Combatant combatant in baseEvent.GetActorCombatant(0))
        {
            if (combatant != null)
            {
                user = combatant;
                break;
            }
        }
        baseEvent.StepFinished(Outlet(user != null && user.IsPlayerControlled == pCon));
    }
}
