/*
 * Computes where UI elements lie on screen by walking each root canvas depth first, parents before
 * children. Build and Raycast share this walk, and the collecting flag decides whether a visited
 * graphic is drawn or hit-tested, so both use the same rectangles, masks and order. A UISpace
 * passed by value carries position, scale, fade and clip down the tree. The walk's state is
 * static, so one walk must end before another begins.
 */
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// Walks the live root canvases in sort order and their objects in sibling order, either filling the frame's
/// draw list or collecting the graphics under a point. Both read the objects as they are at that moment and
/// allocate nothing once the lists have grown.
/// </summary>
internal static class UICanvases
{
    private static readonly List<Canvas> Sorted = new();
    private static List<RaycastResult>? hits;
    private static Vector2 hitPoint;
    private static bool collecting;
    /// <summary>
    /// Counts the unculled graphics visited in the current canvas, hit or not, so a higher number
    /// lies further forward.
    /// </summary>
    private static int depth;

    /// <summary>The frame's UI draws, in drawing order; the backend draws them after the scene, under the GUI pass.</summary>
    public static GUICommandList Commands { get; } = new();

    /// <summary>Fills <see cref="Commands"/> from the current objects.</summary>
    public static void Build()
    {
        Commands.Clear();
        collecting = false;
        WalkCanvases();
    }

    /// <summary>Appends the pointer targets under a screen point (pixels, origin bottom left), topmost first.</summary>
    public static void Raycast(Vector2 screenPoint, List<RaycastResult> results)
    {
        int first = results.Count;
        hits = results;
        hitPoint = screenPoint;
        collecting = true;
        try
        {
            WalkCanvases();
        }
        finally
        {
            // Runs even if the walk throws, so the collecting mode and the caller's list do not
            // outlive the call.
            collecting = false;
            hits = null;
        }

        // The walk finds back to front. Only the new entries are reversed: with two already
        // present, added A, B, C become C, B, A from index 2.
        results.Reverse(first, results.Count - first);
    }

    internal static void Reset()
    {
        Commands.Clear();
        Sorted.Clear();
        hits = null;
        hitPoint = Vector2.zero;
        collecting = false;
        depth = 0;
    }

    private static void WalkCanvases()
    {
        Sorted.Clear();
        for (int i = 0; i < Canvas.Live.Count; i++)
        {
            Canvas c = Canvas.Live[i];
            // Objects of a nested canvas are reached through their root's children, so starting
            // there as well would visit them twice.
            if (!c.isRootCanvas) continue;
            // Insertion keeps enable order among equal sort orders.
            int at = Sorted.Count;
            while (at > 0 && Sorted[at - 1].sortingOrder > c.sortingOrder) at--;
            Sorted.Insert(at, c);
        }

        for (int i = 0; i < Sorted.Count; i++)
        {
            Canvas canvas = Sorted[i];
            RectTransform rt = canvas.rectTransform;
            Rect area = canvas.pixelRect;
            Vector2 size = area.size;
            // Rectangles are relative to the pivot: a centred pivot in 800 by 600 gives (-400,
            // -300, 800, 600), and the pivot's screen position below adds the offset back.
            var rect = new Rect(-rt.pivot.x * size.x, -rt.pivot.y * size.y, size.x, size.y);
            var space = new UISpace
            {
                pivot = new Vector2(area.x + rt.pivot.x * size.x, area.y + rt.pivot.y * size.y),
                scale = Vector2.one,
                rect = rect,
                alpha = 1f,
                blocks = true,
                pixelPerfect = canvas.pixelPerfect,
                sortingOrder = canvas.sortingOrder,
            };
            depth = 0;
            Visit(canvas.transform, space);
        }

        Sorted.Clear();
    }

