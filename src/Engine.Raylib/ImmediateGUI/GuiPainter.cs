using Engine.ImmediateGUI;
using Engine.Raylib.Content;
using Engine.Raylib.Rendering;
using Engine.Raylib.Fonts;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineMatrix = Engine.Mathematics.Matrix4x4;
using EngineRect = Engine.Mathematics.Rect;
using EngineVector3 = Engine.Mathematics.Vector3;
using RlColor = Raylib_cs.Color;
using RlVector2 = System.Numerics.Vector2;

namespace Engine.Raylib.ImmediateGUI;

/// <summary>
/// Draws a frame's GUI commands over the scene. The GUI matrix is applied to rectangle corners, so
/// it may scale and move but not rotate. Text is rasterised at its on-screen size to stay sharp.
/// A clip is set only where it would cut something of what is drawn: each clip change flushes the library's batch,
/// and a box's content mostly lies within its clip. A fill of one colour is cut to its clip in place of setting it,
/// and a command the clip hides wholly is left out. Between clip changes the commands are drawn in texture order
/// where nothing they move past overlaps them (<see cref="GuiDrawOrder"/>), so each texture costs one draw call.
/// </summary>
public sealed unsafe class GuiPainter(FontCache fonts, RaylibAssetBackend textures, NativeText scratch)
{
    public const int DefaultFontSize = 16;

    public static int PixelSize(int fontSize) => fontSize > 0 ? fontSize : DefaultFontSize;

    // Each font's glyph places by code point, by atlas texture (a font taking in new code points gets a new one).
    private readonly Dictionary<uint, GlyphIndex> indexes = [];

    // Counted since the last TakeCounts; the library's texture of the draw before within the open batch (0: none yet).
    private int commandCount;
    private int clipChanges;
    private int batches;
    private int drawCalls;
    private uint batchTexture;

    // The command at hand, as the library draws it.
    private Rectangle drawn;
    private Texture2D image;
    private Rectangle imageSource;
    private Font lineFont;
    private RlVector2 linePosition;
    private int lineSize;
    private bool solidImage;

    // The commands under the clip at hand, drawn when it changes.
    private readonly GuiDrawOrder order = new();
    private Pending[] pending = new Pending[64];
    private int pendingCount;

    /// <summary>What the draws since the last call asked of the library; the counts start again from nothing.</summary>
    public GuiDrawCounts TakeCounts()
    {
        var counts = new GuiDrawCounts(commandCount, clipChanges, batches, drawCalls);
        commandCount = clipChanges = batches = drawCalls = 0;
        return counts;
    }

    public void Draw(GUICommandList commands)
    {
        ReadOnlySpan<GUICommand> span = commands.AsSpan();
        bool clipped = false;
        var clip = default(Rectangle);
        // Whatever the scene put in the batch is flushed with it: the GUI's first draw joins that batch.
        batchTexture = 0;
        for (int i = 0; i < span.Length; i++)
        {
            ref readonly GUICommand command = ref span[i];
            if (!Prepare(command))
                continue;
            if (command.hasClip)
            {
                Rectangle wanted = Scissor(ToScreen(command.matrix, command.clip));
                if (!Inside(drawn, wanted))
                {
                    if (!Overlaps(drawn, wanted))
                        continue;
                    // A fill of one colour is cut by moving its sides, which draws the pixels the clip would keep
                    // and keeps the batch going.
                    if (command.kind == GUICommandKind.FillRect || (command.kind == GUICommandKind.Texture && solidImage))
                        drawn = Cut(drawn, wanted);
                }
                if (Inside(drawn, wanted))
                {
                    // The clip would cut nothing: no clip, or any other that cuts nothing of it either, draws the same.
                    if (clipped && !Inside(drawn, clip))
                    {
                        LiftScissor(span);
                        clipped = false;
                    }
                }
                else if (!clipped || !Same(clip, wanted))
                {
                    clip = wanted;
                    clipped = true;
                    SetScissor(span, clip);
                }
            }
            else if (clipped && !Inside(drawn, clip))
            {
                LiftScissor(span);
                clipped = false;
            }
            Queue(i, command.kind);
        }
        Flush(span);
        if (clipped)
            LiftScissor(span);
    }

    // Kept until the clip changes, then drawn in texture order.
    private void Queue(int index, GUICommandKind kind)
    {
        if (pendingCount == pending.Length)
            Array.Resize(ref pending, pendingCount * 2);
        uint texture;
        switch (kind)
        {
            case GUICommandKind.FillRect:
                texture = GetShapesTexture().Id;
                break;
            case GUICommandKind.Texture:
                texture = image.Id;
                break;
            default:
                texture = lineFont.Texture.Id;
                break;
        }
        pending[pendingCount++] = new Pending(index, kind, drawn, image, imageSource, lineFont, linePosition, lineSize);
        order.Add(drawn, texture);
    }

