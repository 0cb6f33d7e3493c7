/*
 * Holds the texts and icon of one entry for a single language; GetContent pairs name and icon in a
 * new GUIContent per call and leaves the description out.
 */
using Engine.Content;
using Engine.ImmediateGUI;

namespace HalvexFramework.TextSystem;

/// <summary>Name, description and icon of a data entry in one language.</summary>
public class LanguageInfo : BaseData
{
    public string name = string.Empty;
    public string description = string.Empty;
    public Texture? icon;

    public LanguageInfo()
    {
    }

    public LanguageInfo(string name)
    {
        this.name = name;
    }

    public string GetName() => name;

    public string GetDescription() => description;

    public Texture? GetIcon() => icon;

    public GUIContent GetContent() => new(name, icon);
}
