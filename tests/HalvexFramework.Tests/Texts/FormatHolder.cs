using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Texts;

/// <summary>A record holding a text format, as HUD elements and labels do.</summary>
public sealed class FormatHolder : BaseData
{
    public TextFormat format = TextFormat.Default;
}
