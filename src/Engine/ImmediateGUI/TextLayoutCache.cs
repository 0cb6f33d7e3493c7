using Engine.Content;
using Engine.Timing;

namespace Engine.ImmediateGUI;

/// <summary>
/// Lines laid out with advance-table metrics, kept per text, font, size, style and wrap width, so a label drawn
/// every frame is laid out once. When full, what was not used this frame goes; a change of metrics empties it.
/// </summary>
internal static class TextLayoutCache
{
    /// <summary>How many layouts are kept at most.</summary>
    public const int Capacity = 1024;

    // Sized for all it keeps at once: filling it never grows it again mid-game.
    private static readonly Dictionary<TextLayoutKey, TextLayoutEntry> Entries = new(Capacity);
    private static IGlyphMetrics? metrics;

    public static int Count => Entries.Count;

    public static TextLine[]? Find(IGlyphMetrics current, string text, Font? font, int fontSize, FontStyle fontStyle, float width)
    {
        if (!ReferenceEquals(current, metrics))
        {
            Entries.Clear();
            metrics = current;
            return null;
        }

        if (!Entries.TryGetValue(new TextLayoutKey(text, font, fontSize, fontStyle, width), out TextLayoutEntry? entry))
        {
            return null;
        }

        entry.LastUsed = Time.frameCount;
        return entry.Lines;
    }

    public static void Keep(IGlyphMetrics current, string text, Font? font, int fontSize, FontStyle fontStyle, float width, List<TextLine> lines)
    {
        if (!ReferenceEquals(current, metrics))
        {
            Entries.Clear();
            metrics = current;
        }

        if (Entries.Count >= Capacity)
        {
            Sweep();
        }

        Entries[new TextLayoutKey(text, font, fontSize, fontStyle, width)] = new TextLayoutEntry(lines.ToArray(), Time.frameCount);
    }

    internal static void Reset()
    {
        Entries.Clear();
        metrics = null;
    }

    private static void Sweep()
    {
        int frame = Time.frameCount;
        foreach (KeyValuePair<TextLayoutKey, TextLayoutEntry> pair in Entries)
        {
            if (pair.Value.LastUsed != frame)
            {
                Entries.Remove(pair.Key);
            }
        }

        // More texts than it holds in one frame: start over rather than grow without bound.
        if (Entries.Count >= Capacity)
        {
            Entries.Clear();
        }
    }
}
