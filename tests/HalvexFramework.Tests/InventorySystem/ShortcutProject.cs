/*
 * Sets up a small project for shortcut tests and offers short builders for its slot rules. Start
 * assembles the item, ability and currency lists, adds the shortcut settings if given, and passes
 * them on to EquipmentProject.Start. A test usually fills a ShortcutSettingsData with the results
 * of Rule and Assign and hands it to Start.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.InventorySystem;

/// <summary>
/// The equipment project with items Potion (0, useable) and Feather (1, useable nowhere), abilities Fire (0, active,
/// three levels) and Guard (1, passive), the currency Gold (0) and the given shortcut settings.
/// </summary>
internal static class ShortcutProject
{
    /// <summary>
    /// Each ID is the entry's position in the lists built by Start, so the two must be changed
    /// together.
    /// </summary>
    public const int Potion = 0;
    public const int Feather = 1;
    public const int Fire = 0;
    public const int Guard = 1;
    public const int Gold = 0;

    public static void Start(ShortcutSettingsData? settings = null, Action<CombatantSetting[]>? combatants = null)
    {
        var files = new List<(string, DataObject)>
        {
            List("items", Named(new Item(), "Potion"), Named(new Item { useableIn = UseableIn.None }, "Feather")),
            List("abilities", Named(new Ability { level = [new(), new(), new()] }, "Fire"), Named(new Ability { useableIn = UseableIn.None, level = [new()] }, "Guard")),
            List("currencies", Named(new Currency(), "Gold")),
        };
        // Without settings no "shortcutSettings" record is added at all, which differs from
        // passing one with default values.
        if (settings != null)
        {
            files.Add(("shortcutSettings", settings.GetData()));
        }
        EquipmentProject.Start(combatants: combatants, more: [.. files]);
    }

    public static AutoShortcutSlots Rule(int start, int end, int list = 0, bool inverse = false) =>
        new() { listIndex = list, startIndex = start, endIndex = end, inverseOrder = inverse };

    /// <summary>
    /// Writes the same ID into the item, weapon, armor, currency and ability fields, so callers
    /// need not know which one belongs to the given type.
    /// </summary>
    public static ShortcutSlotAssignment Assign(ShortcutType type, int index, int list = 0, int id = 0, int level = 1) => new()
    {
        slot = new ShortcutSlot { listIndex = list, index = index },
        type = type,
        itemID = id,
        weaponID = id,
        armorID = id,
        currencyID = id,
        abilityID = id,
        level = level,
    };
}

/// <summary>The fields of the "shortcutSettings" record, written as its data file holds them.</summary>
internal sealed class ShortcutSettingsData : BaseData
{
    /// <summary>
    /// Left untouched, these describe one list with no default, auto-added or auto-arranged slots,
    /// so a test sets just what it needs.
    /// </summary>
    public int shortcutListCount = 1;
    public bool keepUnavailableShortcuts = true;
    public ShortcutSlotAssignment[] defaultShortcut = [];
    public AutoShortcutSlots[] autoAddShortcuts = [];
    public AutoShortcutSlots[] autoArrangeShortcuts = [];
}
