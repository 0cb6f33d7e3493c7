using HalvexFramework.AI;
using HalvexFramework.Abilities;
using HalvexFramework.Attributes;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Controls;
using HalvexFramework.InventorySystem;
using HalvexFramework.Menu.Parts;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Menu;

/// <summary>One action of a sub menu, or a content part's default action: carries itself out for the screen's user.</summary>
public class SubMenuItem : BaseData
{
    public SubMenuAction type = SubMenuAction.Use;

    public bool useKey;

    public int keyID;

    /// <summary>How Give, Remove, Drop and CraftingList settle the quantity; the menu settings' default when missing.</summary>
    public QuantityCall? quantity;

    public bool ownSelection;

    public int selectionID;

    public HalvexGameEvent? gameEvent;

    public bool ownContent;

    [HalvexEditorArray(HalvexDataType.Language)]
    public LanguageInfo[]? button;

    public CustomChoiceSkin customSkin = new();

    /// <summary>The slot menu an AssignShortcut action opens.</summary>
    public AssignShortcutMenu? shortcutMenu;

    /// <summary>A new item of the type without key, own selection or own content; Give, Remove and Drop settle by the default call.</summary>
    public static SubMenuItem Create(SubMenuAction type) => new()
    {
        type = type,
        quantity = type is SubMenuAction.Give or SubMenuAction.Remove or SubMenuAction.Drop ? new QuantityCall() : null,
    };

    /// <summary>Whether the action's own key was pressed this frame.</summary>
    public bool CheckKey() => useKey && InputKeysSettings.Key(keyID).GetButton();

    private static Combatant? User(BaseMenuPart parent) => parent.Screen?.Combatant;

    private static bool InPause(BaseMenuPart parent) => parent.Screen is { pauseGame: true };

    private static bool Individual => Halvex.InventorySettings is { } settings && settings.IsIndividual();

    /// <summary>Whether the action applies to the entry for the parent screen's user.</summary>
    public bool CanUse(IShortcut? shortcut, BaseMenuPart parent)
    {
        Combatant? user = User(parent);
        return type switch
        {
            SubMenuAction.Use => shortcut != null && shortcut.CanUse(user, false, true),
            SubMenuAction.Give => Individual && shortcut is IInventoryShortcut,
            SubMenuAction.CraftingList => shortcut is IInventoryShortcut,
            SubMenuAction.Remove or SubMenuAction.Drop => shortcut != null && shortcut.IsDropable(),
            SubMenuAction.LevelUp => CanLevelUp(shortcut, user),
            SubMenuAction.AssignShortcut => shortcut is AbilityShortcut or ItemShortcut or EquipShortcut or MoneyShortcut,
            SubMenuAction.None => true,
            SubMenuAction.GameEvent => gameEvent != null,
            _ => false,
        };
    }

    internal static bool CanLevelUp(IShortcut? shortcut, Combatant? user) => shortcut switch
    {
        AbilityShortcut ability => ability.CanLevelUpSpend(user),
        EquipShortcut piece => piece.CanLevelUpSpend(user),
        _ => false,
    };

    /// <summary>
    /// Carries the action out for the parent screen's user. True for a direct use, a level up, an opened shortcut
    /// menu, the crafting list and a started game event; false when nothing was done or a dialog reports back later.
    /// </summary>
    public bool Use(IShortcut? shortcut, BaseMenuPart parent, SubMenu? subMenu, bool useAction)
    {
        Combatant? user = User(parent);
        if (shortcut == null)
        {
            return type == SubMenuAction.GameEvent && StartEvent(null, user, parent);
        }
        switch (type)
        {
            case SubMenuAction.Use:
                return UseOn(shortcut, parent, user, useAction);
            case SubMenuAction.Give:
                if (Individual && shortcut is ItemShortcut or EquipShortcut or MoneyShortcut or AIBehaviourShortcut or AIRulesetShortcut or CraftingRecipeShortcut)
                {
                    int id = ownSelection ? selectionID : Halvex.MenuSettings?.comGiveID ?? 0;
                    Halvex.CombatantSelections?.Get(id)?.ShowGive(shortcut, parent, quantity ?? new QuantityCall());
                }
                return false;
            case SubMenuAction.Remove:
            case SubMenuAction.Drop:
                if (user == null || !shortcut.IsDropable())
                {
                    return false;
                }
                Inventory inventory = user.Inventory;
                Settle(Transaction(user, shortcut, InPause(parent), type == SubMenuAction.Drop ? QuantitySelectionMode.Drop : QuantitySelectionMode.Remove,
                    null, type == SubMenuAction.Drop ? inventory.Drop : inventory.Remove));
                return false;
            case SubMenuAction.LevelUp:
                LevelUp(shortcut, user);
                return true;
            case SubMenuAction.AssignShortcut:
                return shortcutMenu != null && shortcutMenu.Show(shortcut, parent, subMenu, useAction);
            case SubMenuAction.CraftingList:
                if (user != null)
                {
                    Inventory held = user.Inventory;
                    Settle(Transaction(user, shortcut, InPause(parent), QuantitySelectionMode.Give, AddToCrafting(held.Crafting), held.Remove));
                }
                return true;
            case SubMenuAction.GameEvent:
                return StartEvent(shortcut, user, parent);
            default:
                return false;
        }
    }

