using Engine.Diagnostics;
using Engine.Objects;
using HalvexFramework.Reflection;
using HalvexFramework.Utilities;

namespace HalvexFramework.Controls;

/// <summary>
/// A component found on (or added to) the player or the camera object and registered as a player or camera
/// control. Its type name resolves only to component types the engine or the game registered.
/// </summary>
public class ControlBehaviour : BaseRetainedData
{
    public CustomControlType blockType = CustomControlType.Player;
    public CustomControlType objectType = CustomControlType.Player;

    /// <summary>The component's type name.</summary>
    public string name = string.Empty;

    public bool fromRoot;
    public bool onChild;

    /// <summary>Add the component when none is found, and destroy it again on removal.</summary>
    public bool add;

    public string childName = string.Empty;

    public bool setFields;

    /// <summary>Set the fields only on a component that was just added.</summary>
    public bool changeOnlyAdd;

    /// <summary>The public members to set; present when the data holds them.</summary>
    public ChangeFields? fields;

    public void Add(GameObject? obj)
    {
        if (EngineObject.IsMissing(obj) || !Resolves())
        {
            return;
        }
        GameObject start = fromRoot ? obj.transform.root.gameObject : obj;
        Component? component = onChild ? ComponentHelper.GetInChildren(start, name) : ComponentHelper.Get(start, name);
        if (component is not Behaviour)
        {
            component = null;
        }
        bool added = false;
        if (component == null && add)
        {
            GameObject target = TransformHelper.GetChildObject(childName, start) ?? start;
            component = ComponentHelper.Add(target, name);
            added = true;
        }
        if (component is not Behaviour behaviour)
        {
            return;
        }
        if (setFields && fields != null && (added || !changeOnlyAdd))
        {
            fields.Change(behaviour);
        }
        if (blockType == CustomControlType.Camera)
        {
            Halvex.Control.AddCameraControl(behaviour);
        }
        else
        {
            Halvex.Control.AddPlayerControl(behaviour);
        }
    }

    public void Remove(GameObject? obj)
    {
        if (EngineObject.IsMissing(obj) || !Resolves())
        {
            return;
        }
        Component? component = onChild ? ComponentHelper.GetInChildren(obj, name) : ComponentHelper.Get(obj, name);
        if (component is not Behaviour behaviour)
        {
            return;
        }
        if (blockType == CustomControlType.Camera)
        {
            Halvex.Control.RemoveCameraControl(behaviour);
        }
        else
        {
            Halvex.Control.RemovePlayerControl(behaviour);
        }
        if (add)
        {
            EngineObject.Destroy(behaviour);
        }
    }

    private bool Resolves()
    {
        if (ComponentRegistry.Resolve(name) != null)
        {
            return true;
        }
        Log.Warning("Class not found: " + name);
        return false;
    }
}
