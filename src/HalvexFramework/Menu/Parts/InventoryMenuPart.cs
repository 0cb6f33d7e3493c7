/*
 * Turns a combatant's inventory into menu choices and carries out drags that leave it or arrive in
 * it. The type overrides answer from the item type table and from the user's inventory, which they
 * query with the mask in Kinds. CreateItemChoices then gathers the content of the type on show
 * through a reused buffer, sorts it and fills the entry and choice lists in step. The inventory's
 * change event leads back to Refresh through a handler that RegisterOn adds and UnregisterFrom
 * removes, so both must get the same combatant. Drops are handled by their target: a combatant,
 * the world or the content box.
 */
using Engine.Mathematics;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// The menu user's inventory by item type: money, items, equipment, AI content and recipes as the kind flags choose.
/// Content is used, given, dropped, levelled or assigned by accept, a sub menu, keys or drag and drop.
/// </summary>
[HalvexEditorHelp("Inventory", "The menu user's inventory by item type: money, items, equipment, AI content and recipes.", "")]
public class InventoryMenuPart : BaseContentMenuPart, IChoiceDrop, IDragOrigin
{
    public bool showItemPortraits;
    public int itemPortraitTypeID;
    public bool addMoney;
    public bool addItems = true;
    public bool addWeapons = true;
    public bool addArmors = true;
    public bool addAIBehavoiurs;
    public bool addAIRulesets;
    public bool addCraftingRecipes;
    public bool dropGive;
    public QuantityCall? giveQuantity;
    public bool dropToWorld;
    public QuantityCall? dropQuantity;

    // The handler registered on the user's inventory, made once.
    private Notify? refresh;
    /// <summary>
    /// Working buffer, emptied at the start of each CreateItemChoices; the entries that end up
    /// listed are copied to items, so nothing here needs to outlive that call.
    /// </summary>
    private readonly List<IShortcut> collected = [];

    /// <summary>
    /// Built anew from the flags at each read, so a changed flag counts from the next query on.
    /// With the default flags the mask is Items, Weapons and Armors.
    /// </summary>
    private InventoryKinds Kinds =>
        (addMoney ? InventoryKinds.Money : 0) | (addItems ? InventoryKinds.Items : 0) | (addWeapons ? InventoryKinds.Weapons : 0)
        | (addArmors ? InventoryKinds.Armors : 0) | (addAIBehavoiurs ? InventoryKinds.AIBehaviours : 0)
        | (addAIRulesets ? InventoryKinds.AIRulesets : 0) | (addCraftingRecipes ? InventoryKinds.CraftingRecipes : 0);

    /// <summary>
    /// Null without a user; the queries below then answer false or do nothing.
    /// </summary>
    private Inventory? Held => User?.Inventory;

    /// <summary>
    /// The range check lets callers pass the special ids -1 and -2: they give null, from which
    /// HasSubTypes makes false and ParentTypeOf makes -1.
    /// </summary>
    private static ItemType? Type(int id) => Halvex.ItemTypes is { } types && id >= 0 && id < types.Count ? types.Get(id) : null;

    protected override bool HasSubTypes(int typeID) => Type(typeID)?.HasSubTypes() ?? false;

    public override int ParentTypeOf(int typeID) => Type(typeID)?.ParentType ?? -1;

    public override IContentSimple? TypeContent(int typeID) => Type(typeID);

    public override int TypeCount => Halvex.ItemTypes?.Count ?? 0;

    protected override HalvexDataType TypeDataKind => HalvexDataType.ItemType;

    public override void AddOwnedTypes(int parentType, List<int> list) => Held?.GetItemTypes(parentType, list, false, Kinds);

    public override bool HasOwnedType(bool checkParent, int typeID, bool checkNew) => Held?.HasItemType(checkParent, typeID, false, Kinds, checkNew) ?? false;

    /// <summary>
    /// Money is masked out, so a changed amount of money does not mark a type as new.
    /// </summary>
    public override bool HasNewOwnedTypes(List<int> types) => Held?.HasNewItemTypes(true, types, false, Kinds & ~InventoryKinds.Money) ?? false;

    /// <summary>
    /// Asks about the inventory as a whole and does not apply Kinds.
    /// </summary>
    public override bool AllTypesActive => Held is { IsEmpty: false };

    /// <summary>
    /// The first registration stores the delegate and later ones reuse it, so UnregisterFrom has
    /// the same handler to take off.
    /// </summary>
    protected override void RegisterOn(Combatant user) => user.Inventory.Changed += refresh ??= Refresh;

    protected override void UnregisterFrom(Combatant user)
    {
        if (refresh != null)
        {
            user.Inventory.Changed -= refresh;
        }
    }

    /// <summary>
    /// Both AI flags share one argument: either of them is enough to have AI content checked.
    /// </summary>
    protected override void CheckDataChanged() =>
        Held?.CheckDataChanged(addItems, addWeapons, addArmors, addAIBehavoiurs || addAIRulesets, addCraftingRecipes);

