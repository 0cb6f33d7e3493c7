using System.Globalization;
using Engine.ImmediateGUI;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Game;

/// <summary>One entry of "sceneObjectTypes": texts, icon and the cursor its scene objects use unless they bring their own.</summary>
public class SceneObjectType : BaseLanguageData, IContentSimple
{
    /// <summary>The type's texts shown for an object have their variable codes replaced with the object's variables.</summary>
    public bool useObjectVariableTextCodes;

    public CursorChange cursorChange = new();

    public SceneObjectType()
    {
    }

    public SceneObjectType(string name)
        : base(name)
    {
    }

    public int ID => realID;

    public string GetIconTextCode() => "#sceneobjecttype.icon" + realID.ToString(CultureInfo.InvariantCulture) + "#";

    public GUIContent GetContent() => new(GetName(), GetIcon());
}
