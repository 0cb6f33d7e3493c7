using HalvexFramework.Combatants;
using HalvexFramework.HUD;
using HalvexFramework.UI;

namespace HalvexFramework.Battles;

/// <summary>
/// The battle command menu's entries as its box shows them: their active check, their choice contents and the
/// entry each choice stands for, and the contents of combatants' entries.
/// </summary>
internal sealed class BattleMenuEntries(Combatant owner, BattleMenu settings)
{
    private ChoiceContent[]? contents;
    private int[]? actions;

    public ChoiceContent[]? Contents => contents;

    /// <summary>The entry the box's choice stands for; false for no choice at that index.</summary>
    public bool TryEntry(int index, out int entry)
    {
        if (actions == null || index < 0 || index >= actions.Length)
        {
            entry = -1;
            return false;
        }
        entry = actions[index];
        return true;
    }

    public void Clear()
    {
        contents = null;
        actions = null;
    }

    public bool Check(List<BMItem>? items)
    {
        if (items == null)
        {
            return false;
        }
        bool changed = false;
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].ActiveCheck(owner))
            {
                changed = true;
            }
        }
        return changed;
    }

    public void Create(List<BMItem>? items)
    {
        int count = items?.Count ?? 0;
        contents = new ChoiceContent[count];
        actions = new int[count];
        for (int i = 0; i < count; i++)
        {
            BMItem entry = items![i];
            entry.CreateDrag(owner);
            ChoiceContent choice = entry.content ?? new ChoiceContent();
            entry.content = choice;
            choice.buttonRectTransform = null;
            choice.titleRectTransform = null;
            choice.choiceButtonComponent = null;
            contents[i] = choice;
            actions[i] = i;
        }
    }

    // A level opens on a command the owner can use: a dimmed start moves to the first lit entry other than Back, if
    // there is one; else it stays, so the dimmed entry's description says why.
    public int FirstUsable(List<BMItem> list, int selected)
    {
        ChoiceContent[] shown = contents!;
        if (selected < 0 || selected >= shown.Length || shown[selected].Active)
        {
            return selected;
        }
        for (int i = 0; i < shown.Length && i < list.Count; i++)
        {
            if (shown[i].Active && list[i] is not BackBMItem)
            {
                return i;
            }
        }
        return selected;
    }

    public ChoiceContent CombatantChoice(Combatant combatant)
    {
        CombatantChoiceLayout? layout = settings.ownCombatantChoice && settings.combatantChoice != null
            ? settings.combatantChoice : Halvex.TextDisplaySettings?.combatantChoice;
        return layout?.GetChoiceContent(combatant) ?? new ChoiceContent(new Engine.ImmediateGUI.GUIContent(combatant.GetName()));
    }
}
