using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Reads one figure of a status value, of one combatant or reduced over its group.</summary>
internal static class StatusValueReader
{
    // Groups up to this size are gathered on the stack.
    private const int StackMembers = 64;

    /// <summary>
    /// The figure of status value <paramref name="id"/>: of the combatant, or with <paramref name="wholeGroup"/> of
    /// its group's members (battle members only with <paramref name="onlyBattle"/>) reduced by
    /// <paramref name="use"/>, 0 without members. The preview run reads current and maximum from the preview.
    /// </summary>
    public static float Read(Combatant combatant, int id, StatusValueOrigin origin, bool wholeGroup, bool onlyBattle,
        MultiFloatValueUse use, bool preview)
    {
        if (!wholeGroup)
        {
            return Figure(combatant, id, origin, preview);
        }
        Group group = combatant.Group;
        List<Combatant> members = onlyBattle ? group.GetBattle() : group.GetGroup();
        Span<float> figures = members.Count <= StackMembers ? stackalloc float[members.Count] : new float[members.Count];
        int count = 0;
        foreach (Combatant? member in members)
        {
            if (member != null)
            {
                figures[count++] = Figure(member, id, origin, preview);
            }
        }
        return ValueHelper.GetMultiValue(figures[..count], use);
    }

    public static string Info(FormulaStatusOrigin origin, StatusValueOrigin svOrigin, int id) =>
        origin.GetInfoText() + " " + svOrigin + " " + (Halvex.StatusValues?.GetName(id) ?? string.Empty);

    private static float Figure(Combatant combatant, int id, StatusValueOrigin origin, bool preview)
    {
        if (!combatant.IsMade || combatant.Status[id] is not { } value)
        {
            return 0;
        }
        return origin switch
        {
            StatusValueOrigin.Base => value.GetBaseValue(),
            StatusValueOrigin.Current => preview ? value.GetPreviewValue(false) : value.GetValue(),
            StatusValueOrigin.Maximum => preview ? value.GetPreviewMaxValue() : value.GetMaxValue(),
            _ => 0,
        };
    }
}
