using Engine.Mathematics;
using HalvexFramework.GUISystem;

namespace HalvexFramework.HUD;

/// <summary>
/// The second pass the wrappers share once each element has been built in turn: the built displays are placed again
/// inside the rectangle as high as they reached, one after the other, and the owner's rectangle grows to them.
/// </summary>
internal static class HUDWrapperLayout
{
    /// <summary>Builds the display of the element at the index for the data, in the working rectangle after the previous display.</summary>
    public delegate void Update<TData>(MultiHUDContent content, int index, GUIBox box, TData data, Rect working, Rect previous);

    /// <summary>
    /// Builds each element with <paramref name="update"/> after the last that showed something, keeps those that did
    /// and finishes the layout; <paramref name="built"/> is made on the first call and reused after.
    /// </summary>
    public static void Build<TData>(ref List<MultiHUDContent>? built, IReadOnlyList<CoreHUDElement> elements, GUIBox box, TData data,
        Update<TData> update, bool adjustWidth, bool adjustHeight, ref Rect bounds)
    {
        if (built == null)
        {
            built = new List<MultiHUDContent>(elements.Count);
        }
        else
        {
            built.Clear();
        }
        Rect working = bounds;
        Rect previous = bounds;
        float bottom = 0;
        for (int i = 0; i < elements.Count; i++)
        {
            if (elements[i] is not HUDElement element)
            {
                continue;
            }
            var content = new MultiHUDContent(element);
            update(content, i, box, data, working, previous);
            if (content.label == null)
            {
                continue;
            }
            previous = content.bounds;
            bottom = MathF.Max(bottom, content.bounds.yMax);
            built.Add(content);
        }
        Finish(built, working, bottom, adjustWidth, adjustHeight, ref bounds);
    }

    /// <summary>
    /// <paramref name="working"/> is the rectangle the first pass built in and <paramref name="bottom"/> the lowest
    /// edge it reached; the owner's <paramref name="bounds"/> widen and heighten as asked but never shrink.
    /// </summary>
    public static void Finish(List<MultiHUDContent> built, Rect working, float bottom, bool adjustWidth, bool adjustHeight, ref Rect bounds)
    {
        // The height the displays take from the rectangle's top, not the edge's distance from the content's origin.
        working.height = MathF.Max(0, bottom - working.y);
        Rect previous = working;
        for (int i = 0; i < built.Count; i++)
        {
            MultiHUDContent content = built[i];
            content.RecalculateSize(working, previous);
            previous = content.bounds;
            if (adjustWidth && content.bounds.xMax > bounds.xMax)
            {
                bounds.width = content.bounds.xMax - bounds.x;
            }
            if (adjustHeight && content.bounds.yMax > bounds.yMax)
            {
                bounds.height = content.bounds.yMax - bounds.y;
            }
        }
    }

    public static void Move(List<MultiHUDContent>? built, float x, float y)
    {
        if (built == null)
        {
            return;
        }
        for (int i = 0; i < built.Count; i++)
        {
            built[i].bounds.x += x;
            built[i].bounds.y += y;
            if (built[i].label is { } labels)
            {
                for (int j = 0; j < labels.Count; j++)
                {
                    labels[j].ChangeX(x);
                    labels[j].ChangeY(y);
                }
            }
        }
    }

    public static void Show(List<MultiHUDContent>? built, Engine.ImmediateGUI.GUIStyle textStyle)
    {
        if (built == null)
        {
            return;
        }
        for (int i = 0; i < built.Count; i++)
        {
            built[i].Show(textStyle);
        }
    }

    public static void CreateObjects(List<MultiHUDContent>? built, GUIBox box, Engine.Objects.GameObject parent)
    {
        if (built == null)
        {
            return;
        }
        for (int i = 0; i < built.Count; i++)
        {
            built[i].CreateObjects(box, parent);
        }
    }

    /// <summary>
    /// The displays from the last back: the first with labels under the point whose element takes the click ends the
    /// search. The click is taken whether or not an element takes it.
    /// </summary>
    public static ClickOutcome Click(IReadOnlyList<MultiHUDContent?> built, Combatants.Combatant? combatant, Vector2 position, float releasedAfter)
    {
        ClickOutcome outcome = ClickOutcome.Taken;
        for (int i = built.Count - 1; i >= 0; i--)
        {
            if (built[i] is { label: not null } content && content.bounds.Contains(position))
            {
                ClickOutcome element = content.setting.CheckClick(combatant, position, releasedAfter);
                outcome |= element;
                if ((element & ClickOutcome.Taken) != 0)
                {
                    break;
                }
            }
        }
        return outcome;
    }
}
