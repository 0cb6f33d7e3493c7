using System.Globalization;

namespace HalvexFramework.Events.Steps;

/// <summary>Makes the player group of the ID (made when missing) the active one; its leader takes the old leader's place.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeActiveGroupStep : BaseEventStep
{
    public int id;

    public override void Execute(BaseEvent baseEvent)
    {
        Halvex.Game.PlayerHandler.SetActiveGroup(id);
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => id.ToString(CultureInfo.InvariantCulture);
}
