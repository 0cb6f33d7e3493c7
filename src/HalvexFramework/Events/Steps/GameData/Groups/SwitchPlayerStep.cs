namespace HalvexFramework.Events.Steps;

/// <summary>Control moves to the next (or previous) member of the active group.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class SwitchPlayerStep : BaseEventStep
{
    public bool previous;

    /// <summary>Only battle members are switched to.</summary>
    public bool onlyBattle;

    /// <summary>Dead members are passed over.</summary>
    public bool notDead;

    public override void Execute(BaseEvent baseEvent)
    {
        if (Halvex.Game.ActiveGroup.Leader is { } player)
        {
            Halvex.Control.SwitchMember(previous ? -1 : 1, player, onlyBattle, notDead);
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() =>
        (previous ? "Previous" : "Next") + (onlyBattle ? ", Battle Group" : ", Whole Group") + (notDead ? ", alive" : string.Empty);
}
