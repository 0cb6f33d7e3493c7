using Engine.Mathematics;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.UI;

/// <summary>Which display a shortcut slot takes for what it holds.</summary>
public class ShortcutSlotLayout : BaseData
{
    public ShortcutSlotDisplay empty = new();

    /// <summary>For a shortcut whose kind has no display of its own.</summary>
    public ShortcutSlotDisplay assigned = new();

    public bool useAbility;
    public ShortcutSlotDisplay? ability;

    public bool useItem;
    public ShortcutSlotDisplay? item;

    public bool useEquipment;
    public ShortcutSlotDisplay? equipment;

    public bool useCurrency;
    public ShortcutSlotDisplay? currency;

    /// <summary>The label of one slot; <paramref name="index"/> is the slot number the HUD passes.</summary>
    public ShortcutLabel Create(ShortcutHUD? settings, GUIBox? box, Combatant? combatant, IShortcut? shortcut, Rect bounds, int index, IContentSimple? tooltip)
    {
        ShortcutSlotDisplay display = shortcut switch
        {
            null => empty,
            AbilityShortcut => useAbility && ability != null ? ability : assigned,
            ItemShortcut => useItem && item != null ? item : assigned,
            EquipShortcut => useEquipment && equipment != null ? equipment : assigned,
            MoneyShortcut when useCurrency && currency != null => currency,
            _ => assigned,
        };
        return display.Create(settings, box, combatant, shortcut, bounds, index, tooltip);
    }
}
