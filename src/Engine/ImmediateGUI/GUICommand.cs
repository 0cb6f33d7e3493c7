using Engine.Content;
using Engine.Mathematics;

namespace Engine.ImmediateGUI;

/// <summary>
/// One draw of the GUI pass. Rectangles are in GUI coordinates (origin top left, y down, pixels) before
/// <see cref="matrix"/>; the backend maps a point p to the screen as matrix.MultiplyPoint3x4(p).
/// </summary>
public struct GUICommand
{
    public GUICommandKind kind;

    /// <summary>Fill area, texture destination, or a text line's box (position, measured width, line height).</summary>
    public Rect rect;

    /// <summary>For textures: the part of the image drawn, in 0..1 with (0, 0) at the image's top left.</summary>
    public Rect uv;

    /// <summary>Final colour or tint, with the GUI colours and the style's colour already applied.</summary>
    public Color color;

    public Matrix4x4 matrix;

    /// <summary>When <see cref="hasClip"/> is set, nothing may be drawn outside this rect (same space as <see cref="rect"/>).</summary>
    public Rect clip;

    public bool hasClip;

    public Texture? texture;

    /// <summary>For textures drawn with a material; its colour is already in <see cref="color"/>.</summary>
    public Material? material;

    /// <summary>Null is the backend's default font.</summary>
    public Font? font;

    public int fontSize;
    public FontStyle fontStyle;

    /// <summary>The text drawn is text[textStart .. textStart + textLength]; it holds no line breaks.</summary>
    public string? text;

    public int textStart;
    public int textLength;

    /// <summary>The GUI depth when recorded: larger depths are drawn first, so they end up behind.</summary>
    public int depth;

    internal int sequence;

    /// <summary>Makes the command draw text[start .. start + length] in the given font, size and style.</summary>
    internal void SetText(string text, int start, int length, Font? font, int fontSize, FontStyle fontStyle)
    {
        (this.text, textStart, textLength) = (text, start, length);
        (this.font, this.fontSize, this.fontStyle) = (font, fontSize, fontStyle);
    }

    public readonly ReadOnlySpan<char> TextSpan => text is null ? default : text.AsSpan(textStart, textLength);
}
