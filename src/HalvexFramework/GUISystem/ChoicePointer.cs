using Engine.Mathematics;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.GUISystem;

/// <summary>
/// The pointer on a list of choices: drags started on an entry, drops on the list, an entry or its combatant,
/// tooltips of entries, selection under the pointer and clicks on entries.
/// </summary>
internal sealed class ChoicePointer
{
    private (ShortcutHUDWrapper Wrapper, PreviewSelection Preview)? hoverPreview;
    private (ShortcutHUDWrapper Wrapper, PreviewSelection Preview)? selectedPreview;

    /// <summary>
    /// The drag a press on a choice starts: the choice itself when it may be dragged, a copy of it to sort the list,
    /// or none. A box that takes input takes the focus first.
    /// </summary>
    public DragInfo? DragAt(IChoiceListOwner owner, GUIBox box, Vector2 position)
    {
        ChoiceContent[]? choice = owner.Entries;
        GUIBoxSetting s = box.settings;
        bool setSelection = Halvex.GUI.Settings.dragSetSelection;
        if (box.Controlable && box.focusable)
        {
            if (!box.Focused)
            {
                box.SetFocus();
                if (!box.Focused)
                {
                    return null;
                }
                box.unfocusedClick = true;
            }
            if (choice == null || choice.Length == 0)
            {
                return null;
            }
            owner.GetInBoxPosition(ref position);
            for (int i = 0; i < choice.Length; i++)
            {
                ChoiceContent entry = choice[i];
                if (!entry.buttonBounds.Contains(position))
                {
                    continue;
                }
                if (s.dragOnlySelected && i != owner.Selection)
                {
                    if (setSelection)
                    {
                        owner.Selection = i;
                        choice = Reread(owner);
                    }
                    continue;
                }
                if ((entry.Active || entry.dragInactive) && (entry.isDragable || entry.clickCount >= 1))
                {
                    if (setSelection)
                    {
                        owner.Selection = i;
                    }
                    return new DragInfo(entry, box, i);
                }
                if (owner.AllowChoiceDragSort && !entry.noDragSort)
                {
                    return new DragInfo(entry.GetCopy(), box, i);
                }
            }
            return null;
        }
        if (!owner.AllowChoiceDragSort || choice == null || choice.Length == 0)
        {
            return null;
        }
        owner.GetInBoxPosition(ref position);
        for (int i = 0; i < choice.Length; i++)
        {
            ChoiceContent entry = choice[i];
            if (!entry.buttonBounds.Contains(position) || entry.noDragSort)
            {
                continue;
            }
            if (s.dragOnlySelected && i != owner.Selection)
            {
                if (setSelection)
                {
                    owner.Selection = i;
                    choice = Reread(owner);
                }
                continue;
            }
            if (setSelection)
            {
                owner.Selection = i;
            }
            return new DragInfo(entry.GetCopy(), box, i);
        }
        return null;
    }

    /// <summary>
    /// A drop on the content: a sort of its own list, a drop on an entry for the owner, a drop on an entry's combatant
    /// for the drag's origin, or a drop on the content's data. Once the box took it, it counts as handled.
    /// </summary>
    public bool Drop(IChoiceListOwner owner, GUIBox box, DragInfo drag, Vector2 position, ref GUIBoxAudioType playDropAudio)
    {
        ChoiceContent[]? choice = owner.Entries;
        IChoice? controlInterface = owner.ControlInterface;
        HUDWrapper? data = owner.Data;
        owner.GetInBoxPosition(ref position);
        bool setSelection = Halvex.GUI.Settings.dropSetSelection;
        if (drag.BoxOrigin == box && owner.AllowChoiceDragSort && controlInterface is IChoiceDragSort sort
            && drag.IsChoiceContent(out ChoiceContent dragged) && !dragged.noDragSort && choice != null)
        {
            int nearest = NearestSortPlace(choice, position);
            if (nearest >= 0 && nearest != drag.Index)
            {
                sort.ChoiceDragSort(box, drag.Index, nearest);
                if (setSelection)
                {
                    owner.Selection = nearest;
                }
                return true;
            }
        }
        if (controlInterface is IChoiceDrop dropTarget)
        {
            int index = ActiveChoiceAt(choice, position);
            dropTarget.ChoiceDropped(index, box, drag, ref playDropAudio);
            if (index >= 0)
            {
                if (setSelection)
                {
                    owner.Selection = index;
                }
                return true;
            }
        }
        if (choice is { Length: > 0 } && drag.Origin is { } origin)
        {
            int index = ActiveChoiceAt(choice, position);
            if (index >= 0)
            {
                return owner.GetChoiceCombatant(index) is { } combatant && origin.DroppedOnCombatant(combatant, drag);
            }
        }
        if (data == null || data.CheckDrop(drag, position) || drag.Origin == null)
        {
            return true;
        }
        if (data is CombatantHUDWrapper wrapper)
        {
            return wrapper.Combatant is { } combatant && drag.Origin.DroppedOnCombatant(combatant, drag);
        }
        return true;
    }

    // The sortable choice whose button centre is nearest to the point; the first on equal distance.
    private static int NearestSortPlace(ChoiceContent[] choice, Vector2 position)
    {
        int nearest = -1;
        float best = float.MaxValue;
        for (int i = 0; i < choice.Length; i++)
        {
            if (choice[i].noDragSort)
            {
                continue;
            }
            float distance = (choice[i].buttonBounds.center - position).sqrMagnitude;
            if (distance < best)
            {
                best = distance;
                nearest = i;
            }
        }
        return nearest;
    }

