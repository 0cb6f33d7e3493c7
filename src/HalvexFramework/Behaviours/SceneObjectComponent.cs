using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Behaviours;

/// <summary>
/// Makes its object an examinable scene object: links it to its "sceneObjects" entry, shows the entry only while
/// its conditions hold, puts up the entry's cursor while the pointer is over it, replaces its own text codes (and,
/// when the entry asks, its object variables) in the entry's texts, and removes its object when the conditions fail.
/// </summary>
public class SceneObjectComponent : BaseConditionComponent, IContent
{
    [HalvexFramework.Attributes.HalvexEditorInfo(HalvexDataType.SceneObject)]
    public int sceneObjectID;

    public CustomTextCode[] customTextCode = [];

    private SceneObject? sceneObject;
    private SceneObjectTypeWrapper? sceneObjectType;
    private bool cursorChanged;

    /// <summary>The definition; looked up when first needed.</summary>
    public SceneObject? SceneObject => sceneObject ??= Halvex.SceneObjects?.Get(sceneObjectID);

    /// <summary>Whether this component has put up its cursor.</summary>
    public bool CursorChanged => cursorChanged;

    /// <summary>This object as content while its conditions hold; none otherwise.</summary>
    public IContent? GetSceneObject() => CheckConditions() ? this : null;

    /// <summary>Replaces each of the component's own codes in order.</summary>
    public string ReplaceCustomTextCodes(string text)
    {
        foreach (CustomTextCode? code in customTextCode)
        {
            if (code != null)
            {
                text = code.Replace(text);
            }
        }
        return text;
    }

    /// <summary>The store of the first object-variables component on the object or below it; none without one.</summary>
    public VariableHandler? GetObjectVariables() =>
        (GetComponent<ObjectVariablesComponent>() ?? GetComponentInChildren<ObjectVariablesComponent>())?.GetHandler();

    /// <summary>The pointer came over the object: the definition's cursor goes up while the conditions hold.</summary>
    public void CursorEnter()
    {
        if (!cursorChanged && CheckConditions() && SceneObject?.Cursor is { } cursor && Halvex.Control.Cursor is { } settings)
        {
            cursorChanged = settings.ShowCustomCursor(cursor);
        }
    }

    /// <summary>The pointer left the object: the cursor this component put up comes down.</summary>
    public void CursorExit()
    {
        if (!cursorChanged)
        {
            return;
        }
        cursorChanged = false;
        Halvex.Control.Cursor?.RemoveCustomCursor(SceneObject?.Cursor);
    }

    public int ID => SceneObject?.ID ?? sceneObjectID;

    public int TypeID => SceneObject?.TypeID ?? 0;

    public IContentSimple? GetTypeContent() => sceneObjectType ?? (IContentSimple?)SceneObject?.GetTypeContent();

    public string GetInfo(Combatant? combatant) => SceneObject?.GetInfo(combatant) ?? string.Empty;

    public string GetName() => Texts(SceneObject?.GetName());

    public string GetDescription() => Texts(SceneObject?.GetDescription());

    public string GetIconTextCode() => SceneObject?.GetIconTextCode() ?? string.Empty;

    public Texture? GetIcon() => SceneObject?.GetIcon();

    public GUIContent GetContent()
    {
        GUIContent content = SceneObject?.GetContent() ?? new GUIContent(string.Empty);
        content.text = Texts(content.text);
        return content;
    }

    // The object's own codes, then, when the definition asks, its variables (the game's without a store).
    private string Texts(string? text)
    {
        string replaced = ReplaceCustomTextCodes(text ?? string.Empty);
        return SceneObject is { useObjectVariableTextCodes: true }
            ? TextHelper.ReplaceSpecials(replaced, GetObjectVariables() ?? Halvex.Game.Variables)
            : replaced;
    }

    protected override void Start()
    {
        if (CheckAutoDestroy())
        {
            return;
        }
        sceneObject = Halvex.SceneObjects?.Get(sceneObjectID);
        if (sceneObject == null)
        {
            return;
        }
        if (sceneObject.Type is { } type)
        {
            sceneObjectType = new SceneObjectTypeWrapper(type, this);
        }
        if (sceneObject.useObjectVariables && sceneObject.objectVariables != null)
        {
            sceneObject.objectVariables.AddComponent(gameObject);
        }
    }

    protected override void OnDestroy()
    {
        CursorExit();
        base.OnDestroy();
    }
}
