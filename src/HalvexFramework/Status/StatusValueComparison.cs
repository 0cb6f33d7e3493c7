using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Status;

/// <summary>
/// A target's status value against a user's, the target on the left: as values, as percents of their maximums,
/// or against a percent of the user's value. Shared by the event and the battle AI comparisons.
/// </summary>
public static class StatusValueComparison
{
    /// <summary>False when either lacks the status value; a null percent compares the percents of the maximums.</summary>
    public static bool Passes(Combatant user, Combatant target, int statusID, int targetStatusID, ValueSetter checkIn, float? percent, ValueCheck check)
    {
        if (user.Status[statusID] is not { } own || target.Status[targetStatusID] is not { } other)
        {
            return false;
        }
        if (checkIn == ValueSetter.Value)
        {
            return ValueHelper.CheckValue(other.GetValue(), own.GetValue(), check);
        }
        return percent is { } part
            ? ValueHelper.CheckValue(other.GetValue(), part / 100f * own.GetValue(), check)
            : ValueHelper.CheckValue(other.Percent(), own.Percent(), check);
    }
}
