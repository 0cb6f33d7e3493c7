using Engine.Mathematics;
using HalvexFramework.TextSystem;

namespace HalvexFramework.GUISystem;

/// <summary>The padding and text format of the header rows above a list.</summary>
public class HeaderSettings : BaseRetainedData
{
    public Vector4 padding = new(10, 10, 10, 10);
    public bool oneline;
    public float lineSpacing = 10;
    public TextFormat textFormat = TextFormat.Default;
}
