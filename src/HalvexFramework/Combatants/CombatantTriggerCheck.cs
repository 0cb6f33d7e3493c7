using HalvexFramework.Formulas;
using HalvexFramework.Utilities;

namespace HalvexFramework.Combatants;

/// <summary>Whether a combatant is inside, or has been inside for a given time, a trigger area another combatant carries.</summary>
public class CombatantTriggerCheck : BaseData
{
    /// <summary>Compare the time spent inside instead of only testing that the combatant is inside.</summary>
    public bool checkTime;

    public VariableValueCheck check = VariableValueCheck.IsEqual;

    /// <summary>First value of the time comparison, in seconds.</summary>
    public FloatValue? value;

    /// <summary>Second value, for the range checks; 0 when absent.</summary>
    public FloatValue? value2;

    public Needed needed = Needed.All;

    /// <summary>Tags the trigger must carry; empty accepts every trigger.</summary>
    public string[] tags = [];

    /// <summary>Whether <paramref name="trigger"/> passes the check for <paramref name="combatant"/>.</summary>
    public bool Check(Combatant? combatant, ICombatantTrigger? trigger)
    {
        if (combatant == null || trigger == null || !Suits(trigger))
        {
            return false;
        }

        return checkTime
            ? CheckTime(trigger, combatant, Value(value, combatant, combatant), Value(value2, combatant, combatant))
            : trigger.Contains(combatant);
    }

    /// <summary>Whether the first suitable trigger on <paramref name="user"/>'s object passes the check for <paramref name="combatant"/>.</summary>
    public bool Check(Combatant? user, Combatant? combatant) => Check(user, combatant, user?.Object.Triggers);

    internal bool Check(Combatant? user, Combatant? combatant, IReadOnlyList<ICombatantTrigger?>? triggers)
    {
        if (user == null || combatant == null || triggers == null || triggers.Count == 0)
        {
            return false;
        }

        // The values are the same for every trigger, so they are computed once.
        float first = 0;
        float second = 0;
        if (checkTime)
        {
            first = Value(value, user, combatant);
            second = Value(value2, user, combatant);
        }

        for (int i = 0; i < triggers.Count; i++)
        {
            ICombatantTrigger? trigger = triggers[i];
            if (trigger != null && Suits(trigger))
            {
                return checkTime ? CheckTime(trigger, combatant, first, second) : trigger.Contains(combatant);
            }
        }

        return false;
    }

    private bool Suits(ICombatantTrigger trigger) => trigger.IsActive && (tags.Length == 0 || trigger.CheckTags(tags, needed));

    private bool CheckTime(ICombatantTrigger trigger, Combatant combatant, float first, float second) =>
        trigger.Contains(combatant) && ValueHelper.CheckVariableValue(trigger.GetTime(combatant), first, second, check);

    private static float Value(FloatValue? number, Combatant user, Combatant target) => number?.GetValue(user, target) ?? 0;
}
