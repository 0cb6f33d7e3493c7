/*
 * Turns an object's place, the cursor or a drag into a new base position for a box. These routes
 * all end in SetBasePosition, which applies the screen limit and then shifts the box's stored
 * positions by the difference from the old base. The class holds no state of its own; the results
 * go into the box. GUIBoxDrawing calls UpdateAtObjectPosition before it draws, and stops there if
 * that left the box blocked.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.GUISystem;

/// <summary>
/// Where a box stands: following its object, another box or the cursor, kept on the default screen, moved by a drag.
/// A move of the base carries a running opening or closing move with it.
/// </summary>
internal static class GUIBoxPlacement
{
    public static void UpdateAtObjectPosition(GUIBox box)
    {
        if (box.atObject is null)
        {
            return;
        }
        // Once its object is gone the box lets go of it and is unblocked, so it can still be drawn
        // where it last stood.
        if (EngineObject.IsMissing(box.atObject))
        {
            box.atObject = null;
            box.blocked = false;
            return;
        }
        Vector3 world = box.atObject.transform.position;
        box.blocked = !VectorHelper.IsVisible(world);
        Vector3 point = box.guiLayer.WorldToScreenPosition(world);
        SetBasePosition(box, point.x, point.y);
    }

    public static void SetBaseToCursor(GUIBox box)
    {
        Vector2 mouse = Halvex.Control.MousePosition;
        Vector3 point = box.guiLayer.GetPoint(new Vector3(mouse.x, mouse.y, 0));
        SetBasePosition(box, point.x + box.settings.boxBounds.x, point.y + box.settings.boxBounds.y);
    }

    /// <summary>
    /// Applies the difference rather than the position: a base going from (100, 100) to (130, 100)
    /// adds (30, 0) to currentPos and to the move ends in use, so an offset from a running move
    /// survives.
    /// </summary>
    public static void SetBasePosition(GUIBox box, float newX, float newY)
    {
        if (box.settings.limitToScreen)
        {
            var rect = new Rect(newX, newY, box.bounds.width, box.bounds.height);
            GUIHelper.GetRectAnchor(ref rect, -box.bounds.width, -box.bounds.height, box.settings.boxAnchor);
            // The padding widens the checked rect so that the gap counts as part of the box; it
            // and the anchor shift are undone in reverse order to get back to a base position.
            ValueHelper.RectAddPadding(ref rect, box.settings.screenPadding);
            CheckDragWindowPosition(ref rect);
            ValueHelper.RectRemovePadding(ref rect, box.settings.screenPadding);
            GUIHelper.GetRectAnchorReverse(ref rect, -box.bounds.width, -box.bounds.height, box.settings.boxAnchor);
            newX = rect.x;
            newY = rect.y;
        }
        var position = new Vector2(newX, newY);
        Vector2 change = position - box.BasePosition;
        if (change == Vector2.zero)
        {
            return;
        }
        GUIBoxFade open = box.settings.openBoxBehaviour;
        GUIBoxFade close = box.settings.closeBoxBehaviour;
        if (open.useMove)
        {
            box.moveInStart += change;
        }
        if (close.useMove)
        {
            box.moveOutEnd += change;
        }
        // A running move keeps its distance: its start goes with the base, as its end does.
        if (box.Phase == GUIBoxPhase.Opening ? open.useMove : close.useMove)
        {
            box.moveStart += change;
        }
        box.currentPos += change;
        box.bounds.x = newX;
        box.bounds.y = newY;
    }

    public static void MoveBasePosition(GUIBox box, Vector2 change)
    {
        if (change == Vector2.zero)
        {
            return;
        }
        Vector2 target = box.currentPos + change;
        if (Halvex.GameSettings is { secureWindowDrag: true } game)
        {
            // The check needs the place with baseOffset, which comes off again afterwards.
            // SetBasePosition may then limit the result further, with padding.
            var rect = new Rect(target + box.baseOffset, box.bounds.size);
            GUIHelper.GetRectAnchor(ref rect, -box.bounds.width, -box.bounds.height, box.settings.boxAnchor);
            game.CheckDragWindowPosition(ref rect);
            GUIHelper.GetRectAnchorReverse(ref rect, -box.bounds.width, -box.bounds.height, box.settings.boxAnchor);
            target = rect.position - box.baseOffset;
        }
        SetBasePosition(box, target.x, target.y);
    }

    private static void CheckDragWindowPosition(ref Rect rect)
    {
        if (Halvex.GameSettings is { } game)
        {
            game.CheckDragWindowPosition(ref rect);
        }
    }

    /// <summary>
    /// A changed size can push a limited box over the edge, so its unchanged base is run through
    /// the limit again.
    /// </summary>
    public static void ContentUpdated(GUIBox box)
    {
        if (box.settings.limitToScreen)
        {
            SetBasePosition(box, box.bounds.x, box.bounds.y);
        }
    }
}
