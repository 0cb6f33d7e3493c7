using HalvexFramework.Combatants;

namespace HalvexFramework.Events;

/// <summary>A group of combatants for the group steps: the active player group, a player group by id, or a combatant's.</summary>
public class EventGroupSelection : BaseData
{
    public GroupSelectionType origin = GroupSelectionType.ActivePlayerGroup;

    public EventFloat? playerGroupID;

    public EventObjectSetting? combatantObject;

    /// <summary>The selected group; a new empty group that belongs to nothing when none is found.</summary>
    public Group GetGroup(BaseEvent baseEvent)
    {
        switch (origin)
        {
            case GroupSelectionType.ActivePlayerGroup:
                return Halvex.Game.ActiveGroup;
            case GroupSelectionType.PlayerGroupID:
                if (playerGroupID == null)
                {
                    baseEvent.ReportMissingValue("playerGroupID", "no group is selected");
                    return new Group();
                }
                return Halvex.Game.PlayerHandler.GetGroup(Math.Max(0, (int)playerGroupID.GetValue(baseEvent)));
            case GroupSelectionType.Combatant:
                if (combatantObject == null)
                {
                    baseEvent.ReportMissingValue("combatantObject", "no group is selected");
                    return new Group();
                }
                return combatantObject.GetFirstCombatant(baseEvent)?.Group ?? new Group();
            default:
                return new Group();
        }
    }

    public string GetInfoText() => origin.ToString();
}
