using System.Globalization;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Succeeds when a player group of the ID exists, or with <see cref="isActive"/> when it is the active one.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckGroupStep : BaseEventCheckStep
{
    public int id;
    public bool isActive;

    public override void Execute(BaseEvent baseEvent)
    {
        PlayerHandler players = Halvex.Game.PlayerHandler;
        baseEvent.StepFinished(Outlet(isActive ? players.IsActiveGroup(id) : players.GroupExists(id)));
    }

    public override string GetNodeDetails() => (isActive ? "Active " : string.Empty) + id.ToString(CultureInfo.InvariantCulture);
}
