using Engine.Content;
using Engine.ImmediateGUI;

namespace HalvexFramework;

/// <summary>Anything shown as a content entry: its id, texts and icon in the current language.</summary>
public interface IContentSimple
{
    int ID { get; }

    string GetName();

    string GetDescription();

    /// <summary>The text code that shows the content's icon in a text.</summary>
    string GetIconTextCode();

    Texture? GetIcon();

    GUIContent GetContent();
}
