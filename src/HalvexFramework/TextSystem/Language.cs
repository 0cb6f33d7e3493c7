using Engine.Content;

namespace HalvexFramework.TextSystem;

/// <summary>One language of the project.</summary>
public class Language : BaseIndexData
{
    public string name = string.Empty;
    public string description = string.Empty;
    public Texture? icon;
    public bool initialLanguage;

    public Language()
    {
    }

    public Language(string name)
    {
        this.name = name;
    }

    public int ID => RealID;

    public string GetName() => name;

    public string GetDescription() => description;

    public Texture? GetIcon() => icon;
}
