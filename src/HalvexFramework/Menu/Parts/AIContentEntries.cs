using System.Globalization;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// The entries of an AI content part: one per slot of the user (its content or the empty entry) with the back
/// entry, and the collected content with the back and unequip entries. Each list stands aligned with its actions
/// (the slot index; the content's id, -1 the back entry, -2 the unequip entry), the content list also with the
/// content of each entry (none for the two entries).
/// </summary>
public sealed class AIContentEntries
{
    private readonly IAIContentSource source;
    private ChoiceContent[] slotChoice = [];
    private int[] slotAction = [];
    private int[] contentAction = [];
    private readonly List<IShortcut?> contents = [];
    private readonly List<IShortcut> collected = [];

    public AIContentEntries(IAIContentSource source)
    {
        this.source = source;
    }

    public ChoiceContent[] SlotChoices => slotChoice;

    public int[] SlotActions => slotAction;

    public int[] ContentActions => contentAction;

    public List<IShortcut?> Contents => contents;

    /// <summary>The slot index of the slot entry; -1 for the back entry or outside the list.</summary>
    public int SlotAt(Combatant? user, int index) => index >= 0 && index < slotAction.Length && user != null && slotAction[index] >= 0
        && slotAction[index] < source.SlotCount(user) ? slotAction[index] : -1;

    /// <summary>A slot's entry is dragged, clicked or shows a tooltip only while it holds something; "%" in the slot name is the shown slot number.</summary>
    public void BuildSlots(Combatant? user, TitleContentLayout layout, LanguageInfoButton emptyButton, LanguageContent? slotName, int indexDisplay,
        (bool drag, bool click, int clickCount, bool tooltip) use, AddBackButton back)
    {
        var choices = new List<ChoiceContent>();
        var actions = new List<int>();
        if (user != null)
        {
            for (int i = 0; i < source.SlotCount(user); i++)
            {
                IShortcut? held = source.SlotContent(user, i);
                ChoiceContent choice = (held != null ? layout.GetChoiceContent(held, user) : layout.GetChoiceContent(emptyButton)) ?? new ChoiceContent();
                if (held != null)
                {
                    choice.isDragable = use.drag;
                    choice.clickCount = use.click ? use.clickCount : 0;
                    choice.isTooltip = use.tooltip;
                    if (use.drag || use.click || use.tooltip)
                    {
                        ShortcutHUDWrapper drag = held.GetDrag(user);
                        drag.ShortcutSlot = i;
                        choice.Data = drag;
                    }
                }
                if (slotName != null)
                {
                    choice.Title = layout.GetTitleContent(
                        slotName.name.Replace("%", (i + indexDisplay).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal), slotName.icon);
                }
                choices.Add(choice);
                actions.Add(i);
            }
            back.AddButton(layout, choices, actions, -1);
        }
        slotChoice = [.. choices];
        slotAction = [.. actions];
    }

    /// <summary>The list the part collects the listed content into, emptied; the content entries are built from it next.</summary>
    public List<IShortcut> StartCollecting()
    {
        contents.Clear();
        collected.Clear();
        return collected;
    }

    /// <summary>
    /// The collected content, sorted, in the part's layouts, then the back and unequip entries; the unequip entry is
    /// active while the selected slot holds something.
    /// </summary>
    public void BuildContent(Combatant? user, List<ChoiceContent> choices, ContentSorter sorter, (ContentLayout layout, ContentLayout? newLayout) look,
        (bool portraits, int portraitTypeID, bool drag, bool click, int clickCount, bool tooltip) use, (AddBackButton back, AddUnequipButton unequip,
        bool unequipBeforeBack, bool filled) entries)
    {
        var actions = new List<int>();
        if (user != null)
        {
            if (collected.Count > 1)
            {
                List<IShortcut> sorted = collected;
                sorter.Sort(ref sorted);
            }
            foreach (IShortcut content in collected)
            {
                bool isNew = look.newLayout != null && content is IMarkNewContent { IsNewContent: true };
                ChoiceContent choice = (isNew ? look.newLayout! : look.layout).GetChoiceContent(content, user) ?? new ChoiceContent();
                choice.Active = source.CanEquip(content, user);
                if (use.portraits)
                {
                    choice.portrait = content.GetPortrait(use.portraitTypeID);
                }
                choice.isDragable = use.drag;
                choice.clickCount = use.click ? use.clickCount : 0;
                choice.isTooltip = use.tooltip;
                if (use.drag || use.click || use.tooltip)
                {
                    choice.Data = content.GetDrag(null);
                }
                contents.Add(content);
                choices.Add(choice);
                actions.Add(content.ID);
            }
            BaseMenuPart.PlaceEntries(entries.back, entries.unequip, entries.unequipBeforeBack, (atStart, isUnequip) =>
            {
                ChoiceContent entry = isUnequip ? entries.unequip.GetButton(look.layout) : entries.back.GetButton(look.layout);
                if (isUnequip)
                {
                    entry.Active = entries.filled;
                }
                int index = atStart ? 0 : choices.Count;
                choices.Insert(index, entry);
                actions.Insert(index, isUnequip ? -2 : -1);
                contents.Insert(index, null);
            });
        }
        contentAction = [.. actions];
    }
}
