using System.Globalization;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Scenes;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Game;

/// <summary>
/// The game's memory of its scenes, apart from the player's groups: per scene its drops, collected items,
/// finished battles, stored position and spawner state; item boxes, shop stocks, object variables and
/// navigation markers; and the zones of the loaded scene. What is kept, and what is saved, follows the
/// save-game settings.
/// </summary>
public class SceneHandler : ISaveData
{
    private readonly OrderedDictionary<string, SceneData> scenes = new(StringComparer.Ordinal);
    private OrderedDictionary<string, List<IShortcut>> boxes = new(StringComparer.Ordinal);
    private OrderedDictionary<string, List<ShopWrapperShortcut>> shops = new(StringComparer.Ordinal);
    private readonly OrderedDictionary<string, VariableHandler> objectVariables = new(StringComparer.Ordinal);
    private OrderedDictionary<string, NavigationMarker> markers = new(StringComparer.Ordinal);
    private OrderedDictionary<int, List<NavigationMarker>> questMarkers = [];
    private bool recalculateMarkerPaths = true;
    private readonly List<BaseColliderZone> noSpawns = [];
    private readonly List<BaseColliderZone> noClickMove = [];
    private readonly List<BaseColliderZone> noRandomPatrol = [];
    private readonly List<MoveAIArea> moveAIArea = [];

    /// <summary>What the scene memory asks of the inventory and the scene components.</summary>
    public SceneContent Content { get; set; } = new();

    /// <summary>The handle of the loaded scene whose collectors' shared marks were looked for.</summary>
    public int MarksCheckedScene { get; set; } = -1;

    /// <summary>Marker positions must be computed again before the next read.</summary>
    public bool RecalculateMarkerPaths => recalculateMarkerPaths;

    private static SaveGameMenuSettings? Settings => Halvex.SaveGameMenu;

    private static SaveOption BoxOption => Settings?.boxSaveOption ?? SaveOption.Save;

    /// <summary>Whether item boxes keep what is put into them; with the save option none they hold nothing.</summary>
    public bool KeepsItemBoxes => BoxOption != SaveOption.None;

    private static SaveOption ItemOption => Settings?.itemSaveOption ?? SaveOption.Save;

    private static SaveOption DropOption => Settings?.dropSaveOption ?? SaveOption.None;

    private static SaveOption BattlesOption => Settings?.battlesSaveOption ?? SaveOption.Save;

    private static SaveOption ShopsOption => Settings?.shopsSaveOption ?? SaveOption.Save;

    private static SaveOption ObjectVariableOption => Settings?.objectVariableOption ?? SaveOption.Save;

    private static CombatantSaveOption SpawnerOption => Settings?.saveSpawnedCombatants ?? CombatantSaveOption.None;

    private static bool ScenePositionOption => Settings?.saveScenePosition ?? true;

    private static string ActiveScene => SceneManager.GetActiveScene().name;

    /// <summary>Forgets everything but the zones.</summary>
    public void Clear()
    {
        scenes.Clear();
        boxes = new OrderedDictionary<string, List<IShortcut>>(StringComparer.Ordinal);
        shops = new OrderedDictionary<string, List<ShopWrapperShortcut>>(StringComparer.Ordinal);
        objectVariables.Clear();
        markers = new OrderedDictionary<string, NavigationMarker>(StringComparer.Ordinal);
        questMarkers = [];
        recalculateMarkerPaths = true;
    }

    /// <summary>The data kept for a scene name; none when nothing was recorded for it.</summary>
    public SceneData? GetSceneData(string sceneName) => scenes.GetValueOrDefault(sceneName);

    /// <summary>Places the item in the active scene and, when drops are kept, records it there.</summary>
    public void Drop(IShortcut shortcut, Vector3 position, Vector3 rotation)
    {
        var drop = new DropInfo(shortcut, position, rotation);
        drop.Drop();
        if (DropOption != SaveOption.None)
        {
            Scene(ActiveScene).AddDrop(drop);
        }
    }

