using Raylib_cs;

namespace Engine.Raylib.ImmediateGUI;

/// <summary>
/// The order to draw a run of GUI draws in, grouped by texture where the picture stays the same: each texture change
/// within a batch costs the library a draw call. A draw joins the last earlier group of its texture when it overlaps
/// none of the draws it would move past, so whatever overlaps keeps its painter's order and every pixel ends the same.
/// </summary>
public sealed class GuiDrawOrder
{
    private Rectangle[] bounds = new Rectangle[64];
    // The draw after each one within its group; -1 for a group's last.
    private int[] next = new int[64];
    private int[] order = new int[64];
    private Group[] groups = new Group[16];
    private int count;
    private int groupCount;

    /// <summary>Draws added since the last <see cref="Clear"/>, numbered from 0 in the order they came.</summary>
    public int Count => count;

    /// <summary>Adds the next draw: the pixels it may touch and the texture it samples.</summary>
    public void Add(Rectangle area, uint texture)
    {
        if (count == bounds.Length)
        {
            Array.Resize(ref bounds, count * 2);
            Array.Resize(ref next, count * 2);
            Array.Resize(ref order, count * 2);
        }
        int draw = count++;
        bounds[draw] = area;
        next[draw] = -1;
        for (int g = groupCount - 1; g >= 0; g--)
        {
            ref Group group = ref groups[g];
            if (group.texture == texture)
            {
                next[group.last] = draw;
                group.last = draw;
                group.Take(area);
                return;
            }
            if (Overlaps(group, area))
                break;
        }
        if (groupCount == groups.Length)
            Array.Resize(ref groups, groupCount * 2);
        groups[groupCount++] = new Group(texture, draw, area);
    }

    /// <summary>The draws' numbers in the order to draw them; valid until the next <see cref="Add"/> or <see cref="Clear"/>.</summary>
    public ReadOnlySpan<int> Order()
    {
        int n = 0;
        for (int g = 0; g < groupCount; g++)
        {
            for (int draw = groups[g].first; draw >= 0; draw = next[draw])
                order[n++] = draw;
        }
        return order.AsSpan(0, n);
    }

    public void Clear() => count = groupCount = 0;

    /// <summary>How many texture groups the draws make: the draw calls they cost within one batch.</summary>
    public int Groups => groupCount;

    private bool Overlaps(in Group group, Rectangle area)
    {
        if (!group.Reaches(area))
            return false;
        for (int draw = group.first; draw >= 0; draw = next[draw])
        {
            if (Overlaps(bounds[draw], area))
                return true;
        }
        return false;
    }

    // Edges that meet count as overlapping: a pixel on the seam is not worth the doubt.
    private static bool Overlaps(Rectangle a, Rectangle b) =>
        a.X <= b.X + b.Width && b.X <= a.X + a.Width && a.Y <= b.Y + b.Height && b.Y <= a.Y + a.Height;

    // A group's draws and the box around them, kept by its edges so that no rounding narrows it.
    private struct Group(uint texture, int draw, Rectangle area)
    {
        public readonly uint texture = texture;
        public readonly int first = draw;
        public int last = draw;
        private float left = area.X;
        private float top = area.Y;
        private float right = area.X + area.Width;
        private float bottom = area.Y + area.Height;

        public void Take(Rectangle area)
        {
            left = MathF.Min(left, area.X);
            top = MathF.Min(top, area.Y);
            right = MathF.Max(right, area.X + area.Width);
            bottom = MathF.Max(bottom, area.Y + area.Height);
        }

        public readonly bool Reaches(Rectangle area) =>
            left <= area.X + area.Width && area.X <= right && top <= area.Y + area.Height && area.Y <= bottom;
    }
}
