/*
 * Gives tests a content made from a name and an optional icon, with a description derived from the
 * name and a fixed ID of 0.
 */
using Engine.Content;
using Engine.ImmediateGUI;

namespace HalvexFramework.Tests.UI;

/// <summary>A named content for tooltips and placeholders.</summary>
internal sealed class TestContent(string name, Texture? icon = null) : IContentSimple
{
    public int ID => 0;

    public string GetName() => name;

    public string GetDescription() => name + " text";

    public string GetIconTextCode() => string.Empty;

    public Texture? GetIcon() => icon;

    public GUIContent GetContent() => new(name, icon);
}
