using Engine.Content;
using Engine.ImmediateGUI;

namespace HalvexFramework.GUISystem;

/// <summary>A content with no name, description or icon, where a type content is needed but the data has none.</summary>
public sealed class EmptyContentSimple : IContentSimple
{
    public int ID => -1;

    public string GetName() => string.Empty;

    public string GetDescription() => string.Empty;

    public string GetIconTextCode() => string.Empty;

    public Texture? GetIcon() => null;

    public GUIContent GetContent() => new(string.Empty);
}
