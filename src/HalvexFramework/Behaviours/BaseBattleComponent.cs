using Engine.Objects;
using Engine.Scenes;

namespace HalvexFramework.Behaviours;

/// <summary>
/// The base of the scene components that hold a battle: it ties the component's scene id to the fact that its
/// battle has been fought. Of the interaction it stands on, only the automatic start is built so far.
/// </summary>
public abstract class BaseBattleComponent : SceneID
{
    /// <summary>What starts the battle; of the start types only <see cref="EventStartType.Autostart"/> runs until the interactions come.</summary>
    public EventStartType startType = EventStartType.None;

    /// <summary>The scene the component lives in, taken from the active scene when it wakes.</summary>
    public string sceneName = string.Empty;

    /// <summary>Whether this battle has been fought, as the scene's memory says.</summary>
    public bool IsSceneIDSet => useSceneID && Halvex.Game.Scene.IsBattleFinished(sceneName, sceneID);

    public virtual void SetSceneID(bool finished) => MarkSceneID(finished);

    /// <summary>This base's own mark, which a battle sets on the spawners of the combatants it joined.</summary>
    internal void MarkSceneID(bool finished)
    {
        if (useSceneID)
        {
            Halvex.Game.Scene.BattleFinished(sceneName, sceneID, finished);
        }
    }

    /// <summary>
    /// Whether a start of the type may begin now: the start type matches, nothing blocks interactions, the object is
    /// active and the battle is not fought yet. The orientation and scene conditions come with the interactions.
    /// </summary>
    public virtual bool CanInteract(EventStartType type, GameObject? startingObject) =>
        type == startType && Halvex.Control.CanInteract && gameObject.activeInHierarchy && !IsSceneIDSet;

    public abstract void StartEvent(GameObject? startingObject);

    protected override void Awake()
    {
        sceneName = SceneManager.GetActiveScene().name;
    }

    /// <summary>The automatic start: with <see cref="EventStartType.Autostart"/> the battle starts with the component's own object.</summary>
    protected void AutoStart()
    {
        if (startType == EventStartType.Autostart)
        {
            StartEvent(gameObject);
        }
    }
}
