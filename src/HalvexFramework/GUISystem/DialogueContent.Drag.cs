/*
 * Handles pointer interaction with the content: starting drags, resolving drops and finding
 * tooltips. GetDragOnPosition puts the entry's index into the DragInfo, and CheckDrop uses that
 * index as the source place when the drag returns to the same box for sorting. Pointer positions
 * arrive in outer coordinates and are converted once by GetInBoxPosition before they are compared
 * with buttonBounds; converting twice or too early would miss the entries. The tooltip methods
 * share PreviewOf, which keeps shortcut previews between calls.
 */
using Engine.Mathematics;
using HalvexFramework.HUD;

namespace HalvexFramework.GUISystem;

public partial class DialogueContent
{
    /// <summary>
    /// Hovering and selection have a cache each, since with one shared slot two different shortcuts
    /// would replace each other's preview on every query.
    /// </summary>
    private (ShortcutHUDWrapper Wrapper, PreviewSelection Preview)? hoverPreview;
    private (ShortcutHUDWrapper Wrapper, PreviewSelection Preview)? selectedPreview;

    /// <summary>
    /// The drag a press on a choice starts: the choice itself when it may be dragged, a copy of it to sort the list,
    /// or none. A box that takes input takes the focus first.
    /// </summary>
    public override DragInfo? GetDragOnPosition(Vector2 position)
    {
        if (box == null)
        {
            return null;
        }
        GUIBoxSetting s = box.settings;
        bool setSelection = Halvex.GUI.Settings.dragSetSelection;
        // This branch can drag the entry itself; a box that is not controllable or not focusable
        // reaches only the sorting loop further down.
        if (box.Controlable && box.focusable)
        {
            if (!box.Focused)
            {
                box.SetFocus();
                // Taking the focus can fail, and then no drag starts. On success unfocusedClick
                // marks that this press was the one that focused the box.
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
            GetInBoxPosition(ref position);
            for (int i = 0; i < choice.Length; i++)
            {
                ChoiceContent entry = choice[i];
                if (!entry.buttonBounds.Contains(position))
                {
                    continue;
                }
                // With dragOnlySelected, a press on another entry starts no drag. It can select
                // that entry if dragSetSelection is on, so a following press may then drag it.
                if (s.dragOnlySelected && i != selection)
                {
                    if (setSelection)
                    {
                        Selection = i;
                    }
                    continue;
                }
                // An inactive entry needs dragInactive. A clickCount of 1 or more counts as
                // draggable even when isDragable is off.
                if ((entry.Active || entry.dragInactive) && (entry.isDragable || entry.clickCount >= 1))
                {
                    if (setSelection)
                    {
                        Selection = i;
                    }
                    return new DragInfo(entry, box, i);
                }
                if (allowChoiceDragSort && !entry.noDragSort)
                {
                    // A copy travels with the drag while the listed entry stays in place; the
                    // index i is what the sort later works with.
                    return new DragInfo(entry.GetCopy(), box, i);
                }
            }
            return null;
        }
        // Without input or focus, dragging is limited to sorting, so isDragable and clickCount
        // play no part here.
        if (!allowChoiceDragSort || choice == null || choice.Length == 0)
        {
            return null;
        }
        GetInBoxPosition(ref position);
        for (int i = 0; i < choice.Length; i++)
        {
            ChoiceContent entry = choice[i];
            if (!entry.buttonBounds.Contains(position) || entry.noDragSort)
            {
                continue;
            }
            if (s.dragOnlySelected && i != selection)
            {
                if (setSelection)
                {
                    Selection = i;
                }
                continue;
            }
            if (setSelection)
            {
                Selection = i;
            }
            return new DragInfo(entry.GetCopy(), box, i);
        }
        return null;
    }

    /// <summary>
    /// A drop on the content: a sort of its own list, a drop on an entry for the owner, a drop on an entry's combatant
    /// for the drag's origin, or a drop on the content's data. Once the box took it, it counts as handled.
    /// </summary>
    public override bool CheckDrop(DragInfo drag, Vector2 position, ref GUIBoxAudioType playDropAudio)
    {
        // The base check runs first and can refuse the drop; nothing below is tried then.
        if (!base.CheckDrop(drag, position, ref playDropAudio) || box == null)
        {
            return false;
        }
        GetInBoxPosition(ref position);
        bool setSelection = Halvex.GUI.Settings.dropSetSelection;
        // Sorting needs a drag from this very box, an owner that supports it and an entry not
        // excluded by noDragSort. An entry that was dragged as itself, not as a copy, qualifies
        // too.
        if (drag.BoxOrigin == box && allowChoiceDragSort && controlInterface is IChoiceDragSort sort
            && drag.IsChoiceContent(out ChoiceContent dragged) && !dragged.noDragSort && choice != null)
        {
            int nearest = NearestSortPlace(position);
            // A drop nearest to its own starting place changes nothing and falls through to the
            // other drop targets.
            if (nearest >= 0 && nearest != drag.Index)
            {
                sort.ChoiceDragSort(box, drag.Index, nearest);
                if (setSelection)
                {
                    // Moves the selection to the place the entry was dropped on.
                    Selection = nearest;
                }
                return true;
            }
        }
        if (controlInterface is IChoiceDrop dropTarget)
        {
            int index = ActiveChoiceAt(position);
            // The owner is told even when no active entry was hit, with index -1; in that case the
            // search for a target goes on below.
            dropTarget.ChoiceDropped(index, box, drag, ref playDropAudio);
            if (index >= 0)
            {
                if (setSelection)
                {
                    Selection = index;
                }
                return true;
            }
        }
        if (choice is { Length: > 0 } && drag.Origin is { } origin)
        {
            int index = ActiveChoiceAt(position);
            if (index >= 0)
            {
                // A hit entry settles the result: without a combatant, or when the origin
                // declines, the drop returns false and the content's data is not asked.
                return GetChoiceCombatant(index) is { } combatant && origin.DroppedOnCombatant(combatant, drag);
            }
        }
        // The drop ends here as handled when there is no data, the data accepted it, or no origin
        // exists to act on a combatant.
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
    private int NearestSortPlace(Vector2 position)
    {
        // There is no distance limit, so a drop far from the entries still finds one; -1 results
        // only if no entry may be sorted. Squared distances rank like real ones: for centres at y
        // 10, 30 and 50 and a drop at y 38 in the same column they are 784, 64 and 144, giving
        // index 1. At y 20 the first two tie at 100 and index 0 stays.
        int nearest = -1;
        float best = float.MaxValue;
        for (int i = 0; i < choice!.Length; i++)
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

    /// <summary>
    /// Inactive entries are passed over, so a drop on one gives -1, the same as a drop beside the
    /// list.
    /// </summary>
    private int ActiveChoiceAt(Vector2 position)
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

    /// <summary>The tooltip under the pointer: a tab's, the content data's, or a tooltip entry's.</summary>
    public override IContentSimple? GetTooltip(Vector2 position)
    {
        if (box == null || box.IsClosing)
        {
            return null;
        }
        // Tabs are tested with the unconverted position, so this has to stay ahead of
        // GetInBoxPosition.
        if (tabs is { Length: > 0 } && GetTabTooltip(position, tabs, tabsContentBounds, tabsBounds, tabsScrollOffset) is { } tabTooltip)
        {
            return tabTooltip;
        }
        GetInBoxPosition(ref position);
        if (data?.GetTooltip(position) is { } dataTooltip)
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
            // A shortcut answers with its preview for the whole button, while other data is asked
            // with a position relative to the button and may have no tooltip there.
            if (entryData is ShortcutHUDWrapper shortcut)
            {
                return PreviewOf(ref hoverPreview, shortcut, entry.isTooltip);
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
    public override IContentSimple? GetSelectedTooltip() =>
        box != null && choice != null && selection >= 0 && selection < choice.Length
            && choice[selection] is { isTooltip: true, Data: ShortcutHUDWrapper shortcut }
            ? PreviewOf(ref selectedPreview, shortcut, true)
            : null;

    // The tooltip search asks every frame: the preview of the same shortcut is made once and kept.
    private PreviewSelection PreviewOf(ref (ShortcutHUDWrapper Wrapper, PreviewSelection Preview)? cache, ShortcutHUDWrapper wrapper, bool isTooltip)
    {
        // A preview is rebuilt when the wrapper, the tooltip flag or the box differs; comparing
        // the box keeps one made for an earlier box from being reused.
        if (cache is not { } kept || kept.Wrapper != wrapper || kept.Preview.IsTooltip != isTooltip || kept.Preview.BoxOrigin != box)
        {
            cache = (wrapper, new PreviewSelection(wrapper.User, null, wrapper.Shortcut, isTooltip, box));
        }
        return cache.Value.Preview;
    }
}
