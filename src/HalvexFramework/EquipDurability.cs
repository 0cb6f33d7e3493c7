using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;
using HalvexFramework.TextSystem;

namespace HalvexFramework;

/// <summary>
/// The durability of one equipment piece: -1 while it does not wear out, 0 once outworn, else what is left, with
/// the maximum last worked out. The piece hands in its level and itself, for the maximum's formula and for the
/// console texts and notifications that name it.
/// </summary>
public sealed class EquipDurability
{
    private float durability = -1;
    private float maxDurability;

    public float Durability => durability;

    public float MaxDurability => maxDurability;

    /// <summary>The piece wears out: its durability is 0 or more.</summary>
    public bool UseDurability => durability >= 0;

    /// <summary>Not outworn: it does not wear out, or durability is left.</summary>
    public bool IsDurable => durability == -1 || durability > 0;

    /// <summary>Starts or caps the durability at the maximum for the wearer; -1 on a level without durability.</summary>
    public void Init(EquipmentLevel? level, Combatant? combatant, EquipShortcut piece)
    {
        if (level is { UsesDurability: true })
        {
            maxDurability = EvaluateMax(level, combatant, piece);
            if (durability == -1 || durability > maxDurability)
            {
                durability = maxDurability;
            }
        }
        else
        {
            durability = -1;
        }
    }

    public float GetMax(EquipmentLevel? level, Combatant? combatant, EquipShortcut piece)
    {
        if (level is { UsesDurability: true })
        {
            maxDurability = EvaluateMax(level, combatant, piece);
        }
        return maxDurability;
    }

    public void Reset(EquipmentLevel? level, Combatant? combatant, EquipShortcut piece)
    {
        if (level is { UsesDurability: true })
        {
            maxDurability = EvaluateMax(level, combatant, piece, maxDurability);
            durability = maxDurability;
        }
        else
        {
            durability = -1;
        }
    }

    /// <summary>
    /// Changes the durability of a level that uses it and shows the change on the console and as a notification,
    /// and the outworn texts once it is 0; true then, for the level's durability type to act.
    /// </summary>
    public bool Change(EquipmentLevel level, Equipment setting, Combatant? combatant, float value, SimpleOperator op, EquipShortcut piece)
    {
        float old = durability;
        durability = op switch
        {
            SimpleOperator.Add => durability + value,
            SimpleOperator.Sub => durability - value,
            _ => value,
        };
        maxDurability = EvaluateMax(level, combatant, piece, maxDurability);
        if (durability <= 0)
        {
            durability = 0;
        }
        // The change counts before the cap, but what is shown reads the capped durability: a full piece that is
        // mended tells a rise of the amount and still reads full.
        float change = durability - old;
        if (durability > maxDurability)
        {
            durability = maxDurability;
        }
        if (change < 0)
        {
            Show(combatant, setting, piece, DurabilityLine.Decrease, change);
        }
        else if (change > 0)
        {
            Show(combatant, setting, piece, DurabilityLine.Increase, change);
        }
        if (durability != 0)
        {
            return false;
        }
        Show(combatant, setting, piece, DurabilityLine.Outworn, change);
        return true;
    }

    /// <summary>A copy with the same durability and maximum.</summary>
    public EquipDurability Copy() => new() { durability = durability, maxDurability = maxDurability };

    /// <summary>The same durability, exactly; the maximum does not count.</summary>
    public bool IsEqual(EquipDurability other) => other.durability == durability;

    public void Save(DataObject data)
    {
        data.Set("durability", durability);
        data.Set("maxDurability", maxDurability);
    }

    /// <summary>Reads the saved durability and maximum; a missing key keeps its value.</summary>
    public void Load(DataObject data)
    {
        data.Get("durability", ref durability);
        data.Get("maxDurability", ref maxDurability);
    }

    private static float EvaluateMax(EquipmentLevel level, Combatant? combatant, EquipShortcut piece) =>
        level.maxDurability?.GetValue(combatant, combatant, null, SelectedDataHelper.CreateSelectedData(SelectedDataHelper.Action, piece)) ?? 0;

    // A change made without a wearer has nobody to work the maximum out for: it keeps the one it has.
    private static float EvaluateMax(EquipmentLevel level, Combatant? combatant, EquipShortcut piece, float old) =>
        combatant == null ? old : EvaluateMax(level, combatant, piece);

    // The console line for the active player group only, and the notification for an inventory that shows them;
    // the piece's own text or notification when it has one, else the defaults of its kind.
    private static void Show(Combatant? combatant, Equipment setting, EquipShortcut piece, DurabilityLine line, float change)
    {
        if (combatant == null)
        {
            return;
        }
        bool weapon = piece.Type == EquipSet.Weapon;
        if (Halvex.ConsoleSettings is { displayInventory: true } console && combatant.IsPlayerControlled)
        {
            ConsoleTextDurability? text = line switch
            {
                DurabilityLine.Increase => setting.ownConsoleIncrDurab ? setting.consoleIncreaseDurability
                    : weapon ? console.durabilityIncreaseWeapon : console.durabilityIncreaseArmor,
                DurabilityLine.Decrease => setting.ownConsoleDecrDurab ? setting.consoleDecreaseDurability
                    : weapon ? console.durabilityDecreaseWeapon : console.durabilityDecreaseArmor,
                _ => setting.ownConsoleOutworn ? setting.consoleOutworn : weapon ? console.durabilityOutwornWeapon : console.durabilityOutwornArmor,
            };
            text?.Print(combatant, piece, change);
        }
        if (!combatant.Inventory.ShowNotifications)
        {
            return;
        }
        DurabilityNotification? own = !setting.ownNotifications ? null : line switch
        {
            DurabilityLine.Increase => setting.incrDurabNotification,
            DurabilityLine.Decrease => setting.decrDurabNotification,
            _ => setting.outwornNotification,
        };
        InventoryNotificationSettings? defaults = Halvex.InventorySettings?.notifications;
        DurabilityNotification? notification = own ?? line switch
        {
            DurabilityLine.Increase => weapon ? defaults?.weaponIncreaseDurability : defaults?.armorIncreaseDurability,
            DurabilityLine.Decrease => weapon ? defaults?.weaponDecreaseDurability : defaults?.armorDecreaseDurability,
            _ => weapon ? defaults?.weaponOutwornDurability : defaults?.armorOutwornDurability,
        };
        notification?.Show(combatant, piece, change);
    }
}