    /// <summary>Forgets a drop that was picked up.</summary>
    public void Collected(DropInfo info)
    {
        if (DropOption != SaveOption.None && scenes.TryGetValue(ActiveScene, out SceneData? scene))
        {
            scene.RemoveDrop(info);
        }
    }

    /// <summary>After a scene load: the zones start over and the scene's kept drops are placed again.</summary>
    public void SceneLoaded()
    {
        ClearZones();
        if (DropOption != SaveOption.None && scenes.TryGetValue(ActiveScene, out SceneData? scene))
        {
            scene.DropAll();
        }
    }

    public void ItemCollected(string sceneName, int sceneID, bool collected)
    {
        if (ItemOption != SaveOption.None)
        {
            Scene(sceneName).ItemCollected(sceneID, collected);
        }
    }

    public bool IsItemCollected(string sceneName, int sceneID) =>
        ItemOption != SaveOption.None && scenes.TryGetValue(sceneName, out SceneData? scene) && scene.IsItemCollected(sceneID);

    public void BattleFinished(string sceneName, int sceneID, bool finished)
    {
        if (BattlesOption != SaveOption.None && sceneName.Length > 0)
        {
            Scene(sceneName).BattleFinished(sceneID, finished);
        }
    }

    public bool IsBattleFinished(string sceneName, int sceneID) =>
        BattlesOption != SaveOption.None && sceneName.Length > 0
        && scenes.TryGetValue(sceneName, out SceneData? scene) && scene.IsBattleFinished(sceneID);

    /// <summary>Stores the scene's position, or forgets it with none.</summary>
    public void SetScenePosition(string sceneName, SceneTarget? pos)
    {
        if (sceneName.Length > 0)
        {
            Scene(sceneName).Position = pos;
        }
    }

    public SceneTarget? GetScenePosition(string sceneName) =>
        sceneName.Length > 0 && scenes.TryGetValue(sceneName, out SceneData? scene) ? scene.Position : null;

    public void SetSpawnerData(string sceneName, string spawnerID, DataObject data)
    {
        if (sceneName.Length > 0)
        {
            Scene(sceneName).SetSpawnerData(spawnerID, data);
        }
    }

    /// <summary>Hands a spawner's state back once.</summary>
    public DataObject? GetSpawnerData(string sceneName, string spawnerID) =>
        sceneName.Length > 0 && scenes.TryGetValue(sceneName, out SceneData? scene) ? scene.GetSpawnerData(spawnerID) : null;

    /// <summary>Clears parts of one scene's data, or of every scene for an empty name.</summary>
    public void ClearScene(string name, bool drops, bool collects, bool battles, bool pos, bool spawner)
    {
        if (name.Length == 0)
        {
            if (drops && collects && battles && pos)
            {
                scenes.Clear();
                return;
            }
            foreach (SceneData scene in scenes.Values)
            {
                scene.Clear(drops, collects, battles, pos, spawner);
            }
        }
        else if (scenes.TryGetValue(name, out SceneData? scene))
        {
            if (drops && collects && battles)
            {
                scenes.Remove(name);
            }
            else
            {
                scene.Clear(drops, collects, battles, pos, spawner);
            }
        }
    }

    /// <summary>The ids of the item boxes that hold a stored list, in the order they were first stored.</summary>
    public IEnumerable<string> ItemBoxIDs => BoxOption != SaveOption.None ? boxes.Keys : [];

    /// <summary>The box's stored list itself, which its collector takes items from.</summary>
    public bool GetItemBox(string id, out List<IShortcut> list)
    {
        if (BoxOption != SaveOption.None && boxes.TryGetValue(id, out List<IShortcut>? stored))
        {
            list = stored;
            return true;
        }
        list = null!;
        return false;
    }

    public void SetItemBox(string id, List<IShortcut> list)
    {
        if (BoxOption != SaveOption.None)
        {
            boxes[id] = list;
        }
    }

