using Engine.Content;
using Engine.Mathematics;
using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// Something a canvas draws in its layout rectangle. The drawn colour is <see cref="color"/> × <see cref="tint"/>
/// × the state colour of a control that targets it, its alpha faded by the groups above.
/// </summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.white;

    /// <summary>A second colour factor, for whoever colours the object from outside (fades, flashes).</summary>
    public Color tint = Color.white;

    /// <summary>A culled graphic neither draws nor takes the pointer; its children still do.</summary>
    public bool cull;

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool raycastTarget = true;

    public Material? material;

    // Set by the control that shows its state through this graphic; a third factor, apart from color and tint.
    [NotCopied]
    internal Color stateColor = Color.white;

    public RectTransform rectTransform => GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>The colour the canvas draws with, before group alpha.</summary>
    public Color drawnColor => color * tint * stateColor;

    /// <summary>The colour the control showing its state through this graphic gives it now (white without one).</summary>
    public Color currentStateColor => stateColor;

    /// <summary>Adds this graphic's draws in <paramref name="colour"/>, moved by <paramref name="offset"/> (GUI pixels, y down; effects draw copies).</summary>
    internal abstract void Draw(ref UIDrawContext context, Vector2 offset, Color colour);
}
