using HalvexFramework.Combatants;

namespace HalvexFramework.Behaviours;

/// <summary>The state of one entry of a combatant spawner: its groups still counted and its pending respawns.</summary>
public class SpawnerData : ISaveData
{
    /// <summary>Spawned groups of the entry not yet counted as gone.</summary>
    public int quantity;

    public List<Group> groups = [];

    /// <summary>Remaining seconds of each pending respawn.</summary>
    public List<float> respawn = [];

    public CombatantSpawner? spawner;

    public int spawnerIndex;

    public bool doRespawn;

    /// <summary>Pending respawns use up quantity too.</summary>
    public bool CanSpawn(int maxQuantity) => quantity + respawn.Count < maxQuantity;

    /// <summary>The owner, the entry and its respawn flag, which groups loaded after get.</summary>
    public void UpdateSpawner(CombatantSpawner? owner, int index, bool entryRespawns)
    {
        spawner = owner;
        spawnerIndex = index;
        doRespawn = entryRespawns;
    }

    /// <summary>Destroys the objects of every group.</summary>
    public void Destroy()
    {
        foreach (Group group in groups)
        {
            group.DestroyInstances();
        }
    }

    public void Despawn()
    {
        Destroy();
        groups.Clear();
        respawn.Clear();
        quantity = 0;
    }

    public DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("quantity", quantity);
        data.Set("respawn", respawn.ToArray());
        var saved = new DataObject?[groups.Count];
        for (int i = 0; i < groups.Count; i++)
        {
            saved[i] = groups[i].SaveGame();
        }
        data.Set("groups", saved);
        return data;
    }

    /// <summary>The groups come back with their members at their stored places, linked to the spawner when it is set.</summary>
    public void LoadGame(DataObject? data)
    {
        groups.Clear();
        respawn.Clear();
        if (data == null)
        {
            return;
        }
        data.Get("quantity", ref quantity);
        foreach (DataObject? entry in data.GetFileArray("groups") ?? [])
        {
            if (entry == null)
            {
                continue;
            }
            var group = new Group(entry);
            if (spawner != null)
            {
                group.BattleType = spawner.battleType;
                group.SetSpawner(spawner, spawnerIndex, doRespawn);
            }
            group.LoadMembers(entry, true);
            groups.Add(group);
            foreach (Combatant member in group.GetBattle())
            {
                member.Object.RememberPosition = true;
            }
            spawner?.SetWaypoints(group);
        }
        if (data.Get("respawn", out float[] times))
        {
            foreach (float time in times)
            {
                // A damaged time would never run out or fire at once by accident; it is kept as read only when it is a number.
                if (float.IsFinite(time))
                {
                    respawn.Add(time);
                }
            }
        }
    }
}
