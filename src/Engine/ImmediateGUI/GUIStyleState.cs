using Engine.Content;
using Engine.Mathematics;

namespace Engine.ImmediateGUI;

/// <summary>How a style looks in one state: text colour and a background texture or colour.</summary>
public sealed class GUIStyleState
{
    public Color textColor = Color.black;

    /// <summary>Drawn stretched behind the content; wins over <see cref="backgroundColor"/>.</summary>
    public Texture2D? background;

    /// <summary>A plain fill behind the content when there is no background texture; clear draws nothing.</summary>
    public Color backgroundColor = Color.clear;

    public bool HasBackground => background is not null || backgroundColor.a > 0f;

    public GUIStyleState Copy() => new() { textColor = textColor, background = background, backgroundColor = backgroundColor };
}
