/*
 * Prints an equipment's durability change, offering the change, the maximum and the current value,
 * each with two, one or no decimals.
 */
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
namespace HalvexFramework.TextSystem;

/// <summary>A console text for a change of an equipment's durability.</summary>
public class ConsoleTextDurability : BaseConsoleText
{
    public ConsoleTextDurability()
    {
    }

    public ConsoleTextDurability(string text)
        : base(text)
    {
    }

    /// <summary>
    /// Codes that begin with a shorter code come before it, as c2 and c1 before c.
    /// </summary>
    private static readonly string[] Codes = ["un", "ud", "ui", "n", "d", "i", "c2", "c1", "c", "m2", "m1", "m", "2", "1"];

    public void Print(Combatant combatant, EquipShortcut equipment, float change)
    {
        if (!CanPrint())
        {
            return;
        }
        // Drops the sign for texts that word the direction themselves: -5 becomes 5.
        if (absoluteChange)
        {
            change = Math.Abs(change);
        }
        float max = equipment.MaxDurability;
        float current = equipment.Durability;
        // A current durability of 12.34 gives 12.34 for %2, 12.3 for %1 and 12 for the bare %.
        Add(Fill(Codes,
            [combatant.GetName(), combatant.GetDescription(), combatant.GetIconTextCode(), equipment.GetName(), equipment.GetDescription(), equipment.GetIconTextCode(),
             Number(change, "0.00"), Number(change, "0.0"), Number(change, "0"),
             Number(max, "0.00"), Number(max, "0.0"), Number(max, "0"),
             Number(current, "0.00"), Number(current, "0.0")],
            Number(current, "0")), combatant);
    }
}
