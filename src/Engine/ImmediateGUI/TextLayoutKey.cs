/*
 * Identifies one layout in the dictionary of TextLayoutCache, which looks it up by hash and then
 * by Equals; both use the same five values, so equal keys hash alike.
 */
using System.Runtime.CompilerServices;
using Engine.Content;

namespace Engine.ImmediateGUI;

/// <summary>What a kept layout depends on: the text by content, the font by identity, size, style and wrap width (0: none).</summary>
internal readonly struct TextLayoutKey(string text, Font? font, int fontSize, FontStyle fontStyle, float width) : IEquatable<TextLayoutKey>
{
    private readonly string text = text;
    private readonly Font? font = font;
    private readonly int fontSize = fontSize;
    private readonly FontStyle fontStyle = fontStyle;
    private readonly float width = width;

    /// <summary>
    /// The text is compared last, only when all else matches; float.Equals also lets a NaN width
    /// equal itself, which == would not.
    /// </summary>
    public bool Equals(TextLayoutKey other) =>
        ReferenceEquals(font, other.font) && fontSize == other.fontSize && fontStyle == other.fontStyle && width.Equals(other.width)
        && string.Equals(text, other.text, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is TextLayoutKey other && Equals(other);

    /// <summary>
    /// The identity hash agrees with ReferenceEquals in Equals, whatever equality Font may define.
    /// </summary>
    public override int GetHashCode() =>
        HashCode.Combine(string.GetHashCode(text, StringComparison.Ordinal), font is null ? 0 : RuntimeHelpers.GetHashCode(font), fontSize, fontStyle, width);
}