    private void Flush(ReadOnlySpan<GUICommand> commands)
    {
        foreach (int p in order.Order())
        {
            ref readonly Pending draw = ref pending[p];
            RlColor color = Handedness.Color(commands[draw.Index].color);
            switch (draw.Kind)
            {
                case GUICommandKind.FillRect:
                    Drawing(GetShapesTexture().Id);
                    DrawRectangleRec(draw.Drawn, color);
                    break;
                case GUICommandKind.Texture:
                    Drawing(draw.Image.Id);
                    DrawTexturePro(draw.Image, draw.Source, draw.Drawn, RlVector2.Zero, 0f, color);
                    break;
                case GUICommandKind.Text:
                    Drawing(draw.Font.Texture.Id);
                    DrawTextEx(draw.Font, scratch.Encode(commands[draw.Index].TextSpan), draw.Position, draw.Size, 0f, color);
                    break;
            }
        }
        order.Clear();
        pendingCount = 0;
    }

    // Where the command draws on the screen, and what it draws with; false when it draws nothing.
    private bool Prepare(in GUICommand command)
    {
        switch (command.kind)
        {
            case GUICommandKind.FillRect:
                drawn = ToScreen(command.matrix, command.rect);
                return drawn.Width > 0f && drawn.Height > 0f;
            case GUICommandKind.Texture:
                if (!textures.TryGetTexture(command.texture, out image, out solidImage))
                    return false;
                imageSource = Source(command.uv, image.Width, image.Height, command.texture is Engine.Content.RenderTexture);
                drawn = ToScreen(command.matrix, command.rect);
                return drawn.Width > 0f && drawn.Height > 0f;
            case GUICommandKind.Text:
                return PrepareLine(command);
            default:
                return false;
        }
    }

    private bool PrepareLine(in GUICommand command)
    {
        ReadOnlySpan<char> text = command.TextSpan;
        if (text.IsEmpty)
            return false;
        EngineMatrix m = command.matrix;
        float scale = MathF.Abs(m.m11);
        lineSize = Math.Max(1, (int)MathF.Round(PixelSize(command.fontSize) * (scale > 0f ? scale : 1f)));
        EngineVector3 origin = m.MultiplyPoint3x4(new EngineVector3(command.rect.x, command.rect.y, 0f));
        // Whole pixels keep the glyphs crisp under bilinear filtering.
        linePosition = new RlVector2(MathF.Round(origin.x), MathF.Round(origin.y));
        lineFont = fonts.Get(command.font?.sourcePath, lineSize, text);
        drawn = LineBounds(lineFont, lineSize, linePosition, text);
        return drawn.Width > 0f;
    }

