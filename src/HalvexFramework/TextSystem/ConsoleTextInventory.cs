/*
 * Prints inventory changes for one owner or for several sharing one line. Both overloads take the
 * owner names from OwnerNames and test no range.
 */
using HalvexFramework.Combatants;
namespace HalvexFramework.TextSystem;

/// <summary>A console text for content added to or removed from an inventory.</summary>
public class ConsoleTextInventory : BaseConsoleText
{
    public ConsoleTextInventory()
    {
    }

    public ConsoleTextInventory(string text)
        : base(text)
    {
    }

    private static readonly string[] Codes = ["un", "n", "d", "i"];

    /// <summary>
    /// The single owner also goes through the name list, so %un is formed by the same settings as
    /// in the shared line.
    /// </summary>
    public void Print(Combatant owner, IContentSimple content, int quantity)
    {
        if (CanPrint())
        {
            Add(Fill(Codes, [OwnerNames().GetName(owner), content.GetName(), content.GetDescription(), content.GetIconTextCode()], Number(quantity)), owner);
        }
    }

    /// <summary>One line naming every owner, in each owner's console.</summary>
    public void Print(IReadOnlyList<Combatant> owners, IContentSimple content, int quantity)
    {
        if (CanPrint())
        {
            Add(Fill(Codes, [OwnerNames().GetNames(owners), content.GetName(), content.GetDescription(), content.GetIconTextCode()], Number(quantity)), owners);
        }
    }

    /// <summary>
    /// Tries the project's own list if switched on, then the shared list, then the own list even
    /// though it is off, and last a new default one, so the result is never null.
    /// </summary>
    private static CombatantNamesDisplay OwnerNames()
    {
        ConsoleSettings? settings = Settings;
        return settings is { ownInventoryOwnerNames: true } ? settings.inventoryOwnerNames
            : Halvex.TextDisplaySettings?.combatantNameList ?? settings?.inventoryOwnerNames ?? new CombatantNamesDisplay();
    }
}
