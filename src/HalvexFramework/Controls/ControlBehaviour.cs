using Engine.Diagnostics;
using Engine.Objects;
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

    // Setting the component's fields ("fields") comes with the event system's field changes; the data is kept as read.
    public bool setFields;
    public bool changeOnlyAdd;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (setFields)
        {
            Log.Warning("Control behaviour \"" + name + "\": setting the component's fields is not supported yet; they are left as they are.");
        }
    }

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
        if (component == null && add)
        {
            GameObject target = TransformHelper.GetChildObject(childName, start) ?? start;
            component = ComponentHelper.Add(target, name);
        }
        if (component is not Behaviour behaviour)
        {
            return;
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
