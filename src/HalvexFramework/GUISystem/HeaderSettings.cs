using Engine.Mathematics;
using HalvexFramework.TextSystem;

namespace HalvexFramework.GUISystem;

/// <summary>Padding and text format of the header rows over a box's choices.</summary>
public class HeaderSettings : BaseData
{
    /// <summary>Left, top, right, bottom.</summary>
    public Vector4 padding = new(10, 10, 10, 10);
    public bool oneline;
    public float lineSpacing = 10;
    public TextFormat textFormat = TextFormat.Default;
}