    /// <summary>Adds the gains that pass their chance to the box, or to every known box (each rolling again) for an empty id.</summary>
    public void AddToItemBox(string id, ItemGain[] items, bool useAddType)
    {
        if (BoxOption == SaveOption.None)
        {
            return;
        }
        foreach (List<IShortcut> box in Targets(boxes, id, static () => []))
        {
            foreach (ItemGain gain in items)
            {
                if (Content.CreateShortcut(gain) is { } shortcut)
                {
                    Content.Add(box, shortcut, useAddType);
                }
            }
        }
    }

    /// <summary>
    /// Adds the content to the box; for an empty id every known box gets its own copy, since boxes are taken
    /// from one by one and a shared stack would empty all of them at once.
    /// </summary>
    public void AddToItemBox(string id, List<IShortcut> items, bool useAddType)
    {
        if (BoxOption == SaveOption.None)
        {
            return;
        }
        if (id.Length > 0)
        {
            List<IShortcut> box = Targets(boxes, id, static () => [])[0];
            foreach (IShortcut shortcut in items)
            {
                Content.Add(box, shortcut, useAddType);
            }
            return;
        }
        foreach ((string boxID, List<IShortcut> box) in boxes)
        {
            foreach (IShortcut shortcut in items)
            {
                if (Content.Copy(shortcut) is { } copy)
                {
                    Content.Add(box, copy, useAddType);
                }
                else
                {
                    Log.Warning("Item box \"" + boxID + "\": a " + shortcut.GetType().Name
                        + " cannot be copied through its save form, so this box does not get it.");
                }
            }
        }
    }

    /// <summary>Empties the box (empty) or forgets it; an empty id does so for every box.</summary>
    public void ClearBox(string id, bool empty)
    {
        if (id.Length == 0)
        {
            if (empty)
            {
                foreach (string key in boxes.Keys.ToList())
                {
                    boxes[key] = [];
                }
            }
            else
            {
                boxes = new OrderedDictionary<string, List<IShortcut>>(StringComparer.Ordinal);
            }
        }
        else if (boxes.ContainsKey(id))
        {
            if (empty)
            {
                boxes[id] = [];
            }
            else
            {
                boxes.Remove(id);
            }
        }
    }

    /// <summary>The number of entries (stacks) of the box.</summary>
    public int GetItemBoxQuantity(string id) =>
        BoxOption != SaveOption.None && boxes.TryGetValue(id, out List<IShortcut>? box) ? box.Count : 0;

    /// <summary>The shop's stored stock itself, which the shop screen works on.</summary>
    public bool GetShop(string id, out List<ShopWrapperShortcut> list)
    {
        if (ShopsOption != SaveOption.None && shops.TryGetValue(id, out List<ShopWrapperShortcut>? stored))
        {
            list = stored;
            return true;
        }
        list = null!;
        return false;
    }

    public void SetShop(string id, List<ShopWrapperShortcut> list)
    {
        if (ShopsOption != SaveOption.None)
        {
            shops[id] = list;
        }
    }

    /// <summary>Appends the gains that pass their chance as stock entries at the content's own price.</summary>
    public void AddToShop(string id, ItemGain[] items)
    {
        if (ShopsOption == SaveOption.None)
        {
            return;
        }
        foreach (List<ShopWrapperShortcut> stock in Targets(shops, id, static () => []))
        {
            foreach (ItemGain gain in items)
            {
                if (Content.CreateShortcut(gain) is { } shortcut)
                {
                    stock.Add(new ShopWrapperShortcut(shortcut, -1));
                }
            }
        }
    }

    public void ClearShop(string id, bool empty)
    {
        if (id.Length == 0)
        {
            if (empty)
            {
                foreach (string key in shops.Keys.ToList())
                {
                    shops[key] = [];
                }
            }
            else
            {
                shops = new OrderedDictionary<string, List<ShopWrapperShortcut>>(StringComparer.Ordinal);
            }
        }
        else if (shops.ContainsKey(id))
        {
            if (empty)
            {
                shops[id] = [];
            }
            else
            {
                shops.Remove(id);
            }
        }
    }

    /// <summary>Whether a store is kept for the id, whatever the save settings say.</summary>
    public bool ObjectVariablesExist(string id) => objectVariables.ContainsKey(id);

