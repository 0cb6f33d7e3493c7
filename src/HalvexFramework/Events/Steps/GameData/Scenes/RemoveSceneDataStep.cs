using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Forgets what the game keeps of a scene (or of every scene): drops, collected items, finished battles, its position, spawners.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class RemoveSceneDataStep : BaseEventStep
{
    public bool all;
    public StringValue? name;
    public bool drops;
    public bool collects;
    public bool battles;
    public bool position;
    public bool spawner;

    protected internal override string? MissingRecord => !all && name == null ? nameof(name) : null;

    public override void Execute(BaseEvent baseEvent)
    {
        // Without a name nothing is named: an empty name would mean every scene.
        if (all || name != null)
        {
            Halvex.Game.Scene.ClearScene(all ? string.Empty : name!.GetValue(), drops, collects, battles, position, spawner);
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => all ? "All scenes" : name?.GetInfoText() ?? string.Empty;
}
