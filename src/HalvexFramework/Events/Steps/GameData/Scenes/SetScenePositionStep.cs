using Engine.Mathematics;
using Engine.Objects;
using Engine.Scenes;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Keeps (or removes) where the player is placed when a scene is entered at its stored position: from objects, or a position and turn.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class SetScenePositionStep : BaseEventStep
{
    /// <summary>The active scene; off: the scene <see cref="name"/>.</summary>
    public bool curScene = true;
    public StringValue? name;
    public bool clear;

    /// <summary>The average place and turn of <see cref="onObject"/>; off: <see cref="pos"/> and <see cref="yRot"/>.</summary>
    public bool curPos = true;
    public LoadSceneMode loadSceneMode = LoadSceneMode.Single;
    public bool loadAsync;
    public EventObjectSetting? onObject;
    public EventVector3 pos = new();
    public float yRot;

    protected internal override string? MissingRecord =>
        !curScene && name == null ? nameof(name) : !clear && curPos && onObject == null ? nameof(onObject) : null;

    public override void Execute(BaseEvent baseEvent)
    {
        string sceneName = curScene || name == null ? SceneManager.GetActiveScene().name : name.GetValue();
        if (clear)
        {
            Halvex.Game.Scene.SetScenePosition(sceneName, null);
        }
        else if (Target(baseEvent) is { } target)
        {
            target.sceneName = sceneName;
            Halvex.Game.Scene.SetScenePosition(sceneName, target);
        }
        baseEvent.StepFinished(next);
    }

    // None when the objects are gone: no place is known then.
    private SceneTarget? Target(BaseEvent baseEvent)
    {
        var target = new SceneTarget(string.Empty, -1) { loadSceneMode = loadSceneMode, loadAsync = loadAsync, type = SceneTargetType.Position };
        if (!curPos || onObject == null)
        {
            target.position = pos.GetValue(baseEvent);
            target.yRot = yRot;
            return target;
        }
        List<GameObject> objects = onObject.GetObject(baseEvent);
        if (objects.Count == 0)
        {
            return null;
        }
        Vector3 sum = Vector3.zero;
        float angle = 0;
        foreach (GameObject found in objects)
        {
            sum += found.transform.position;
            angle += found.transform.eulerAngles.y;
        }
        target.position = sum / objects.Count;
        target.yRot = angle / objects.Count;
        return target;
    }

    public override string GetNodeDetails() =>
        (curScene ? "Current scene" : name?.GetInfoText() ?? string.Empty) + (clear ? " (clear)" : string.Empty);
}
