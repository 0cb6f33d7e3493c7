using System.Globalization;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.UI;

/// <summary>
/// What the AI behaviour and AI ruleset commands share: a button that lists the owner's slots, each slot listing the AI
/// types of the owned content or the content itself with an unequip entry; accepting one equips it into the slot.
/// </summary>
public abstract class AIContentBattleMenuItem : BaseBattleMenuItem
{
    public AddUnequipButton unequipButton = new();
    public bool showTypes;
    public bool limitAIType;
    public int typeID;
    public TypeSorter typeSorter = new();
    public LanguageInfo[] button = LanguageTexts.Of(() => new LanguageInfo());

    /// <summary>How a slot entry shows its equipped content and its slot title.</summary>
    public TitleContentLayout contentLayout = new(ContentLayoutType.Both, ContentLayoutType.Both, ContentLayoutInfoType.None);

    /// <summary>Added to the 0-based slot index in the slot title.</summary>
    public int slotIndexDisplay;

    /// <summary>The slot title; every "%" is the slot number.</summary>
    public LanguageContent[] slotContent = LanguageTexts.Of(() => new LanguageContent("Slot %"));

    public LanguageInfo[] emptyPartButton = LanguageTexts.Of(() => new LanguageInfo("Empty"));

    /// <summary>Older data kept the unequip entry's place in two flags.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("addBackType"))
        {
            unequipButton.DataUpgrade(data, "addUnequip", "unequipFirst");
        }
    }

    protected abstract BMItemType Kind { get; }

    public override bool IsType(BMItemType type) => type == Kind;

    public override void AddToMenu(ref List<BMItem> list, Combatant owner, BattleMenu menu, BattleMenuItem parent) =>
        list.Add(NewSlot(Content(menu, button), -1, parent));

    /// <summary>The entry of one slot: its equipped content (else the empty button) under the slot's title.</summary>
    public ChoiceContent GetChoiceContent(Combatant combatant, int slotIndex)
    {
        ChoiceContent content = (Equipped(combatant, slotIndex) is { } held
            ? contentLayout.GetChoiceContent(held, combatant)
            : contentLayout.GetChoiceContent(emptyPartButton)) ?? new ChoiceContent();
        if (LanguageTexts.Current(slotContent) is { } title)
        {
            content.Title = contentLayout.GetTitleContent(
                title.name.Replace("%", (slotIndex + slotIndexDisplay).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal), title.icon);
        }
        return content;
    }

    /// <summary>The owner's slots in slot order.</summary>
    internal void ShowSlots(Combatant owner, ActiveBattleMenu menu, BattleMenuItem parent)
    {
        var list = new List<BMItem>();
        for (int i = 0; i < SlotCount(owner); i++)
        {
            list.Add(NewSlot(GetChoiceContent(owner, i), i, parent));
        }
        Show(menu, list, SlotMode);
    }

    /// <summary>What a slot lists: the AI types of the owned content (below the limiting type), or all owned content.</summary>
    internal void ShowSlot(Combatant owner, ActiveBattleMenu menu, BattleMenuItem parent, int slotIndex)
    {
        if (showTypes)
        {
            ShowTypes(owner, menu, parent, slotIndex, limitAIType ? typeID : -1, false);
        }
        else
        {
            ShowContent(owner, menu, slotIndex, -1);
        }
    }

    /// <summary>The owned AI types below the parent; a type's own list leaves the type itself out.</summary>
    internal void ShowTypes(Combatant owner, ActiveBattleMenu menu, BattleMenuItem parent, int slotIndex, int parentType, bool subTypes)
    {
        List<int> types = OwnedTypes(owner, parentType);
        if (subTypes)
        {
            types.Remove(parentType);
        }
        typeSorter.Sort(ref types, HalvexDataType.AIType);
        var list = new List<BMItem>();
        foreach (int id in types)
        {
            if (Halvex.AITypes?.Get(id) is { } type)
            {
                list.Add(new TypeBMItem(type, menu.Settings.contentLayout.GetChoiceContent(type), id, parent, false) { slotIndex = slotIndex, hasSubTypes = type.HasSubTypes() });
            }
        }
        Show(menu, list, BattleMenuMode.AIType);
    }

    /// <summary>The owned content of the type and its sub types (-1: all, in collection order) and the unequip entry.</summary>
    internal void ShowContent(Combatant owner, ActiveBattleMenu menu, int slotIndex, int type)
    {
        var list = new List<BMItem>();
        foreach (IShortcut owned in Owned(owner, type))
        {
            list.Add(NewEntry(slotIndex, owned, menu.Settings.contentLayout.GetChoiceContent(owned, owner) ?? new ChoiceContent()));
        }
        if (!unequipButton.None)
        {
            BMItem unequip = NewEntry(slotIndex, null, unequipButton.GetButton(menu.Settings.contentLayout));
            list.Insert(unequipButton.UnequipFirst ? 0 : list.Count, unequip);
        }
        Show(menu, list, ContentMode);
    }

    private static void Show(ActiveBattleMenu menu, List<BMItem> list, BattleMenuMode mode)
    {
        menu.Settings.AddBack(list);
        menu.Show(list, 0, mode);
    }

    /// <summary>Equips or (with none) unequips, then shows the base list anew, or ends a commanded menu; no action, no cost.</summary>
    internal static void Finish(Combatant owner, ActiveBattleMenu menu)
    {
        if (menu.CommandedBy != null)
        {
            owner.Battle.EndBattleMenu(true);
        }
        else
        {
            menu.Show(true);
        }
    }

    protected internal abstract BattleMenuMode SlotMode { get; }

    protected internal abstract BattleMenuMode ContentMode { get; }

    protected internal abstract int SlotCount(Combatant owner);

    /// <summary>The content in the slot; none for an empty slot or one the owner does not have.</summary>
    protected internal abstract IShortcut? Equipped(Combatant owner, int slotIndex);

    protected internal abstract List<int> OwnedTypes(Combatant owner, int parentType);

    protected internal abstract IEnumerable<IShortcut> Owned(Combatant owner, int type);

    /// <summary>Equips the content into the slot through the collection, or empties the slot for none.</summary>
    protected internal abstract void Change(Combatant owner, int slotIndex, IShortcut? content);

    /// <summary>The portrait a drag of the content shows, when the menu asks for portraits of this kind.</summary>
    protected internal abstract IPortrait? DragPortrait(BattleMenu menu, IShortcut content);

    protected abstract BMItem NewSlot(ChoiceContent content, int slotIndex, BattleMenuItem parent);

    protected abstract BMItem NewEntry(int slotIndex, IShortcut? content, ChoiceContent choice);
}