    /// <summary>
    /// The store kept for the id, created on first use; when the save settings keep no object variables,
    /// a new store on every call that is not kept.
    /// </summary>
    public VariableHandler GetObjectVariables(string id)
    {
        if (ObjectVariableOption == SaveOption.None)
        {
            return new VariableHandler(false);
        }
        if (!objectVariables.TryGetValue(id, out VariableHandler? handler))
        {
            handler = new VariableHandler(false);
            objectVariables[id] = handler;
        }
        return handler;
    }

    /// <summary>Stores a copy of the marker, made from its data, under the name.</summary>
    public void SetNavigationMarker(string name, NavigationMarker marker)
    {
        markers[name] = new NavigationMarker(marker.GetData());
        recalculateMarkerPaths = true;
    }

    public void RemoveNavigationMarker(string name)
    {
        markers.Remove(name);
        recalculateMarkerPaths = true;
    }

    public void ClearNavigationMarkers()
    {
        markers = new OrderedDictionary<string, NavigationMarker>(StringComparer.Ordinal);
    }

    /// <summary>Stores the quest's list itself.</summary>
    public void SetQuestMarkers(int questID, List<NavigationMarker> marker)
    {
        questMarkers[questID] = marker;
        recalculateMarkerPaths = true;
    }

    public void RemoveQuestMarkers(int questID)
    {
        questMarkers.Remove(questID);
        recalculateMarkerPaths = true;
    }

    public void ClearQuestMarkers()
    {
        questMarkers = [];
    }

    public void MarkNavigationMarkerRecalculation()
    {
        recalculateMarkerPaths = true;
    }

    /// <summary>The markers of the type that found a target, named ones first, then the quests'.</summary>
    public List<NavigationMarker> GetNavigationMarkers(string markerType)
    {
        List<NavigationMarker> result = [];
        GetNavigationMarkers(markerType, result);
        return result;
    }

    /// <summary>Fills the list with the markers of the type that found a target, named ones first, then the quests'.</summary>
    public void GetNavigationMarkers(string markerType, List<NavigationMarker> result)
    {
        result.Clear();
        string scene = ActiveScene;
        foreach (NavigationMarker marker in markers.Values)
        {
            Take(marker, scene, markerType, result);
        }
        foreach (List<NavigationMarker> list in questMarkers.Values)
        {
            foreach (NavigationMarker marker in list)
            {
                Take(marker, scene, markerType, result);
            }
        }
        recalculateMarkerPaths = false;
    }

    public void AddNoSpawn(BaseColliderZone s)
    {
        noSpawns.Add(s);
    }

    public void AddNoClickMove(BaseColliderZone s)
    {
        noClickMove.Add(s);
    }

    public void AddNoRandomPatrol(BaseColliderZone s)
    {
        noRandomPatrol.Add(s);
    }

    public void AddMoveAIArea(MoveAIArea area)
    {
        moveAIArea.Add(area);
    }

    public bool WithinNoSpawn(Vector3 point) => Within(noSpawns, point);

    public bool WithinNoClickMove(Vector3 point) => Within(noClickMove, point);

    public bool WithinNoRandomPatrol(Vector3 point) => Within(noRandomPatrol, point);

    public void ClearZones()
    {
        noSpawns.Clear();
        noClickMove.Clear();
        noRandomPatrol.Clear();
        moveAIArea.Clear();
    }

