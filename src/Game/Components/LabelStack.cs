using Engine.Mathematics;

namespace Game.Components;

/// <summary>
/// Places one frame's labels over their anchors (a screen point each, with its depth): each label stands centred above
/// its anchor, and a label that would cover one nearer to the camera moves up just above it, so labels of combatants
/// standing behind each other stack instead of overlapping. Kept between frames: laying out allocates nothing.
/// </summary>
public sealed class LabelStack
{
    private (int Index, Rect Rect, float Depth)[] labels = new (int, Rect, float)[8];
    private int count;

    public int Count => count;

    public void Clear() => count = 0;

    /// <summary>The label of entry <paramref name="index"/>, of the size given, goes above the GUI point (x, bottom), <paramref name="depth"/> from the camera.</summary>
    public void Add(int index, float x, float bottom, float width, float height, float depth)
    {
        if (count == labels.Length)
        {
            Array.Resize(ref labels, count * 2);
        }
        labels[count++] = (index, new Rect(x - width / 2, bottom - height, width, height), depth);
    }

    /// <summary>Lays the labels out, the nearest first, <paramref name="gap"/> pixels apart where they stack; afterwards <see cref="this[int]"/> gives each.</summary>
    public void Layout(float gap)
    {
        // Nearest first, by insertion: a handful of labels, and no comparer to allocate.
        for (int i = 1; i < count; i++)
        {
            (int, Rect, float Depth) item = labels[i];
            int j = i - 1;
            while (j >= 0 && labels[j].Depth > item.Depth)
            {
                labels[j + 1] = labels[j];
                j--;
            }
            labels[j + 1] = item;
        }
        for (int i = 1; i < count; i++)
        {
            Rect rect = labels[i].Rect;
            // Each move goes above a label placed before, so at most one move for each of them.
            for (int moves = 0; moves < i; moves++)
            {
                int covered = FirstOverlap(rect, i);
                if (covered < 0)
                {
                    break;
                }
                rect.y = labels[covered].Rect.y - gap - rect.height;
            }
            labels[i].Rect = rect;
        }
    }

    /// <summary>The <paramref name="i"/>-th label laid out, nearest first: its entry and its rectangle.</summary>
    public (int Index, Rect Rect) this[int i] => (labels[i].Index, labels[i].Rect);

    private int FirstOverlap(Rect rect, int placed)
    {
        for (int k = 0; k < placed; k++)
        {
            Rect other = labels[k].Rect;
            if (rect.x < other.x + other.width && other.x < rect.x + rect.width && rect.y < other.y + other.height && other.y < rect.y + rect.height)
            {
                return k;
            }
        }
        return -1;
    }
}
