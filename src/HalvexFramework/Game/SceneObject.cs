using System.Globalization;
using Engine.ImmediateGUI;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Game;

/// <summary>One entry of "sceneObjects": a described thing in a scene that is no combatant, with its type, cursor and object variables.</summary>
public class SceneObject : BaseLanguageData, IContent
{
    [HalvexEditorInfo(HalvexDataType.SceneObjectType)]
    public int typeID;

    /// <summary>The scene component replaces variable codes in the texts with the object's variables.</summary>
    public bool useObjectVariableTextCodes;

    /// <summary>Use <see cref="cursorChange"/> in place of the type's cursor.</summary>
    public bool ownCursorChange;

    public CursorChange? cursorChange;

    public bool useObjectVariables;

    public ObjectVariableSetting? objectVariables;

    public SceneObject()
    {
    }

    public SceneObject(string name)
        : base(name)
    {
    }

    public int ID => realID;

    public int TypeID => typeID;

    /// <summary>The type record; the first type for an index outside the list.</summary>
    public SceneObjectType? Type => Halvex.SceneObjectTypes?.Get(typeID);

    public IContentSimple? GetTypeContent() => Type;

    public string GetInfo(Combatant? combatant) => string.Empty;

    public string GetIconTextCode() => "#sceneobject.icon" + realID.ToString(CultureInfo.InvariantCulture) + "#";

    public GUIContent GetContent() => new(GetName(), GetIcon());

    /// <summary>The cursor shown while the pointer is over the object: its own when set so, else its type's.</summary>
    public CursorChange? Cursor => ownCursorChange ? cursorChange : Type?.cursorChange;
}
