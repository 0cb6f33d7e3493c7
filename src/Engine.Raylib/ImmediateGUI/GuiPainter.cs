using Engine.ImmediateGUI;
using Engine.Raylib.Content;
using Engine.Raylib.Rendering;
using Engine.Raylib.Fonts;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineMatrix = Engine.Mathematics.Matrix4x4;
using EngineRect = Engine.Mathematics.Rect;
using EngineVector3 = Engine.Mathematics.Vector3;
using RlVector2 = System.Numerics.Vector2;

namespace Engine.Raylib.ImmediateGUI;

/// <summary>
/// Draws a frame's GUI commands over the scene. The GUI matrix is applied to rectangle corners, so
/// it may scale and move but not rotate. Text is rasterised at its on-screen size to stay sharp.
/// </summary>
public sealed unsafe class GuiPainter(FontCache fonts, RaylibAssetBackend textures, NativeText scratch)
{
    public const int DefaultFontSize = 16;

    public static int PixelSize(int fontSize) => fontSize > 0 ? fontSize : DefaultFontSize;

    // Counted since the last TakeCounts; the library's texture of the draw before within the open batch (0: none yet).
    private int commandCount;
    private int clipChanges;
    private int batches;
    private int drawCalls;
    private uint batchTexture;

    /// <summary>What the draws since the last call asked of the library; the counts start again from nothing.</summary>
    public GuiDrawCounts TakeCounts()
    {
        var counts = new GuiDrawCounts(commandCount, clipChanges, batches, drawCalls);
        commandCount = clipChanges = batches = drawCalls = 0;
        return counts;
    }

    public void Draw(GUICommandList commands)
    {
        bool clipped = false;
        var clip = default(Rectangle);
        // Whatever the scene put in the batch is flushed with it: the GUI's first draw joins that batch.
        batchTexture = 0;
        foreach (ref readonly GUICommand command in commands.AsSpan())
        {
            if (command.hasClip)
            {
                Rectangle wanted = ToScreen(command.matrix, command.clip);
                if (!clipped || !Same(clip, wanted))
                {
                    clip = wanted;
                    clipped = true;
                    SetScissor(clip);
                }
            }
            else if (clipped)
            {
                LiftScissor();
                clipped = false;
            }
            switch (command.kind)
            {
                case GUICommandKind.FillRect:
                    Drawing(GetShapesTexture().Id);
                    DrawRectangleRec(ToScreen(command.matrix, command.rect), Handedness.Color(command.color));
                    break;
                case GUICommandKind.Texture:
                    DrawImage(command);
                    break;
                case GUICommandKind.Text:
                    DrawLine(command);
                    break;
            }
        }
        if (clipped)
            LiftScissor();
    }

    private void SetScissor(Rectangle clip)
    {
        clipChanges++;
        batchTexture = 0;
        BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
    }

    private void LiftScissor()
    {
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

    private void DrawImage(in GUICommand command)
    {
        if (!textures.TryGetTexture(command.texture, out Texture2D gpu))
            return;
        Rectangle source = Source(command.uv, gpu.Width, gpu.Height, command.texture is Engine.Content.RenderTexture);
        Drawing(gpu.Id);
        DrawTexturePro(gpu, source, ToScreen(command.matrix, command.rect), RlVector2.Zero, 0f, Handedness.Color(command.color));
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

    private void DrawLine(in GUICommand command)
    {
        ReadOnlySpan<char> text = command.TextSpan;
        if (text.IsEmpty)
            return;
        EngineMatrix m = command.matrix;
        float scale = MathF.Abs(m.m11);
        int size = Math.Max(1, (int)MathF.Round(PixelSize(command.fontSize) * (scale > 0f ? scale : 1f)));
        EngineVector3 origin = m.MultiplyPoint3x4(new EngineVector3(command.rect.x, command.rect.y, 0f));
        // Whole pixels keep the glyphs crisp under bilinear filtering.
        var position = new RlVector2(MathF.Round(origin.x), MathF.Round(origin.y));
        Font font = fonts.Get(command.font?.sourcePath, size, text);
        Drawing(font.Texture.Id);
        DrawTextEx(font, scratch.Encode(text), position, size, 0f, Handedness.Color(command.color));
    }

    private static Rectangle ToScreen(in EngineMatrix m, EngineRect r)
    {
        EngineVector3 a = m.MultiplyPoint3x4(new EngineVector3(r.xMin, r.yMin, 0f));
        EngineVector3 b = m.MultiplyPoint3x4(new EngineVector3(r.xMax, r.yMax, 0f));
        float x = MathF.Min(a.x, b.x);
        float y = MathF.Min(a.y, b.y);
        return new Rectangle(x, y, MathF.Abs(b.x - a.x), MathF.Abs(b.y - a.y));
    }

    private static bool Same(Rectangle a, Rectangle b) =>
        a.X == b.X && a.Y == b.Y && a.Width == b.Width && a.Height == b.Height;
}
