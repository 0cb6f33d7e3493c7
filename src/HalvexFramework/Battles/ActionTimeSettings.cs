using HalvexFramework.Combatants;
using HalvexFramework.Formulas;

namespace HalvexFramework.Battles;

/// <summary>A limited time per turn to choose and act.</summary>
public class ActionTimeSettings : BaseData
{
    public bool useActionTime;

    /// <summary>Time left from the previous turn is added to the new turn's time.</summary>
    public bool keepUnusedTime;

    public ActionTimeDecreaseType decreaseType = ActionTimeDecreaseType.Always;

    /// <summary>Seconds per turn.</summary>
    public FloatValue actionTime = new(1);

    /// <summary>Starts the combatant's action time for a turn: its definition's own time when it has one, else this one.</summary>
    public void SetActionTime(Combatant? combatant)
    {
        if (combatant == null || !useActionTime)
        {
            return;
        }
        FloatValue time = combatant.Setting is { ownActionTime: true, actionTime: { } own } ? own : actionTime;
        combatant.Battle.InitActionTime(time.GetValue(combatant, combatant), keepUnusedTime);
    }

    /// <summary>Whether the combatant's running action time goes down now.</summary>
    public bool CanDecrease(Combatant? combatant)
    {
        if (combatant == null || !useActionTime || !combatant.Battle.ActionTimeRunning || combatant.Battle.ActionTime <= 0)
        {
            return false;
        }
        return decreaseType switch
        {
            ActionTimeDecreaseType.Always => true,
            ActionTimeDecreaseType.WhileChoosing => combatant.Actions.IsChoosing,
            ActionTimeDecreaseType.WhileInAction => combatant.Actions.ActionState == CombatantActionState.InAction,
            _ => false,
        };
    }
}
