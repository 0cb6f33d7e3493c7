using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Game;
using HalvexFramework.Status;
using HalvexFramework.Utilities;

namespace HalvexFramework.Combatants;

public partial class Group
{
    // Spawning.

    /// <summary>Spawns the battle members (or all members) around the leader; with <paramref name="onlyNonCreated"/> only those not in the scene.</summary>
    public void SpawnGroup(bool onlyBattle, bool onlyNonCreated) => SpawnGroup(null, onlyBattle, onlyNonCreated);

    public void SpawnGroup(Combatant? leader, bool onlyBattle, bool onlyNonCreated)
    {
        List<Combatant?> list = [.. onlyBattle ? battleMembers : members];
        if (onlyNonCreated)
        {
            list.RemoveAll(static c => c?.GameObject != null);
        }
        SpawnGroup(leader, list);
    }

    /// <summary>
    /// Places each entry of the list behind the leader and turns it around the leader by the angle of its place
    /// among the list's entries (empty entries and the leader's own count), then gives it the leader's rotation.
    /// Dead members are placed only in the player's group.
    /// </summary>
    public void SpawnGroup(Combatant? leader, List<Combatant?> list)
    {
        Combatant? chosen = SpawnedLeader(leader);
        if (chosen?.GameObject is not { } center)
        {
            return;
        }
        Transform around = center.transform;
        GameSettings? settings = Halvex.GameSettings;
        float distance = settings?.spawnDistance ?? 3;
        bool xy = settings?.horizontalPlane == HorizontalPlaneType.XY;
        Vector3 axis = xy ? Vector3.forward : Vector3.up;
        Vector3 basePoint = around.TransformPoint(xy ? new Vector3(0, -distance, 0) : new Vector3(0, 1, -distance));
        bool player = IsPlayerControlled;
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            Combatant? entry = list[i];
            if (entry == null || entry == chosen || (!player && entry.Status.IsDead))
            {
                continue;
            }
            if (entry.GameObject == null)
            {
                entry.Object.Spawn(basePoint, true, 0, false, Vector3.one);
            }
            else
            {
                entry.Object.PlaceAt(basePoint, true, 0, false, Vector3.one);
            }
            if (entry.GameObject is { } placed)
            {
                entry.Object.RespawnFlag = false;
                if (count >= 2)
                {
                    placed.transform.RotateAround(around.position, axis, SpawnAngle(i, count));
                }
                placed.transform.rotation = around.rotation;
            }
        }
    }

    /// <summary>
    /// The turn of place <paramref name="index"/> among <paramref name="count"/> entries around the leader, in
    /// degrees: alternating sides, each side further round.
    /// </summary>
    public static float SpawnAngle(int index, int count)
    {
        if (count < 2)
        {
            return 0;
        }
        if (count == 2)
        {
            return 45f - 90f * index;
        }
        if (count <= 6)
        {
            float angle = index * 180f / count;
            return index % 2 == 1 ? -angle : angle;
        }
        float step = 300f / (count + 1);
        return index % 2 == 0 ? (index - 1) * step : -(index * step);
    }

    /// <summary>Spawns again the battle members flagged for it, each at the place it has among all battle members.</summary>
    public void RespawnGroup()
    {
        List<Combatant?> list = new(battleMembers.Count);
        foreach (Combatant member in battleMembers)
        {
            list.Add(member.Object.RespawnFlag ? member : null);
        }
        SpawnGroup(null, list);
    }

    /// <summary>Destroys the objects of every member but the leader.</summary>
    public void DestroySpawnedGroup()
    {
        Combatant? leader = Leader;
        foreach (Combatant member in members.ToArray())
        {
            if (member != leader)
            {
                member.Object.DestroyPrefab();
            }
        }
    }

    /// <summary>Destroys the objects of all members and inactive members.</summary>
    public void DestroyInstances()
    {
        foreach (Combatant member in members.ToArray())
        {
            member.Object.DestroyPrefab();
        }
        foreach (Combatant member in inactiveMembers.ToArray())
        {
            member.Object.DestroyPrefab();
        }
    }

    // The spawner link, regeneration and aggression.

    public void SetSpawner(ICombatantSpawner? spawner, int spawnerIndex, bool respawn)
    {
        this.spawner = spawner;
        this.spawnerIndex = spawnerIndex;
        spawnerRespawn = respawn;
    }

    /// <summary>Tells a respawning spawner that the group is gone once every battle member is dead, or at once with <paramref name="force"/>.</summary>
    public void CheckSpawner(bool force)
    {
        if (spawner == null || !spawnerRespawn)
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
        spawner.CheckRespawn(spawnerIndex, this);
    }

    /// <summary>Regenerates the battle members (or all members); with <paramref name="revive"/> the dead live again.</summary>
    public void Regenerate(bool onlyBattle, bool revive)
    {
        foreach (Combatant member in (onlyBattle ? battleMembers : members).ToArray())
        {
            member.Status.Regenerate(revive);
        }
    }

    /// <summary>The other battle members that react to group aggression and stand within the combatant's notify range take on its aggression.</summary>
    public void AggressionChangeGroup(Combatant combatant)
    {
        for (int i = 0; i < battleMembers.Count; i++)
        {
            Combatant member = battleMembers[i];
            if (member != combatant && member.Setting.aggressionReactGroup
                && combatant.Setting.aggressionNotifyRangeGroup.InRange(combatant, member))
            {
                member.IsAggressive = combatant.IsAggressive;
            }
        }
    }

    /// <summary>The same for the members that react to faction aggression, within the faction notify range.</summary>
    public void AggressionChangeFaction(Combatant combatant)
    {
        for (int i = 0; i < battleMembers.Count; i++)
        {
            Combatant member = battleMembers[i];
            if (member != combatant && member.Setting.aggressionReactFaction
                && combatant.Setting.aggressionNotifyRangeFaction.InRange(combatant, member))
            {
                member.IsAggressive = combatant.IsAggressive;
            }
        }
    }
}
