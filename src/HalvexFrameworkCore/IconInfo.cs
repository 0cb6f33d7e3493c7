using Engine.Content;

namespace HalvexFramework;

/// <summary>One icon, e.g. one entry per language of a quest's icons.</summary>
public class IconInfo : BaseData
{
    public Texture? icon;
}
