/*
 * Holds one scene's remembered state in memory and converts it to and from a DataObject save tree.
 * SceneHandler keeps one instance per scene name, creates it when something is first recorded, and
 * decides whether a recording call gets through at all. Both SaveGame and LoadGame consult
 * Halvex.SaveGameMenu, so a part whose option is off is neither written nor read back. Spawner
 * states take a separate way out through SaveCombatants, because SceneHandler picks the scenes
 * that get them, but they come back through LoadGame with the rest.
 */
using System.Globalization;
using Engine.Diagnostics;
using HalvexFramework.Utilities;

namespace HalvexFramework.Game;

/// <summary>What one scene remembers: its drops, collected item collectors, finished battles, stored position and spawner state.</summary>
public class SceneData : ISaveData
{
    private SceneTarget? position;
    private readonly List<DropInfo> drops = [];
    private readonly List<int> collectedItems = [];
    private readonly List<int> battlesFinished = [];
    /// <summary>
    /// Keys compare by exact characters, so spawner ids that differ only in case are separate
    /// entries.
    /// </summary>
    private readonly OrderedDictionary<string, DataObject> spawnerData = new(StringComparer.Ordinal);

    public SceneData()
    {
    }

    public SceneData(DataObject? data)
    {
        LoadGame(data);
    }

    public SceneTarget? Position
    {
        get => position;
        set => position = value;
    }

    /// <summary>
    /// This is the live list behind a read-only interface, so a caller holding it sees later
    /// additions and removals.
    /// </summary>
    public IReadOnlyList<DropInfo> Drops => drops;

    public IReadOnlyList<int> CollectedItems => collectedItems;

    public IReadOnlyList<int> BattlesFinished => battlesFinished;

    public bool HasSpawnerData => spawnerData.Count > 0;

    /// <summary>Empties the parts whose flag is set; the position is forgotten with <paramref name="pos"/>.</summary>
    public void Clear(bool drops, bool collects, bool battles, bool pos, bool spawner)
    {
        if (drops)
        {
            // The parameter hides the field of the same name, so "this." is needed to reach the
            // list.
            this.drops.Clear();
        }
        if (collects)
        {
            collectedItems.Clear();
        }
        if (battles)
        {
            battlesFinished.Clear();
        }
        if (pos)
        {
            position = null;
        }
        if (spawner)
        {
            spawnerData.Clear();
        }
    }

    /// <summary>Places every kept drop again, in list order, where it was first placed.</summary>
    public void DropAll()
    {
        // The loop walks the live list, so adding or removing a drop of this scene while it runs
        // would make the enumerator throw.
        foreach (DropInfo drop in drops)
        {
            drop.Drop();
        }
    }

    public void AddDrop(DropInfo info)
    {
        if (!drops.Contains(info))
        {
            drops.Add(info);
        }
    }

    public void RemoveDrop(DropInfo info)
    {
        drops.Remove(info);
    }

    public void ItemCollected(int sceneID, bool collected) => Mark(collectedItems, sceneID, collected);

    public bool IsItemCollected(int sceneID) => collectedItems.Contains(sceneID);

    public void BattleFinished(int sceneID, bool finished) => Mark(battlesFinished, sceneID, finished);

    public bool IsBattleFinished(int sceneID) => battlesFinished.Contains(sceneID);

    public void SetSpawnerData(string spawnerID, DataObject data)
    {
        spawnerData[spawnerID] = data;
    }

    /// <summary>Hands the spawner's state out once: it is removed from the table.</summary>
    public DataObject? GetSpawnerData(string spawnerID) => spawnerData.Remove(spawnerID, out DataObject? data) ? data : null;

