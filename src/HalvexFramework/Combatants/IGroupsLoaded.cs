namespace HalvexFramework.Combatants;

/// <summary>Told when a save's player groups are in place, with the active group's leader; the quests fill it at install.</summary>
public interface IGroupsLoaded
{
    void GroupsLoaded(Combatant? player);
}
