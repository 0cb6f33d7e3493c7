using HalvexFramework.Combatants;
using HalvexFramework.Behaviours;

namespace HalvexFramework.Status;

/// <summary>The extras of a level-up: status effects cast on the combatant, a full recovery and a game event.</summary>
public class LevelUpBonus : BaseData
{
    public bool recover;
    public HalvexGameEvent? eventAsset;
    public bool onlyPlayerGroup;
    public bool onlyPlayer;
    public StatusEffectCast[] effect = [];

    /// <summary>Casts the effects, recovers and starts the event, each as the bonus asks.</summary>
    public void LevelUp(Combatant combatant)
    {
        CombatantStatus status = combatant.Status;
        foreach (StatusEffectCast? cast in effect)
        {
            if (cast != null)
            {
                cast.ChangeEffect(combatant, combatant, false, null);
            }
        }
        if (recover)
        {
            status.ResetStatus(false);
            status.Regenerate(false);
        }
        if (eventAsset != null && (!onlyPlayerGroup || (combatant.IsPlayerControlled && (!onlyPlayer || combatant.IsLeader))))
        {
            if (GameEventTicker.PersistentCarrier is { } carrier)
            {
                GameEventTicker.Start(carrier, eventAsset, null, combatant.GameObject, null, inPause: false);
            }
        }
    }
}