    private static int ActiveChoiceAt(ChoiceContent[]? choice, Vector2 position)
    {
        if (choice == null)
        {
            return -1;
        }
        for (int i = 0; i < choice.Length; i++)
        {
            if (choice[i].Active && choice[i].buttonBounds.Contains(position))
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>The tooltip under a point of the layer: the content data's or a tooltip entry's.</summary>
    public IContentSimple? Tooltip(IChoiceListOwner owner, GUIBox box, Vector2 position)
    {
        owner.GetInBoxPosition(ref position);
        ChoiceContent[]? choice = owner.Entries;
        if (owner.Data?.GetTooltip(position) is { } dataTooltip)
        {
            return dataTooltip;
        }
        if (choice == null)
        {
            return null;
        }
        for (int i = 0; i < choice.Length; i++)
        {
            ChoiceContent entry = choice[i];
            if (!entry.isTooltip || entry.Data is not { } entryData || !entry.buttonBounds.Contains(position))
            {
                continue;
            }
            if (entryData is ShortcutHUDWrapper shortcut)
            {
                return PreviewOf(ref hoverPreview, shortcut, entry.isTooltip, box);
            }
            Vector2 inButton = position;
            entry.GetInButtonPosition(ref inButton);
            if (entryData.GetTooltip(inButton) is { } tooltip)
            {
                return tooltip;
            }
        }
        return null;
    }

    /// <summary>The selected tooltip entry's shortcut as a preview; none otherwise.</summary>
    public IContentSimple? SelectedTooltip(ChoiceContent[]? choice, int selection, GUIBox box) =>
        choice != null && selection >= 0 && selection < choice.Length
            && choice[selection] is { isTooltip: true, Data: ShortcutHUDWrapper shortcut }
            ? PreviewOf(ref selectedPreview, shortcut, true, box)
            : null;

    // The tooltip search asks every frame: the preview of the same shortcut is made once and kept.
    private static PreviewSelection PreviewOf(ref (ShortcutHUDWrapper Wrapper, PreviewSelection Preview)? cache, ShortcutHUDWrapper wrapper, bool isTooltip,
        GUIBox box)
    {
        if (cache is not { } kept || kept.Wrapper != wrapper || kept.Preview.IsTooltip != isTooltip || kept.Preview.BoxOrigin != box)
        {
            cache = (wrapper, new PreviewSelection(wrapper.User, null, wrapper.Shortcut, isTooltip, box));
        }
        return cache.Value.Preview;
    }

    /// <summary>The pointer over another choice selects it.</summary>
    public static bool MouseOver(IChoiceListOwner owner, GUIBox box, Vector2 position)
    {
        ChoiceContent[]? choice = owner.Entries;
        // A combatant part's list keeps its selection under the pointer.
        if (box.settings.choiceBlockMouseOver || choice == null || choice.Length == 0 || owner.ControlInterface is null or Menu.Parts.CombatantMenuPart
            || box.IsClosing || !owner.InContentBounds(position))
        {
            return false;
        }
        owner.GetInBoxPosition(ref position);
        for (int i = 0; i < choice.Length; i++)
        {
            if (i != owner.Selection && choice[i].buttonBounds.Contains(position))
            {
                box.Audio.PlayCursorMove();
                owner.Selection = i;
                choice = Reread(owner);
            }
        }
        return true;
    }

    /// <summary>A click inside the content: the HUD data first, then the choices' data; on the retained path an inactive choice is selected.</summary>
    public static ClickOutcome Click(IChoiceListOwner owner, GUIBox box, Vector2 position, float releasedAfter)
    {
        if (owner.ControlInterface == null || box.IsClosing)
        {
            return ClickOutcome.None;
        }
        owner.GetInBoxPosition(ref position);
        ChoiceContent[]? choice = owner.Entries;
        ClickOutcome outcome = owner.Data?.CheckClick(position, releasedAfter) ?? ClickOutcome.None;
        if ((outcome & ClickOutcome.Taken) != 0 || choice == null || choice.Length == 0)
        {
            return outcome | ClickOutcome.Taken;
        }
        bool newUI = Halvex.GUI.IsNewUI;
        for (int i = 0; i < choice.Length; i++)
        {
            ChoiceContent entry = choice[i];
            if (!entry.buttonBounds.Contains(position))
            {
                continue;
            }
            if (newUI && !entry.Active)
            {
                if (box.settings.selectFirst && i != owner.Selection)
                {
                    box.Audio.PlayCursorMove();
                }
                else
                {
                    box.Audio.PlayFail();
                }
                owner.Selection = i;
                choice = Reread(owner);
            }
            ClickOutcome taken = entry.CheckClick(position, releasedAfter);
            outcome |= taken;
            if ((taken & ClickOutcome.Taken) != 0)
            {
                break;
            }
        }
        return outcome | ClickOutcome.Taken;
    }

    // Selecting tells the owner of the box, who may hand the content other choices: the loop goes on over those.
    private static ChoiceContent[] Reread(IChoiceListOwner owner) => owner.Entries!;
}
