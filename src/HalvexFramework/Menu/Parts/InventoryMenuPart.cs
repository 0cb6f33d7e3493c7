using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// The menu user's inventory by item type: money, items, equipment, AI content and recipes as the kind flags choose.
/// Content is used, given, dropped, levelled or assigned by accept, a sub menu, keys or drag and drop.
/// </summary>
public class InventoryMenuPart : BaseContentMenuPart, IChoiceDrop, IDragOrigin
{
    public bool allTypes = true;
    public bool mergeSubTypes;
    public bool enableTypeTooltip;
    public TypeSorter typeSorter = new();
    public bool setStartParentType;
    public int startParentTypeID;
    public bool addAllTypeChoice;
    public bool allTypeChoiceFirst = true;
    public LanguageInfoButton? allTypeButton;
    public int[]? availableTypeID;
    public bool showEmptyTypes;
    public bool useNewTypeContentLayout;
    public ContentLayout typeContentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);
    public ContentLayout newTypeContentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);
    public bool showItemPortraits;
    public int itemPortraitTypeID;
    public ContentSorter contentSorter = new();
    public bool addMoney;
    public bool addItems = true;
    public bool addWeapons = true;
    public bool addArmors = true;
    public bool addAIBehavoiurs;
    public bool addAIRulesets;
    public bool addCraftingRecipes;
    public bool useNewContentLayout;
    public ContentLayout contentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.Info);
    public ContentLayout newContentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.Info);
    public bool enableDrag;
    public bool enableClick;
    public int clickCount = 2;
    public bool enableTooltip;
    public bool dragInactive;
    public bool dropGive;
    public QuantityCall? giveQuantity;
    public bool dropToWorld;
    public QuantityCall? dropQuantity;
    public bool displayLevelPoints;
    public HUDWrapperPlacement hudPlacement = HUDWrapperPlacement.IgnoreContent;
    public HUDLevelPoints[]? levelPointsElement;

    // The handler registered on the user's inventory, made once.
    private Notify? refresh;
    private readonly List<IShortcut> collected = [];

    /// <summary>Reads the fields; older data kept the click start, the back buttons and the all-types button in other forms.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("enableDoubleClick"))
        {
            enableClick = Flag(data, "enableDoubleClick");
        }
        UpgradeOlderButtons(data, addAllTypeChoice, ref allTypeButton);
    }

    private InventoryKinds Kinds =>
        (addMoney ? InventoryKinds.Money : 0) | (addItems ? InventoryKinds.Items : 0) | (addWeapons ? InventoryKinds.Weapons : 0)
        | (addArmors ? InventoryKinds.Armors : 0) | (addAIBehavoiurs ? InventoryKinds.AIBehaviours : 0)
        | (addAIRulesets ? InventoryKinds.AIRulesets : 0) | (addCraftingRecipes ? InventoryKinds.CraftingRecipes : 0);

    private Inventory? Held => User?.Inventory;

    protected override int StartParent => setStartParentType ? startParentTypeID : -1;

    protected override bool MergeSubTypes => mergeSubTypes;

    protected override bool TooltipPreviews => enableTooltip;

    protected override ContentLayout ContentLayoutFor() => typeContentLayout;

    protected override ContentLayout ContentBackLayout() => contentLayout;

    protected override string AllTypesName => ButtonName(allTypeButton);

    private static ItemType? Type(int id) => Halvex.ItemTypes is { } types && id >= 0 && id < types.Count ? types.Get(id) : null;

    protected override bool HasSubTypes(int typeID) => Type(typeID)?.HasSubTypes() ?? false;

    protected override int ParentTypeOf(int typeID) => Type(typeID)?.ParentType ?? -1;

    protected override IContentSimple? TypeContent(int typeID) => Type(typeID);

    protected override void RegisterOn(Combatant user) => user.Inventory.Changed += refresh ??= Refresh;

    protected override void UnregisterFrom(Combatant user)
    {
        if (refresh != null)
        {
            user.Inventory.Changed -= refresh;
        }
    }

    protected override void CheckDataChanged() =>
        Held?.CheckDataChanged(addItems, addWeapons, addArmors, addAIBehavoiurs || addAIRulesets, addCraftingRecipes);

    // The checkParent flag of the type queries: one level of drill-down, or a type with its sub-types merged.
    private bool CheckParent => IsTypeBox || mergeSubTypes;

    protected override void CreateTypeList()
    {
        itemTypes.Clear();
        Inventory? held = Held;
        if (allTypes)
        {
            if (showEmptyTypes)
            {
                for (int i = 0; i < (Halvex.ItemTypes?.Count ?? 0); i++)
                {
                    itemTypes.Add(i);
                }
            }
            else
            {
                held?.GetItemTypes(CheckParent ? currentParentType : -2, itemTypes, false, Kinds);
            }
        }
        else
        {
            foreach (int id in availableTypeID ?? [])
            {
                if (showEmptyTypes || (held != null && held.HasItemType(CheckParent, id, false, Kinds, false)))
                {
                    itemTypes.Add(id);
                }
            }
        }
        if (CheckParent)
        {
            bool ownContent = currentParentType >= 0 && held != null && held.HasItemType(false, currentParentType, false, Kinds, false);
            itemTypes.RemoveAll(id => id != currentParentType ? ParentTypeOf(id) != currentParentType : !ownContent);
            if (ownContent && !itemTypes.Contains(currentParentType))
            {
                itemTypes.Add(currentParentType);
            }
        }
        FinishTypeList(typeSorter, HalvexDataType.ItemType, allTypes && addAllTypeChoice, allTypeChoiceFirst);
    }

    protected override void CreateTypeChoices(List<ChoiceContent> choices, List<int> ids)
    {
        Inventory held = Held!;
        bool newAnywhere = useNewTypeContentLayout && held.HasNewItemTypes(true, itemTypes, false, Kinds & ~InventoryKinds.Money);
        foreach (int id in itemTypes)
        {
            ChoiceContent choice;
            if (id == -2)
            {
                ContentLayout layout = newAnywhere ? newTypeContentLayout : typeContentLayout;
                choice = (allTypeButton != null ? layout.GetChoiceContent(allTypeButton) : null) ?? new ChoiceContent();
                if (showEmptyTypes)
                {
                    choice.Active = !held.IsEmpty;
                }
            }
            else
            {
                bool isNew = useNewTypeContentLayout && held.HasItemType(CheckParent, id, false, Kinds, true);
                ItemType? type = Type(id);
                choice = (type != null ? (isNew ? newTypeContentLayout : typeContentLayout).GetChoiceContent(type) : null) ?? new ChoiceContent();
                if (showEmptyTypes)
                {
                    choice.Active = held.HasItemType(CheckParent, id, false, Kinds, false);
                }
                if (enableTypeTooltip && type != null)
                {
                    choice.isTooltip = true;
                    choice.Data = new TooltipHUDWrapper(type);
                }
            }
            choices.Add(choice);
            ids.Add(id);
        }
    }

    protected override void CreateItemChoices(List<ChoiceContent> choices)
    {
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
            List<IShortcut> sorted = collected;
            contentSorter.Sort(ref sorted);
        }
        Combatant? user = User;
        foreach (IShortcut content in collected)
        {
            if (content is ItemShortcut { Setting.hidden: true })
            {
                continue;
            }
            bool isNew = useNewContentLayout && content is IMarkNewContent { IsNewContent: true };
            ChoiceContent choice = (isNew ? newContentLayout : contentLayout).GetChoiceContent(content, user) ?? new ChoiceContent();
            choice.Active = CanAccept(content);
            if (showItemPortraits)
            {
                choice.portrait = content.GetPortrait(itemPortraitTypeID);
            }
            choice.isDragable = enableDrag;
            choice.clickCount = enableClick ? clickCount : 0;
            choice.isTooltip = enableTooltip;
            choice.dragInactive = dragInactive;
            bool levels = displayLevelPoints && content is EquipShortcut piece && (piece.CanLevelUp() || piece.GetEquipmentLevel() is { UsesDurability: true });
            if (enableDrag || choice.clickCount >= 1 || enableTooltip || levels)
            {
                HUDWrapper drag = content.GetDrag(user);
                if (levels)
                {
                    drag.placement = hudPlacement;
                }
                choice.Data = drag;
            }
            items.Add(content);
            choices.Add(choice);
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
                owner.Equipment.Unequip(piece, owner.Inventory);
            }
            if (owner.Inventory == user.Inventory)
            {
                return;
            }
            int added = 0;
            if (user.Inventory.Add(shortcut.GetCopy(-1), ref added, true, true, true) && added > 0)
            {
                owner.Inventory.Remove(shortcut, added, true, true);
            }
        }
        else
        {
            drag.Origin?.DroppedOnCombatant(user, drag);
        }
    }
}
