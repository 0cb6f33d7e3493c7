using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// What the durability steps share: a reset or change of a piece, the test of a piece and of several, the walk over
/// combatants and the summaries. Pieces without durability are never tested.
/// </summary>
internal static class DurabilitySteps
{
    public static void Change(EquipShortcut piece, Combatant? combatant, bool reset, float value, SimpleOperator op)
    {
        if (reset)
        {
            piece.ResetDurability(combatant);
        }
        else
        {
            piece.ChangeDurability(combatant, value, op);
        }
    }

    public static bool Test(EquipShortcut piece, VariableValueCheck check, float value, float value2) =>
        ValueHelper.CheckVariableValue(piece.Durability, value, value2, check);

    /// <summary>Pieces without durability skipped: One holds at the first pass, All fails at the first failure; All over no piece holds.</summary>
    public static bool Several(IEnumerable<EquipShortcut?> pieces, Needed needed, VariableValueCheck check, float value, float value2)
    {
        foreach (EquipShortcut? piece in pieces)
        {
            if (piece == null || !piece.UseDurability)
            {
                continue;
            }
            bool passed = Test(piece, check, value, value2);
            if (needed == Needed.One && passed)
            {
                return true;
            }
            if (needed == Needed.All && !passed)
            {
                return false;
            }
        }
        return needed == Needed.All;
    }

    /// <summary>The pieces worn on every part, part 0 upward.</summary>
    public static IEnumerable<EquipShortcut?> Worn(Combatant combatant)
    {
        for (int i = 0; i < combatant.Equipment.Count; i++)
        {
            yield return combatant.Equipment[i].Equipment;
        }
    }

    /// <summary>
    /// The combatants' results by <paramref name="neededCom"/>: null skips a combatant; One passes at the first pass,
    /// All fails at the first failure and passes only when one passed.
    /// </summary>
    public static bool OverCombatants(List<Combatant> combatants, Needed neededCom, Func<Combatant, bool?> result)
    {
        bool anyPassed = false;
        foreach (Combatant? combatant in combatants)
        {
            if (combatant == null || result(combatant) is not { } passed)
            {
                continue;
            }
            if (passed && neededCom == Needed.One)
            {
                return true;
            }
            if (!passed && neededCom == Needed.All)
            {
                return false;
            }
            anyPassed |= passed;
        }
        return neededCom == Needed.All && anyPassed;
    }

    public static string Part(bool all, string allText, int partID) => all ? allText : EquipmentStepData.PartName(partID) + " ";

    public static string ChangeText(bool reset, SimpleOperator op, EventFloat value) => reset ? "Reset" : op + " " + value.GetInfoText();

    public static string CheckText(VariableValueCheck check, EventFloat value, EventFloat? value2) =>
        check + " " + value.GetInfoText() + (value2 != null ? " - " + value2.GetInfoText() : string.Empty);
}
