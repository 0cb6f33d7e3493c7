using System.Globalization;

namespace HalvexFramework.Events.Steps;

/// <summary>Adds an empty player group of the player faction under the ID; an existing group stays as it is.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CreateGroupStep : BaseEventStep
{
    public int id = 1;

    public override void Execute(BaseEvent baseEvent)
    {
        Halvex.Game.PlayerHandler.AddGroup(id);
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => id.ToString(CultureInfo.InvariantCulture);
}
