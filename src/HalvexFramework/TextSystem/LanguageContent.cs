using Engine.Content;
using Engine.ImmediateGUI;

namespace HalvexFramework.TextSystem;

/// <summary>Name and icon of a button or an info in one language.</summary>
public class LanguageContent : BaseData
{
    public string name = string.Empty;
    public Texture? icon;

    public LanguageContent()
    {
    }

    public LanguageContent(string name)
    {
        this.name = name;
    }

    public string GetName() => name;

    public Texture? GetIcon() => icon;

    public GUIContent GetContent() => new(name, icon);

    public ChoiceContent GetChoiceContent() => new(GetContent());
}
