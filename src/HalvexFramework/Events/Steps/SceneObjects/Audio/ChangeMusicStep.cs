using HalvexFramework.Game;

namespace HalvexFramework.Events.Steps;

/// <summary>Plays, stops or fades music on a channel, then goes on at once.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeMusicStep : BaseEventStep
{
    public PlayMusic music = new();

    /// <summary>Older events kept the music action's fields on the step itself.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<int>("id"))
        {
            music = new PlayMusic();
            music.SetData(data);
        }
    }

    public override void Execute(BaseEvent baseEvent)
    {
        music.Play();
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => music.GetInfoText();
}
