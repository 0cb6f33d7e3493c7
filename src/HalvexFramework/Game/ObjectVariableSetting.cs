using Engine.Objects;
using HalvexFramework.Behaviours;

namespace HalvexFramework.Game;

/// <summary>Where the variables of a scene object, a combatant's model or a grid cell live, and which variables they start with.</summary>
public class ObjectVariableSetting : BaseData
{
    /// <summary>The variables belong to this one object and are not shared.</summary>
    public bool isLocal;

    /// <summary>The shared object id; objects with the same id share one store.</summary>
    public string objectVariablesID = "";

    /// <summary>Apply the initial variables also to a store that already exists.</summary>
    public bool alwaysInitialize;

    public VariableSetter initialVariables = new();

    public VariableHandler GetHandler()
    {
        if (isLocal || objectVariablesID.Length == 0)
        {
            var own = new VariableHandler(false);
            initialVariables.SetVariables(own);
            return own;
        }
        SceneHandler scene = Halvex.Game.Scene;
        bool existed = scene.ObjectVariablesExist(objectVariablesID);
        VariableHandler handler = scene.GetObjectVariables(objectVariablesID);
        if (!existed || alwaysInitialize)
        {
            initialVariables.SetVariables(handler);
        }
        return handler;
    }

    /// <summary>Gives the object an object-variables component of these settings, or takes the one it has when it matches.</summary>
    public ObjectVariablesComponent AddComponent(GameObject obj)
    {
        ObjectVariablesComponent? component = obj.GetComponent<ObjectVariablesComponent>();
        if (component == null || component.localVariables != isLocal ||
            (!isLocal && !string.Equals(component.objectID, objectVariablesID, StringComparison.Ordinal)))
        {
            component = obj.AddComponent<ObjectVariablesComponent>();
            component.localVariables = isLocal;
            component.objectID = objectVariablesID;
        }
        if (alwaysInitialize || !component.HandlerExists())
        {
            initialVariables.SetVariables(component.GetHandler());
        }
        return component;
    }
}
