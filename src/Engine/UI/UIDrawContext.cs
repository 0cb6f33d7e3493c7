using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// One element's drawing space during the canvas walk: GUI coordinates with the origin at the element's
/// top left, y down, its unscaled size, and the mask clip in the same space.
/// </summary>
internal struct UIDrawContext
{
    public GUICommandList commands;
    public Matrix4x4 matrix;
    public Vector2 size;
    public Rect clip;
    public bool hasClip;
    public float alpha;

    public readonly void Fill(Rect rect, Color colour)
    {
        colour.a *= alpha;
        commands.Add(new GUICommand
        {
            kind = GUICommandKind.FillRect,
            rect = rect,
            color = colour,
            matrix = matrix,
            clip = clip,
            hasClip = hasClip,
        });
    }

    public readonly void Texture(Rect rect, Rect uv, Texture texture, Color colour)
    {
        colour.a *= alpha;
        commands.Add(new GUICommand
        {
            kind = GUICommandKind.Texture,
            rect = rect,
            uv = uv,
            texture = texture,
            color = colour,
            matrix = matrix,
            clip = clip,
            hasClip = hasClip,
        });
    }

    public readonly void Text(Rect rect, string text, int start, int length, Font? font, int fontSize, FontStyle fontStyle, Color colour)
    {
        colour.a *= alpha;
        commands.Add(new GUICommand
        {
            kind = GUICommandKind.Text,
            rect = rect,
            text = text,
            textStart = start,
            textLength = length,
            font = font,
            fontSize = fontSize,
            fontStyle = fontStyle,
            color = colour,
            matrix = matrix,
            clip = clip,
            hasClip = hasClip,
        });
    }
}