    /// <summary>
    /// Keeps a move target inside the move-AI areas that apply to the combatant: out of the blocking areas
    /// first; when none of those moved it, into the nearest allowed area. Ties keep the area listed first.
    /// </summary>
    public void GetPointWithinMoveAIArea(Combatant user, ref Vector3 point, Vector3 origin)
    {
        if (moveAIArea.Count == 0)
        {
            return;
        }
        bool inBattle = user.Battle.InBattle;
        Vector3 result = point;
        float best = float.PositiveInfinity;
        bool found = false;
        foreach (MoveAIArea area in moveAIArea)
        {
            if (!Applies(area, inBattle) || area.allowMoveAI || !area.IsWithin(result))
            {
                continue;
            }
            Vector3 candidate = area.IsWithin(origin) ? result : origin;
            area.ClosestPoint(ref candidate);
            found = true;
            float distance = Vector3.Distance(origin, candidate);
            if (distance < best)
            {
                result = candidate;
                best = distance;
            }
        }
        if (found)
        {
            point = result;
            return;
        }
        foreach (MoveAIArea area in moveAIArea)
        {
            if (!Applies(area, inBattle) || !area.allowMoveAI)
            {
                continue;
            }
            if (area.IsWithin(point))
            {
                return;
            }
            Vector3 candidate = area.IsWithin(origin) ? point : origin;
            area.ClosestPoint(ref candidate);
            float distance = Vector3.Distance(origin, candidate);
            if (distance < best)
            {
                result = candidate;
                best = distance;
            }
        }
        point = result;
    }

    /// <summary>The "scenes" sub-tree of the game: boxes, shops, scene data, object variables and named markers.</summary>
    public DataObject SaveGame()
    {
        var data = new DataObject();
        if (BoxOption == SaveOption.Save)
        {
            data.Set("boxes", SaveLists(boxes, Content.SaveShortcut));
        }
        if (ShopsOption == SaveOption.Save)
        {
            data.Set("shops", SaveLists(shops, static entry => entry.SaveGame()));
        }
        CombatantSaveOption spawners = SpawnerOption;
        if (spawners != CombatantSaveOption.None)
        {
            Behaviours.CombatantSpawner.StoreAll();
        }
        if (scenes.Count > 0 && SavesScenes())
        {
            string active = ActiveScene;
            var saved = new DataObject();
            foreach ((string name, SceneData scene) in scenes)
            {
                DataObject sceneData = scene.SaveGame();
                if (spawners == CombatantSaveOption.All || (spawners == CombatantSaveOption.Current && name == active))
                {
                    scene.SaveCombatants(sceneData);
                }
                saved.Set(name, sceneData);
            }
            data.Set("scenes", saved);
        }
        if (ObjectVariableOption == SaveOption.Save)
        {
            var variables = new DataObject();
            foreach ((string id, VariableHandler handler) in objectVariables)
            {
                variables.Set(id, handler.SaveGame());
            }
            data.Set("objectVariables", variables);
        }
        if (markers.Count > 0)
        {
            var saved = new DataObject();
            foreach ((string name, NavigationMarker marker) in markers)
            {
                saved.Set(name, marker.SaveGame());
            }
            data.Set("markers", saved);
        }
        return data;
    }

    /// <summary>Clears, then restores what the save options keep; content of an unknown kind is left out.</summary>
    public void LoadGame(DataObject? data)
    {
        Clear();
        if (data == null)
        {
            return;
        }
        if (BoxOption == SaveOption.Save && data.GetFile("boxes")?.GetArrayData<DataObject>() is { } savedBoxes)
        {
            foreach ((string id, DataObject?[] entries) in savedBoxes)
            {
                List<IShortcut> box = [];
                for (int i = 0; i < entries.Length; i++)
                {
                    DataObject? entry = entries[i];
                    if (entry != null && Contained("boxes", id, i, () => Content.LoadShortcut(entry)) is { } shortcut)
                    {
                        box.Add(shortcut);
                    }
                }
                boxes[id] = box;
            }
        }
        if (ShopsOption == SaveOption.Save && data.GetFile("shops")?.GetArrayData<DataObject>() is { } savedShops)
        {
            foreach ((string id, DataObject?[] entries) in savedShops)
            {
                List<ShopWrapperShortcut> stock = [];
                int dropped = 0;
                for (int i = 0; i < entries.Length; i++)
                {
                    DataObject? entry = entries[i];
                    if (entry != null && Contained("shops", id, i, () => StockEntry(entry)) is { } stocked)
                    {
                        stock.Add(stocked);
                    }
                    else if (entry != null)
                    {
                        dropped++;
                    }
                }
                if (dropped > 0)
                {
                    Log.Warning("Save game: the stock of shop \"" + id + "\" held " + dropped.ToString(CultureInfo.InvariantCulture)
                        + " entries whose content does not load (an unknown kind, an id outside its list or none saved); they are left out.");
                }
                shops[id] = stock;
            }
        }
        if (SavesScenes() && data.GetFile("scenes")?.GetData<DataObject>() is { } savedScenes)
        {
            foreach ((string name, DataObject? scene) in savedScenes)
            {
                if (scene != null)
                {
                    scenes[name] = new SceneData(scene);
                }
            }
        }
        if (ObjectVariableOption == SaveOption.Save && data.GetFile("objectVariables")?.GetData<DataObject>() is { } savedVariables)
        {
            foreach ((string id, DataObject? variables) in savedVariables)
            {
                var handler = new VariableHandler(false);
                handler.LoadGame(variables);
                objectVariables[id] = handler;
            }
        }
        if (data.GetFile("markers")?.GetData<DataObject>() is { } savedMarkers)
        {
            foreach ((string name, DataObject? marker) in savedMarkers)
            {
                if (marker != null)
                {
                    markers[name] = new NavigationMarker(marker);
                }
            }
        }
    }