    // The pixels the library's glyph quads cover, walked as it draws them. At the font's own size each quad's
    // texels meet whole pixels, so the transparent padding around a glyph's atlas part draws nothing and only the
    // part counts; at another size the padding is counted too.
    private Rectangle LineBounds(Font font, int size, RlVector2 position, ReadOnlySpan<char> text)
    {
        GlyphIndex glyphs = Glyphs(font);
        float scale = size / (float)font.BaseSize;
        float pad = scale == 1f ? 0f : font.GlyphPadding;
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        float pen = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            int codePoint = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codePoint = char.ConvertToUtf32(text[i], text[i + 1]);
                i++;
            }
            else if (char.IsSurrogate(text[i]))
            {
                // Encoded for the library as the replacement character.
                codePoint = 0xFFFD;
            }
            int index = glyphs.Of(codePoint);
            GlyphInfo glyph = font.Glyphs[index];
            Rectangle rec = font.Recs[index];
            if (codePoint != ' ' && codePoint != '\t')
            {
                float x = position.X + pen + (glyph.OffsetX - pad) * scale;
                float y = position.Y + (glyph.OffsetY - pad) * scale;
                left = MathF.Min(left, x);
                top = MathF.Min(top, y);
                right = MathF.Max(right, x + (rec.Width + 2f * pad) * scale);
                bottom = MathF.Max(bottom, y + (rec.Height + 2f * pad) * scale);
            }
            pen += (glyph.AdvanceX == 0 ? rec.Width : glyph.AdvanceX) * scale;
        }
        return left > right ? default : new Rectangle(left, top, right - left, bottom - top);
    }

    private GlyphIndex Glyphs(Font font)
    {
        if (!indexes.TryGetValue(font.Texture.Id, out GlyphIndex? index))
        {
            index = new GlyphIndex(font);
            indexes[font.Texture.Id] = index;
        }
        return index;
    }

    private void SetScissor(ReadOnlySpan<GUICommand> commands, Rectangle clip)
    {
        Flush(commands);
        clipChanges++;
        batchTexture = 0;
        BeginScissorMode((int)clip.X, (int)clip.Y, (int)clip.Width, (int)clip.Height);
    }

    private void LiftScissor(ReadOnlySpan<GUICommand> commands)
    {
        Flush(commands);
        clipChanges++;
        batchTexture = 0;
        EndScissorMode();
    }

    private void Drawing(uint texture)
    {
        commandCount++;
        if (batchTexture == 0)
            batches++;
        if (texture != batchTexture)
            drawCalls++;
        batchTexture = texture;
    }

    /// <summary>The library's source rectangle for the part <paramref name="uv"/> (0..1 from the image's top left).</summary>
    public static Rectangle Source(EngineRect uv, int width, int height, bool rowsBottomUp)
    {
        var source = new Rectangle(uv.x * width, uv.y * height, uv.width * width, uv.height * height);
        if (rowsBottomUp)
        {
            // Render targets hold their rows bottom up: the part starts at its lowest stored row, counted from the
            // bottom, and a negative height reads upwards from there. The library steps past that height itself, so
            // a start moved there already would sample beyond the texture, where clamping repeats the edge row.
            source.Y = (1f - uv.y - uv.height) * height;
            source.Height = -source.Height;
        }
        return source;
    }

    /// <summary>Whether <paramref name="inner"/> lies within <paramref name="outer"/>, edges included.</summary>
    public static bool Inside(Rectangle inner, Rectangle outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.X + inner.Width <= outer.X + outer.Width && inner.Y + inner.Height <= outer.Y + outer.Height;

    /// <summary>The whole pixels the library's scissor keeps for a clip: its start rounded down, its size up.</summary>
    public static Rectangle Scissor(Rectangle clip) =>
        new(MathF.Floor(clip.X), MathF.Floor(clip.Y), MathF.Ceiling(clip.Width), MathF.Ceiling(clip.Height));

    private static Rectangle ToScreen(in EngineMatrix m, EngineRect r)
    {
        EngineVector3 a = m.MultiplyPoint3x4(new EngineVector3(r.xMin, r.yMin, 0f));
        EngineVector3 b = m.MultiplyPoint3x4(new EngineVector3(r.xMax, r.yMax, 0f));
        float x = MathF.Min(a.x, b.x);
        float y = MathF.Min(a.y, b.y);
        return new Rectangle(x, y, MathF.Abs(b.x - a.x), MathF.Abs(b.y - a.y));
    }

    // Whether the two share any area: a rectangle that only meets the clip's edge draws nothing inside it.
    private static bool Overlaps(Rectangle a, Rectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>
    /// <paramref name="area"/> within <paramref name="clip"/>: only a side that crosses the clip moves, onto the clip's
    /// whole-pixel edge, and the others keep their values, so the pixels inside the clip are the ones it covered.
    /// </summary>
    public static Rectangle Cut(Rectangle area, Rectangle clip)
    {
        CutAxis(ref area.X, ref area.Width, clip.X, clip.Width);
        CutAxis(ref area.Y, ref area.Height, clip.Y, clip.Height);
        return area;
    }

    private static void CutAxis(ref float start, ref float size, float clipStart, float clipSize)
    {
        float end = start + size;
        float clipEnd = clipStart + clipSize;
        if (start < clipStart || end > clipEnd)
        {
            float cutStart = MathF.Max(start, clipStart);
            size = MathF.Min(end, clipEnd) - cutStart;
            start = cutStart;
        }
    }

    private static bool Same(Rectangle a, Rectangle b) =>
        a.X == b.X && a.Y == b.Y && a.Width == b.Width && a.Height == b.Height;

    // A command ready to draw, as the library draws it.
    private readonly record struct Pending(int Index, GUICommandKind Kind, Rectangle Drawn, Texture2D Image, Rectangle Source,
        Font Font, RlVector2 Position, int Size);

    // As the library finds a code point's glyph: the first with its value, else the question mark's (the last one).
    private sealed class GlyphIndex
    {
        private const int DenseCount = 0x250;
        private readonly int[] dense = new int[DenseCount];
        private readonly Dictionary<int, int> sparse = [];
        private readonly int fallback;

        public GlyphIndex(Font font)
        {
            Array.Fill(dense, -1);
            for (int i = 0; i < font.GlyphCount; i++)
            {
                int value = font.Glyphs[i].Value;
                if (value == '?')
                    fallback = i;
                if ((uint)value < DenseCount)
                {
                    if (dense[value] < 0)
                        dense[value] = i;
                }
                else
                {
                    sparse.TryAdd(value, i);
                }
            }
        }

        public int Of(int codePoint)
        {
            if ((uint)codePoint < DenseCount)
                return dense[codePoint] is >= 0 and int found ? found : fallback;
            return sparse.TryGetValue(codePoint, out int index) ? index : fallback;
        }
    }
}