    protected override void CreateItemChoices(List<ChoiceContent> choices)
    {
        // The operator checks nothing at run time: this must run only while there is a user.
        Inventory held = Held!;
        collected.Clear();
        switch (typeDisplay)
        {
            case MenuTypeDisplay.GUIBox:
            case MenuTypeDisplay.Tabs:
                Collect(held, ListedType());
                break;
            case MenuTypeDisplay.None:
                Collect(held, tmpTypeID);
                break;
            // Must stay above the plain Merged case, which would otherwise take this one too. The
            // id -1 asks for all types in one call.
            case MenuTypeDisplay.Merged when allTypes:
                held.GetAll(Kinds, -1, mergeSubTypes, collected);
                break;
            case MenuTypeDisplay.Merged:
                foreach (int id in itemTypes)
                {
                    held.GetAll(Kinds, id, mergeSubTypes, collected);
                }
                break;
        }
        if (collected.Count > 1)
        {
            // A readonly field cannot be passed by ref, hence the local. The loop below reads
            // collected, so it relies on the sorter reordering this same list.
            List<IShortcut> sorted = collected;
            contentSorter.Sort(ref sorted);
        }
        Combatant? user = User;
        LevelPointsDisplay points = LevelPoints;
        foreach (IShortcut content in collected)
        {
            // Skipped before either list grows, so that an index in choices still finds its
            // content in items.
            if (content is ItemShortcut { Setting.hidden: true })
            {
                continue;
            }
            bool levels = content is EquipShortcut piece && points.Shows(piece);
            items.Add(content);
            choices.Add(ContentChoice(content, user, showItemPortraits ? content.GetPortrait(itemPortraitTypeID) : null, levels));
        }
    }

    // -2 and -1 from a list other than the type box's: every type, nothing.
    private void Collect(Inventory held, int typeID)
    {
        if (typeID == -2)
        {
            held.GetAll(Kinds, -1, mergeSubTypes, collected);
        }
        else if (typeID >= 0)
        {
            held.GetAll(Kinds, typeID, mergeSubTypes, collected);
        }
    }

    // Drag and drop.

    public void Dropped(DragInfo drag) => Refresh();

    public bool DroppedOnCombatant(Combatant combatant, DragInfo drag)
    {
        if (!drag.IsShortcut(out ShortcutHUDWrapper wrapper) || wrapper.Shortcut is not { } shortcut)
        {
            return false;
        }
        if (!dropGive)
        {
            if (!wrapper.UseOn(combatant, animateUse))
            {
                return false;
            }
            CloseAfterUse();
            return true;
        }
        // An allowed count of zero, or a drop on the combatant the drag came from, gives nothing,
        // yet the drop is still reported as handled.
        if (User is { } giver && combatant != wrapper.User && combatant.Inventory.GetAllowedCount(shortcut) != 0)
        {
            (giveQuantity ?? new QuantityCall()).Call(QuantityData.Give(giver, combatant, shortcut, InPause));
        }
        return true;
    }

    public bool DroppedToWorld(Vector3 position, DragInfo drag)
    {
        if (!dropToWorld || !drag.IsShortcut(out IShortcut shortcut) || !shortcut.IsDropable() || User is not { } user)
        {
            return false;
        }
        // The content leaves the inventory it was dragged from, whose Drop is handed over as the
        // callback, while the money and the price are read for the menu user.
        Inventory from = (drag.User ?? user).Inventory;
        (dropQuantity ?? new QuantityCall()).Call(new QuantityData(user, InPause, null, shortcut, shortcut.Quantity, shortcut.Quantity, 0,
            user.Inventory.GetMoney(0), shortcut.BuyPrice(user), QuantitySelectionMode.Drop, null, from.Drop, null, null, null));
        return true;
    }

    /// <summary>
    /// Content dragged from another combatant onto the content box moves into the menu user's inventory: what it
    /// takes is added first, and only that is removed, so a full inventory loses nothing.
    /// </summary>
    public void ChoiceDropped(int index, GUIBox origin, DragInfo drag, ref GUIBoxAudioType playDropAudio)
    {
        if (origin != box2 || !drag.IsShortcut(out IShortcut shortcut) || !ShortcutHelper.IsInventoryShortcut(shortcut) || User is not { } user)
        {
            return;
        }
        if (drag.User is { } owner)
        {
            if (shortcut is EquipShortcut piece)
            {
                // Comes before the comparison of inventories, so a user's own equipped piece
                // dragged onto the list is taken off and the drop ends there.
                owner.Equipment.Unequip(piece, owner.Inventory);
            }
            if (owner.Inventory == user.Inventory)
            {
                return;
            }
            int added = 0;
            // Add reports through added how much was accepted: if 4 of a stack of 10 fit, added is
            // 4 and the owner loses 4 and keeps 6.
            if (user.Inventory.Add(shortcut.GetCopy(-1), ref added, showNotification: true, showConsole: true, markNewContent: true) && added > 0)
            {
                owner.Inventory.Remove(shortcut, added, true, true);
            }
        }
        else
        {
            // Without an owning combatant there is no inventory to take from, so the drag's origin
            // decides what dropping on the menu user does; with no origin nothing happens.
            drag.Origin?.DroppedOnCombatant(user, drag);
        }
    }
}
