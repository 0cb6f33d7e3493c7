using Engine.Objects;
using Engine.Scenes;

namespace HalvexFramework.Behaviours;

/// <summary>
/// The base of the scene components that hold a battle: an interaction whose scene id marks that its battle
/// has been fought, which then refuses every start.
/// </summary>
public abstract class BaseBattleComponent : BaseInteraction
{
    /// <summary>The scene the component lives in, taken from the active scene when it wakes.</summary>
    public string sceneName = string.Empty;

    public override InteractionType Type => InteractionType.Battle;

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

    /// <summary>The interaction's checks, and the battle must not be fought yet.</summary>
    public override bool CanInteract(EventStartType type, GameObject? startingObject) =>
        base.CanInteract(type, startingObject) && !IsSceneIDSet;

    protected override void Awake()
    {
        sceneName = SceneManager.GetActiveScene().name;
    }
}
