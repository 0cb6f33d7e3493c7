using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.Battles;

/// <summary>The status changes and effects a battle system gives at battle start, turn start, battle end and revival.</summary>
public class BattleBonuses : BaseData
{
    public StatusValueSetter[] startSetter = [];
    public StatusEffectCast[] startEffect = [];

    public StatusValueSetter[] turnSetter = [];
    public StatusEffectCast[] turnEffect = [];

    public StatusValueSetter[] endSetter = [];
    public StatusEffectCast[] endEffect = [];

    /// <summary>Dead player-controlled combatants come back to life at the end of the battle.</summary>
    public bool reviveAfterBattle;
    public StatusValueSetter[] reviveSetter = [];
    public StatusEffectCast[] reviveEffect = [];

    public void StartBonus(Combatant combatant) => AddBonus(combatant, startSetter, startEffect);

    public void TurnBonus(Combatant combatant) => AddBonus(combatant, turnSetter, turnEffect);

    public void EndBonus(Combatant combatant) => AddBonus(combatant, endSetter, endEffect);

    public void ReviveBonus(Combatant combatant)
    {
        if (reviveAfterBattle && combatant.Status.IsDead && combatant.IsPlayerControlled)
        {
            combatant.Status.DeathState = CombatantDeathState.Alive;
            AddBonus(combatant, reviveSetter, reviveEffect);
        }
    }

    /// <summary>Gives the changes and effects to a living combatant, then has its status bounds checked.</summary>
    public static void AddBonus(Combatant combatant, StatusValueSetter[] setters, StatusEffectCast[] effects)
    {
        if (combatant.Status.IsDead)
        {
            return;
        }
        for (int i = 0; i < setters.Length; i++)
        {
            setters[i].Change(combatant);
        }
        for (int i = 0; i < effects.Length; i++)
        {
            effects[i].ChangeEffect(combatant, combatant, false, null);
        }
        combatant.Status.MarkStatusBoundsCheck();
    }

    /// <summary>Drops the setters of the status value from the four setter lists, keeping the others in order.</summary>
    public void RemoveStatusValue(int statusID)
    {
        startSetter = Without(startSetter, statusID);
        turnSetter = Without(turnSetter, statusID);
        endSetter = Without(endSetter, statusID);
        reviveSetter = Without(reviveSetter, statusID);
    }

    private static StatusValueSetter[] Without(StatusValueSetter[] setters, int statusID) =>
        Array.FindAll(setters, setter => setter.statusID != statusID);
}
