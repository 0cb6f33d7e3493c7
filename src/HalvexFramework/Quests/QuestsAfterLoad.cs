using HalvexFramework.Combatants;

namespace HalvexFramework.Quests;

/// <summary>Loaded groups make every quest listen with the new leader.</summary>
internal sealed class QuestsAfterLoad : IGroupsLoaded
{
    public void GroupsLoaded(Combatant? player) => Halvex.Game.Quests.RegisterAfterLoad(player);
}
