using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Loads one of the targets (or the stored scene) through a new scene changer with the step's fades; the event goes on
/// when the change is done. Events that cannot hand themselves to a scene change go on at once.
/// </summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleStartEvent), typeof(BattleEndEvent))]
public class LoadSceneStep : BaseEventStep
{
    public bool stored;

    public SceneTarget[] target = [new SceneTarget()];

    public bool useFadeOut = true;

    public FadeColorSettings fadeOut = new(0.5f, 0, 1);

    /// <summary>After the load the event goes on only once the fade-in is done.</summary>
    public bool wait;

    public bool useFadeIn = true;

    public FadeColorSettings fadeIn = new(0.5f, 1, 0);

    public override void Execute(BaseEvent baseEvent)
    {
        SceneTarget? storedScene = stored ? Halvex.Game.GetStoredScene() : null;
        if (stored && storedScene == null)
        {
            baseEvent.StepFinished(next);
            return;
        }
        SceneChanger changer = new GameObject("_LoadSceneChanger").AddComponent<SceneChanger>();
        changer.target = storedScene != null ? [storedScene] : [.. target];
        changer.useFadeOut = useFadeOut;
        changer.fadeOut = fadeOut;
        changer.waitFaidIn = wait;
        changer.useFadeIn = useFadeIn;
        changer.fadeIn = fadeIn;
        switch (baseEvent)
        {
            case GameEvent gameEvent:
                gameEvent.ChangeScene(changer, next);
                break;
            case BattleStartEvent or BattleEndEvent:
                ((BattleFlowEvent)baseEvent).ChangeScene(changer, next);
                break;
            default:
                // No hand-over in this kind of event: a changer left behind would wait for ever.
                EngineObject.DestroyImmediate(changer.gameObject);
                baseEvent.StepFinished(next);
                break;
        }
    }

    public override string GetNodeDetails()
    {
        string scenes = stored ? "Stored scene" : string.Join(", ", target.Select(t => t?.sceneName ?? string.Empty));
        return wait ? scenes + " (wait)" : scenes;
    }
}
