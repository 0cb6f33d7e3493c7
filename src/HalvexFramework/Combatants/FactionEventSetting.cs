using HalvexFramework.Behaviours;

namespace HalvexFramework.Combatants;

/// <summary>
/// A turn start or turn end event chosen by the side a combatant is on: the player's group, its allies or
/// the enemies of the player's leader. The battle settings hold the shared pair, a combatant definition its own.
/// Other keys of its data pass through as they were read.
/// </summary>
public class FactionEventSetting : BaseRetainedData
{
    public HalvexGameEvent? playerEvent;

    public HalvexGameEvent? allyEvent;

    public HalvexGameEvent? enemyEvent;

    public bool HasEvent(Combatant? combatant) => combatant != null && GetEvent(combatant) != null;

    /// <summary>
    /// Runs the combatant's event on its object and calls <paramref name="finishedCallback"/> at its end; without
    /// an event, or before the framework runs, at once.
    /// </summary>
    public void StartEvent(Combatant? combatant, Notify? finishedCallback)
    {
        HalvexGameEvent? gameEvent = combatant != null ? GetEvent(combatant) : null;
        if (gameEvent != null && GameEventTicker.CarrierOf(combatant!) is { } carrier)
        {
            GameEventTicker.Start(carrier, gameEvent, combatant, null, inPause: false, finishedCallback);
        }
        else
        {
            finishedCallback?.Invoke();
        }
    }

    private HalvexGameEvent? GetEvent(Combatant combatant)
    {
        if (combatant.IsPlayerControlled)
        {
            return playerEvent;
        }
        return combatant.IsEnemy(Halvex.Game.ActiveGroup.Leader) ? enemyEvent : allyEvent;
    }
}
