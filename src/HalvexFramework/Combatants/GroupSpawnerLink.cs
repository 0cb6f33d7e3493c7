using HalvexFramework.Status;

namespace HalvexFramework.Combatants;

/// <summary>The scene spawner that made a group, its spawn entry, and whether the spawner brings the group back once it died.</summary>
internal sealed class GroupSpawnerLink
{
    public ICombatantSpawner? Spawner { get; private set; }

    public int Index { get; private set; } = -1;

    public bool Respawn { get; private set; }

    public void Set(ICombatantSpawner? spawner, int index, bool respawn)
    {
        Spawner = spawner;
        Index = index;
        Respawn = respawn;
    }

    /// <summary>Tells a respawning spawner that the group is gone once every battle member is dead, or at once with <paramref name="force"/>.</summary>
    public void Check(bool force, List<Combatant> battleMembers, Group group)
    {
        if (Spawner == null || !Respawn)
        {
            return;
        }
        if (!force)
        {
            foreach (Combatant member in battleMembers)
            {
                if (member.Status.DeathState != CombatantDeathState.Dead)
                {
                    return;
                }
            }
        }
        Spawner.CheckRespawn(Index, group);
    }
}
