/*
 * Supplies console tests with content whose texts all derive from one name, so a printed line
 * shows which placeholder was filled: "HP" gives "HP text" as description and "[HP]" as icon code.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Combatants;
using HalvexFramework.Tests.UI;

namespace HalvexFramework.Tests.Console;

/// <summary>A content with a type, its description and icon code told by its name.</summary>
internal sealed class NamedContent(string name, string? type = null) : IContent
{
    public int ID => 0;

    public int TypeID => 0;

    public string GetName() => name;

    public string GetDescription() => name + " text";

    public string GetIconTextCode() => "[" + name + "]";

    public Texture? GetIcon() => null;

    public GUIContent GetContent() => new(name);

    /// <summary>
    /// Null without a type; otherwise the type's name is carried by a content of its own.
    /// </summary>
    public IContentSimple? GetTypeContent() => type == null ? null : new TestContent(type);

    public string GetInfo(Combatant? combatant) => string.Empty;
}
