using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Events.SceneSteps;

/// <summary>Scene objects by name and place, selections of found-object lists, and an event run on the engine's clock.</summary>
public abstract class SceneStepFixture : EventFixture
{
    // The headless fixture's frame.
    protected const float Frame = 0.1f;

    protected static EventObjectSetting Found(string key) => new() { type = StepObjectType.FoundObjects, objectKey = new StringValue(key) };

    protected static GameObject At(string name, float x, float y = 0, float z = 0)
    {
        var obj = new GameObject(name);
        obj.transform.position = new Vector3(x, y, z);
        return obj;
    }

    /// <summary>A game event starting at its first step whose found-object lists hold the objects under their keys.</summary>
    protected static GameEvent Scene(BaseEventStep?[] steps, params (string Key, GameObject[] Objects)[] lists)
    {
        GameEvent gameEvent = Event(steps);
        gameEvent.clearFoundObjects = false;
        foreach ((string key, GameObject[] objects) in lists)
        {
            gameEvent.ChangeFoundObjects(key, objects, ListChangeType.Set);
        }
        return gameEvent;
    }

    /// <summary>Runs engine frames for the seconds, the event ticking after each as its starter would tick it.</summary>
    protected void Run(BaseEvent baseEvent, float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++)
        {
            Frames(1);
            baseEvent.Tick(Frame);
        }
    }

    protected static void Near(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True((expected - actual).magnitude <= tolerance, "expected " + expected + ", was " + actual);
}
