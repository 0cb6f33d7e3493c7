using Engine.Scenes;

namespace HalvexFramework.Events.Steps;

/// <summary>Remembers the active scene (at the field leader's place when the leader is in it) to return to later, or forgets it.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class StoreSceneStep : BaseEventStep
{
    public bool clear;

    public LoadSceneMode loadSceneMode = LoadSceneMode.Single;

    public bool loadAsync;

    public override void Execute(BaseEvent baseEvent)
    {
        if (clear)
        {
            Halvex.Game.ClearStoredScene();
        }
        else
        {
            Halvex.Game.StoreScene(loadSceneMode, loadAsync);
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => clear ? "Clear" : loadSceneMode.ToString();
}
