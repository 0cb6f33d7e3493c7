using Engine.Objects;

namespace HalvexFramework.Behaviours;

/// <summary>Which other objects may start an interaction: by name or tag, and by the components they carry.</summary>
public class EventStartObject
{
    public bool checkName;

    /// <summary>Compare the tag instead of the name.</summary>
    public bool isTag;

    public string name = string.Empty;

    /// <summary>Names of registered component types the object itself must carry.</summary>
    public string[] components = [];

    public bool CheckObject(GameObject? obj) => obj != null && !EngineObject.IsMissing(obj) && CheckName(obj) && CheckComponents(obj);

    public bool CheckName(GameObject obj) => !checkName || string.Equals(isTag ? obj.tag : obj.name, name, StringComparison.Ordinal);

    /// <summary>A name that is no registered component type fails, as does one the object does not carry.</summary>
    public bool CheckComponents(GameObject obj)
    {
        for (int i = 0; i < components.Length; i++)
        {
            if (ComponentRegistry.Resolve(components[i]) is not { } type || obj.GetComponent(type) == null)
            {
                return false;
            }
        }
        return true;
    }
}
