using HalvexFramework.TextSystem;

namespace HalvexFramework.Behaviours;

/// <summary>
/// Makes its object an examinable scene object: links it to its "sceneObjects" entry and replaces its own text codes
/// in the entry's texts.
/// </summary>
public class SceneObjectComponent : BaseConditionComponent
{
    public int sceneObjectID;

    public CustomTextCode[] customTextCode = [];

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
    public Game.VariableHandler? GetObjectVariables() => GetComponentInChildren<ObjectVariablesComponent>()?.GetHandler();
}