    private static bool UseOn(IShortcut shortcut, BaseMenuPart parent, Combatant? user, bool useAction)
    {
        if (!shortcut.CanUse(user, false, true))
        {
            return false;
        }
        bool onUser = parent.OnScreenCombatant || shortcut switch
        {
            AbilityShortcut ability => ability.OnScreenCombatant,
            ItemShortcut item => item.OnScreenCombatant,
            _ => false,
        };
        if (!onUser)
        {
            shortcut.CallCombatantSelection(parent, useAction);
            return false;
        }
        bool group = shortcut switch
        {
            AbilityShortcut ability => ability.IsGroupTarget(),
            ItemShortcut item => item.IsGroupTarget(),
            _ => false,
        };
        List<Combatant> targets = group && user != null ? [.. user.Group.GetBattle()] : user != null ? [user] : [];
        shortcut.Use(user, targets, useAction);
        return true;
    }

    private static AddQuantity AddToCrafting(CraftingHandler crafting) =>
        (IShortcut shortcut, ref int added, bool showNotification, bool showConsole, bool markNewContent) =>
        {
            bool taken = crafting.AddItem(shortcut, showNotification, showConsole, markNewContent);
            added = taken ? shortcut.Quantity : 0;
            return taken;
        };

    private static QuantityData Transaction(Combatant user, IShortcut shortcut, bool inPause, QuantitySelectionMode mode, AddQuantity? add,
        RemoveQuantity remove)
    {
        Inventory inventory = user.Inventory;
        return new QuantityData(user, inPause, null, shortcut, shortcut.Quantity, inventory.GetCount(shortcut), 0, inventory.GetMoney(0),
            shortcut.BuyPrice(user), mode, add, remove, null, null, null);
    }

    private void Settle(QuantityData data)
    {
        if (quantity != null)
        {
            quantity.Call(data);
        }
        else
        {
            QuantityCall.CallDefault(data);
        }
    }

    /// <summary>
    /// Spends the user's experience on the entry's next level. A single piece levels in place; a piece of a larger
    /// stack is taken out through the inventory (freeing its room) and added back levelled. When the inventory still
    /// refuses it, the unlevelled piece goes back and the experience is returned, so a full inventory loses nothing.
    /// </summary>
    internal static void LevelUp(IShortcut shortcut, Combatant? user)
    {
        switch (shortcut)
        {
            case AbilityShortcut ability:
                ability.SpendExperience(user);
                break;
            case EquipShortcut piece when user != null && piece.CanLevelUpSpend(user):
                Inventory inventory = user.Inventory;
                if (piece.Quantity < 2)
                {
                    piece.SpendExperience(user);
                    inventory.MarkFireChanged();
                    break;
                }
                StatusValue? experience = piece.Setting is { } setting ? user.Status[setting.expID] : null;
                int before = experience?.GetValue() ?? 0;
                IShortcut spare = piece.GetCopy(1);
                var single = (EquipShortcut)piece.GetCopy(1);
                inventory.Remove(piece, 1, false, false);
                single.SpendExperience(user);
                if (!inventory.Add(single, showNotification: false, showConsole: false, markNewContent: false))
                {
                    inventory.Add(spare, showNotification: false, showConsole: false, markNewContent: false);
                    experience?.AddValue(before - experience.GetValue(), isCritical: false, checkDeath: false, checkLevelUp: false,
                        ignoreBarrier: false, showFlyingText: false, showConsole: false);
                }
                break;
        }
    }

    private bool StartEvent(IShortcut? shortcut, Combatant? user, BaseMenuPart parent)
    {
        if (gameEvent == null || GameEventTicker.PersistentCarrier is not { } carrier)
        {
            return false;
        }
        SelectedDataHandler? selected = shortcut != null ? SelectedDataHelper.CreateSelectedData(SelectedDataHelper.Action, shortcut) : null;
        GameEventTicker.Start(carrier, gameEvent, user, selected, InPause(parent), parent.Refresh);
        return true;
    }

    /// <summary>The action's button: its own texts or the menu settings' default of its action, with the item's skin.</summary>
    internal ChoiceContent Button(ContentLayout layout, LanguageInfoButton? fallback)
    {
        ChoiceContent? content = ownContent || fallback == null
            ? (button != null ? layout.GetChoiceContent(button) : null)
            : layout.GetChoiceContent(fallback);
        content ??= new ChoiceContent();
        customSkin.SetSkin(content);
        return content;
    }
}