    /// <summary>
    /// The space is a copy, so what this object changes reaches its descendants but not its
    /// siblings.
    /// </summary>
    private static void Visit(Transform t, UISpace space)
    {
        GameObject go = t.gameObject;
        Graphic? graphic = null;
        bool masks = false;
        bool showGraphic = true;
        bool hasEffects = false;
        // The components are all read before anything is drawn, because a group or mask may come
        // after the graphic in the list.
        List<Component> components = go.components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Graphic g when g.enabled && graphic is null:
                    graphic = g;
                    break;
                case Mask m when m.enabled:
                    masks = true;
                    // Hides the mask's graphic from drawing only; it can still be hit by a
                    // raycast.
                    showGraphic &= m.showMaskGraphic;
                    break;
                case RectMask2D r when r.enabled:
                    masks = true;
                    break;
                case CanvasGroup group when group.enabled:
                    // Fades multiply down the tree: 0.5 inside 0.5 gives 0.25.
                    space.alpha *= group.alpha;
                    space.blocks &= group.blocksRaycasts;
                    break;
                case Shadow s when s.enabled:
                    hasEffects = true;
                    break;
            }
        }

        Rect screen = ScreenRect(space);
        // A culled graphic is neither drawn, hit nor counted, but its children are still visited.
        if (graphic is not null && !graphic.cull)
        {
            if (collecting)
            {
                if (graphic.raycastTarget && space.blocks && screen.Contains(hitPoint) && (!space.hasClip || space.clip.Contains(hitPoint)))
                {
                    hits!.Add(new RaycastResult { gameObject = go, graphic = graphic, sortingOrder = space.sortingOrder, depth = depth });
                }
            }
            else if (showGraphic && (!space.hasClip || space.clip.Overlaps(screen)))
            {
                Draw(graphic, components, hasEffects, screen, space);
            }

            depth++;
        }

        if (masks)
        {
            // Applied after the object's own graphic, so a mask clips its descendants and not
            // itself. Nested masks narrow the clip to their common area.
            space.clip = space.hasClip ? Intersect(space.clip, screen) : screen;
            space.hasClip = true;
        }

        int count = t.childCount;
        for (int i = 0; i < count; i++)
        {
            Transform child = t.GetChild(i);
            if (!child.gameObject.activeSelf) continue;
            RectTransform? rt = child.gameObject.GetComponent<RectTransform>();
            // A child without a RectTransform ends its branch, including any descendants that have
            // one.
            if (rt is null) continue;
            Vector3 s = child.localScale;
            Vector2 size = rt.SizeIn(space.rect.size);
            Vector2 local = rt.PivotIn(space.rect);
            UISpace inner = space;
            // The offset is in the parent's units, so the parent's scale applies: pivot 100, scale
            // 2 and offset 30 give 160. The child's own scale affects only its rectangle and
            // descendants.
            inner.pivot = new Vector2(space.pivot.x + space.scale.x * local.x, space.pivot.y + space.scale.y * local.y);
            inner.scale = new Vector2(space.scale.x * s.x, space.scale.y * s.y);
            inner.rect = new Rect(-rt.pivot.x * size.x, -rt.pivot.y * size.y, size.x, size.y);
            Visit(child, inner);
        }
    }

    private static void Draw(Graphic graphic, List<Component> components, bool hasEffects, Rect screen, in UISpace space)
    {
        float sx = space.scale.x;
        float sy = space.scale.y;
        // Nothing would be visible, and the clip conversion below would divide by zero.
        if (sx == 0f || sy == 0f) return;
        float gx = screen.x;
        // Screen space has y up and GUI space y down: with a height of 600, a top edge at 500
        // becomes 100.
        float gy = Screen.height - screen.yMax;
        if (space.pixelPerfect)
        {
            gx = MathF.Round(gx);
            gy = MathF.Round(gy);
        }

        Matrix4x4 matrix = Matrix4x4.identity;
        // The screen rectangle's corners are already sorted, so a negative scale moves the element
        // but does not mirror its content.
        matrix.m00 = MathF.Abs(sx);
        matrix.m11 = MathF.Abs(sy);
        matrix.m03 = gx;
        matrix.m13 = gy;
        var context = new UIDrawContext
        {
            commands = Commands,
            matrix = matrix,
            size = space.rect.size,
            alpha = space.alpha,
            hasClip = space.hasClip,
        };
        if (space.hasClip)
        {
            Rect c = space.clip;
            float cy = Screen.height - c.yMax;
            // Brings the clip into the element's unscaled units: clip x 150 with gx 100 and scale
            // 2 gives 25. Using the rounded origin keeps the clip in place on screen.
            context.clip = new Rect((c.x - gx) / matrix.m00, (cy - gy) / matrix.m11, c.width / matrix.m00, c.height / matrix.m11);
        }

        Color colour = graphic.drawnColor;
        if (hasEffects)
        {
            // Effects are appended before the graphic so that they lie behind it, in component
            // order.
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Shadow { enabled: true } effect) effect.Draw(ref context, graphic, colour);
            }
        }

        graphic.Draw(ref context, Vector2.zero, colour);
    }

    private static Rect ScreenRect(in UISpace space)
    {
        float x0 = space.pivot.x + space.scale.x * space.rect.xMin;
        float x1 = space.pivot.x + space.scale.x * space.rect.xMax;
        float y0 = space.pivot.y + space.scale.y * space.rect.yMin;
        float y1 = space.pivot.y + space.scale.y * space.rect.yMax;
        // A negative scale swaps the ends: pivot 100, scale -1 and a span of 0 to 50 give 100 and
        // 50, sorted to 50 to 100.
        return Rect.MinMaxRect(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Max(x0, x1), MathF.Max(y0, y1));
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.xMin, b.xMin);
        float y0 = MathF.Max(a.yMin, b.yMin);
        // Rectangles that do not meet give zero size instead of a negative one: 0 to 10 with 20 to
        // 30 becomes 20 to 20.
        float x1 = MathF.Max(x0, MathF.Min(a.xMax, b.xMax));
        float y1 = MathF.Max(y0, MathF.Min(a.yMax, b.yMax));
        return Rect.MinMaxRect(x0, y0, x1, y1);
    }
}
