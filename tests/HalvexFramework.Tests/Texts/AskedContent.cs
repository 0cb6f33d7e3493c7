/*
 * Notes the name of each text part in Asked, in order of the calls, so that repeated reads show up
 * as repeated entries.
 */
using Engine.Content;
using Engine.ImmediateGUI;

namespace HalvexFramework.Tests.Texts;

/// <summary>A content that counts each text asked of it.</summary>
internal sealed class AskedContent : IContentSimple
{
    public List<string> Asked { get; } = [];

    public int ID => 0;

    public string GetName() => Ask("name", "Aria");

    public string GetDescription() => Ask("description", "a knight");

    public string GetIconTextCode() => Ask("icon", "#icon#");

    public Texture? GetIcon() => null;

    /// <summary>
    /// Goes through GetName, so it adds a "name" entry too.
    /// </summary>
    public GUIContent GetContent() => new(GetName());

    private string Ask(string part, string value)
    {
        Asked.Add(part);
        return value;
    }
}
