using System.Globalization;

namespace HalvexFramework.Events.Steps;

/// <summary>Removes the player group of the ID (never group 0) and makes group 0 active.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class RemoveGroupStep : BaseEventStep
{
    public int id = 1;

    public override void Execute(BaseEvent baseEvent)
    {
        Halvex.Game.PlayerHandler.RemoveGroup(id);
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => id.ToString(CultureInfo.InvariantCulture);
}
