using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.Interface;

/// <summary>A content with a name, description and info as given, of no type.</summary>
internal sealed class NamedContent(string name, string description = "", string info = "") : IContent
{
    public int ID => 0;

    public int TypeID => 0;

    public string GetName() => name;

    public string GetDescription() => description;

    public string GetIconTextCode() => "#icon#";

    public Texture? GetIcon() => null;

    public GUIContent GetContent() => new(name);

    public IContentSimple? GetTypeContent() => null;

    public string GetInfo(Combatant? combatant) => info;
}
