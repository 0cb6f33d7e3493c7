/*
 * Resolves the ID against the running event on each Change call, then hands it with the caller's
 * scene name to the game's scene data, where type picks the item or the battle call.
 */
namespace HalvexFramework.Events;

/// <summary>Sets or removes one item-collected or battle-finished mark of a scene.</summary>
public class EventSceneIDChange : BaseData
{
    public SceneIDChangeType type = SceneIDChangeType.Item;

    public bool remove;

    public EventInteger sceneID = new(0);

    public void Change(string sceneName, BaseEvent baseEvent)
    {
        int id = sceneID.GetValue(baseEvent);
        switch (type)
        {
            case SceneIDChangeType.Item:
                // The flag passed is the inverse of remove, so remove = true sends false.
                Halvex.Game.Scene.ItemCollected(sceneName, id, !remove);
                break;
            case SceneIDChangeType.Battle:
                Halvex.Game.Scene.BattleFinished(sceneName, id, !remove);
                break;
        }
    }

    public string GetInfoText() => (remove ? "Remove " : "Set ") + type;
}
