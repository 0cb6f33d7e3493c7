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

    public readonly void Fill(Rect rect, Color colour) => Command(GUICommandKind.FillRect, rect, colour);

    public readonly void Texture(Rect rect, Rect uv, Texture texture, Color colour)
    {
        ref GUICommand command = ref Command(GUICommandKind.Texture, rect, colour);
        command.uv = uv;
        command.texture = texture;
    }

    public readonly void Text(Rect rect, string text, int start, int length, Font? font, int fontSize, FontStyle fontStyle, Color colour) =>
        Command(GUICommandKind.Text, rect, colour).SetText(text, start, length, font, fontSize, fontStyle);

    // Written in place: a command is too large to build and then copy. The element's fade, transform and mask
    // go with every draw.
    private readonly ref GUICommand Command(GUICommandKind kind, Rect rect, Color colour)
    {
        colour.a *= alpha;
        return ref commands.Append(kind, rect, colour, in matrix, clip, hasClip);
    }
}