    // An entry whose content failed to load offers nothing, so the stock leaves it out.
    private ShopWrapperShortcut? StockEntry(DataObject entry) => Content.LoadShortcut(entry) switch
    {
        ShopWrapperShortcut stocked => stocked.Shortcut != null ? stocked : null,
        { } shortcut => new ShopWrapperShortcut(shortcut, -1),
        null => null,
    };

    // The game was cleared for this load: an entry that still fails is left out, and the rest loads.
    private static T? Contained<T>(string list, string id, int index, Func<T?> restore)
        where T : class
    {
        try
        {
            return restore();
        }
        catch (Exception e)
        {
            Log.Warning("Save game: \"scenes/" + list + "/" + id + "\" entry " + index.ToString(CultureInfo.InvariantCulture)
                + " cannot be restored: " + e.Message + " It is left out.");
            return null;
        }
    }

    private static bool SavesScenes() =>
        ItemOption == SaveOption.Save || DropOption == SaveOption.Save || BattlesOption == SaveOption.Save
        || ScenePositionOption || SpawnerOption != CombatantSaveOption.None;

    private static DataObject SaveLists<T>(OrderedDictionary<string, List<T>> lists, Func<T, DataObject?> save)
    {
        var data = new DataObject();
        foreach ((string id, List<T> list) in lists)
        {
            List<DataObject?> entries = new(list.Count);
            foreach (T entry in list)
            {
                if (save(entry) is { } saved)
                {
                    entries.Add(saved);
                }
            }
            data.Set(id, entries.ToArray());
        }
        return data;
    }

    // The lists an operation works on: the one of a non-empty id (made when unknown), or every known one.
    private static List<List<T>> Targets<T>(OrderedDictionary<string, List<T>> lists, string id, Func<List<T>> create)
    {
        if (id.Length == 0)
        {
            return [.. lists.Values];
        }
        if (!lists.TryGetValue(id, out List<T>? list))
        {
            list = create();
            lists[id] = list;
        }
        return [list];
    }

    private static bool Applies(MoveAIArea area, bool inBattle) =>
        Active(area) && ((area.usedInField && !inBattle) || (area.usedInBattle && inBattle));

    private static bool Active(Behaviour zone) => !EngineObject.IsMissing(zone) && zone.isActiveAndEnabled;

    private static bool Within(List<BaseColliderZone> zones, Vector3 point)
    {
        foreach (BaseColliderZone zone in zones)
        {
            if (Active(zone) && zone.IsWithin(point))
            {
                return true;
            }
        }
        return false;
    }

    private void Take(NavigationMarker marker, string scene, string markerType, List<NavigationMarker> result)
    {
        marker.Check(scene, recalculateMarkerPaths);
        if (marker.markerType == markerType && marker.Found)
        {
            result.Add(marker);
        }
    }

    private SceneData Scene(string name)
    {
        if (!scenes.TryGetValue(name, out SceneData? scene))
        {
            scene = new SceneData();
            scenes[name] = scene;
        }
        return scene;
    }
}
