/*
 * Presents a scene object type as one object sees it: ID, icon and icon code come straight from
 * the type, while each text read runs through the component's replacements anew.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Behaviours;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Game;

/// <summary>A scene object type as shown for one object: the type's texts with the object's codes replaced.</summary>
public class SceneObjectTypeWrapper : IContentSimple
{
    public SceneObjectType type;

    public SceneObjectComponent component;

    public SceneObjectTypeWrapper(SceneObjectType type, SceneObjectComponent component)
    {
        this.type = type;
        this.component = component;
    }

    public int ID => type.ID;

    public string GetIconTextCode() => type.GetIconTextCode();

    public Texture? GetIcon() => type.GetIcon();

    public string GetName() => Replace(type.GetName());

    public string GetDescription() => Replace(type.GetDescription());

    public GUIContent GetContent()
    {
        GUIContent content = type.GetContent();
        // The type builds a new GUIContent on each call, so changing the text here leaves the type
        // as it was.
        content.text = Replace(content.text);
        return content;
    }

    private string Replace(string text)
    {
        // Custom codes are replaced for every type; variable codes follow, on the result, only
        // when the type asks for it.
        text = component.ReplaceCustomTextCodes(text);
        return type.useObjectVariableTextCodes ? TextHelper.ReplaceSpecials(text, component.GetObjectVariables()) : text;
    }
}
