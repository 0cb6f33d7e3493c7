using HalvexFramework.Game;

namespace HalvexFramework.Behaviours;

/// <summary>Holds an object's variables: a store of its own, or the scene handler's store shared by an object id.</summary>
public class ObjectVariablesComponent : SceneID
{
    /// <summary>The variables belong to this object alone.</summary>
    public bool localVariables;

    /// <summary>Objects with the same id share one store.</summary>
    public string objectID = "";

    public bool alwaysInitialize;

    public VariableSetter initialVariables = new();

    private VariableHandler? handler;

    private bool UsesOwnStore => localVariables || objectID.Length == 0;

    public bool HandlerExists() =>
        UsesOwnStore ? handler != null : Halvex.Game.Scene.ObjectVariablesExist(objectID);

    public VariableHandler GetHandler()
    {
        if (UsesOwnStore)
        {
            if (handler == null)
            {
                handler = new VariableHandler(false);
                initialVariables.SetVariables(handler);
            }
            return handler;
        }
        SceneHandler scene = Halvex.Game.Scene;
        bool existed = scene.ObjectVariablesExist(objectID);
        VariableHandler shared = scene.GetObjectVariables(objectID);
        if (!existed)
        {
            initialVariables.SetVariables(shared);
        }
        return shared;
    }

    /// <summary>Applies the initial values once more to a store that existed already, when set to always; a new store has them.</summary>
    protected override void Start()
    {
        bool existed = HandlerExists();
        VariableHandler store = GetHandler();
        if (alwaysInitialize && existed)
        {
            initialVariables.SetVariables(store);
        }
    }

    /// <summary>Uses the given store from now on, as a combatant hands its variables to its model.</summary>
    public void SetHandler(VariableHandler? handler)
    {
        this.handler = handler;
    }
}
