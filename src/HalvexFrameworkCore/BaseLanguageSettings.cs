using Engine.Content;
using Engine.ImmediateGUI;

namespace HalvexFramework;

/// <summary>The base of the lists whose entries have a name, a description and an icon per language.</summary>
public abstract class BaseLanguageSettings : BaseSettings
{
    public abstract string GetDescription(int index);

    public abstract Texture? GetIcon(int index);

    /// <summary>A new GUI content of the entry's name and icon.</summary>
    public GUIContent GetContent(int index) => new(GetName(index), GetIcon(index));
}