    /// <summary>The scene's save tree: each part under its save option, the position under its flag.</summary>
    public DataObject SaveGame()
    {
        SaveGameMenuSettings? settings = Halvex.SaveGameMenu;
        var data = new DataObject();
        // Only Save writes a part; SceneHandler records for every option but None, so other values
        // last for the session only. Without settings, drops are left out while collected items,
        // battles and the position are written.
        if ((settings?.dropSaveOption ?? SaveOption.None) == SaveOption.Save)
        {
            data.Set("drops", drops.ConvertAll(static drop => (DataObject?)drop.SaveGame()).ToArray());
        }
        if ((settings?.itemSaveOption ?? SaveOption.Save) == SaveOption.Save)
        {
            data.Set("collectedItems", collectedItems.ToArray());
        }
        if ((settings?.battlesSaveOption ?? SaveOption.Save) == SaveOption.Save)
        {
            data.Set("battlesFinished", battlesFinished.ToArray());
        }
        if ((settings?.saveScenePosition ?? true) && position != null)
        {
            data.Set("position", position.SaveGame());
        }
        return data;
    }

    /// <summary>Adds the stored spawner states, when there are any.</summary>
    public void SaveCombatants(DataObject data)
    {
        if (spawnerData.Count == 0)
        {
            return;
        }
        var spawners = new DataObject();
        foreach (KeyValuePair<string, DataObject> entry in spawnerData)
        {
            // Saving leaves the table as it is, unlike GetSpawnerData, so a spawner can still
            // fetch its state afterwards.
            spawners.Set(entry.Key, entry.Value);
        }
        data.Set("spawnerData", spawners);
    }

    /// <summary>
    /// Nothing is cleared first: drops are appended without AddDrop's duplicate check, ids are
    /// merged, and the position changes only if one was saved. Loading the same two drops twice
    /// into one instance gives four, so load into a fresh instance, as SceneHandler does.
    /// </summary>
    public void LoadGame(DataObject? data)
    {
        if (data == null)
        {
            return;
        }
        SaveGameMenuSettings? settings = Halvex.SaveGameMenu;
        if ((settings?.dropSaveOption ?? SaveOption.None) == SaveOption.Save && data.GetFileArray("drops") is { } saved)
        {
            foreach (DataObject? entry in saved)
            {
                var drop = new DropInfo(entry);
                // An entry that yields no item has nothing to place, so it is not kept for
                // DropAll.
                if (drop.Item != null)
                {
                    drops.Add(drop);
                }
            }
        }
        if ((settings?.itemSaveOption ?? SaveOption.Save) == SaveOption.Save)
        {
            ReadIDs(data, "collectedItems", collectedItems);
        }
        if ((settings?.battlesSaveOption ?? SaveOption.Save) == SaveOption.Save)
        {
            ReadIDs(data, "battlesFinished", battlesFinished);
        }
        if ((settings?.saveScenePosition ?? true) && data.GetFile("position") is { } target)
        {
            position = new SceneTarget();
            position.LoadGame(target);
        }
        // Any option but None reads the states; the choice between all scenes and the current one
        // was already made when saving.
        if ((settings?.saveSpawnedCombatants ?? CombatantSaveOption.None) != CombatantSaveOption.None
            && data.GetFile("spawnerData")?.GetData<DataObject>() is { } states)
        {
            foreach ((string spawnerID, DataObject? state) in states)
            {
                if (state != null)
                {
                    spawnerData[spawnerID] = state;
                }
            }
        }
    }

    /// <summary>
    /// Keeps each id at most once, which removal relies on: Remove takes out only the first match,
    /// so with 7 listed twice, unmarking it would still leave it reported as collected or finished.
    /// </summary>
    private static void Mark(List<int> ids, int sceneID, bool set)
    {
        if (!set)
        {
            ids.Remove(sceneID);
        }
        else if (!ids.Contains(sceneID))
        {
            ids.Add(sceneID);
        }
    }

    // Each id is recorded once; a save that repeats one keeps the first.
    private static void ReadIDs(DataObject data, string key, List<int> into)
    {
        data.Get(key, out int[] ids);
        foreach (int id in ids)
        {
            // The check covers ids already in the target list as well as those read so far: 3, 5,
            // 3 read into an empty list gives 3, 5 and one warning.
            if (into.Contains(id))
            {
                Log.Warning("Saved scene data: \"" + key + "\" lists the scene id " + id.ToString(CultureInfo.InvariantCulture)
                    + " more than once; it is kept once.");
                continue;
            }
            into.Add(id);
        }
    }
}
