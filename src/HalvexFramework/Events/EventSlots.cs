using Engine.Content;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using HalvexFramework.Combatants;
using HalvexFramework.Events.Steps;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Events;

/// <summary>The template and clip slot operations every event kind with slots shares: an index outside the slots gives nothing.</summary>
internal static class EventSlots
{
    internal static bool InRange<T>(T[] slots, int index) => index >= 0 && index < slots.Length;

    internal static GameObject? Spawn(EventPrefab[] slots, int index, Vector3 position, Vector3 rotation) =>
        InRange(slots, index) ? slots[index].SpawnPrefab(position, rotation) : null;

    internal static void Destroy(EventPrefab[] slots, int index, int spawnID, float time)
    {
        if (InRange(slots, index))
        {
            slots[index].DestroyPrefab(spawnID, time);
        }
    }

    internal static List<GameObject> Spawned(EventPrefab[] slots, int index, int spawnID) =>
        InRange(slots, index) ? slots[index].GetSpawnedPrefab(spawnID) : [];

    internal static AudioClip? Clip(EventAudio[] slots, int index) => InRange(slots, index) ? slots[index].GetClip() : null;

    /// <summary>
    /// Puts an empty slot where the data left an entry empty, so the slots after it keep the indices steps name;
    /// returns the first such entry as messages name it (<paramref name="found"/> when one came before), or null.
    /// </summary>
    internal static string? FillEmpty<T>(T[] slots, string key, string? found) where T : class, new()
    {
        for (int i = 0; i < slots.Length; i++)
        {
            if (slots[i] is null)
            {
                slots[i] = new T();
                found ??= "\"" + key + "\" entry " + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }
        return found;
    }

    /// <summary>Forgets what every slot spawned in an earlier run.</summary>
    internal static void Clear(EventPrefab[] slots)
    {
        foreach (EventPrefab slot in slots)
        {
            slot.Clear();
        }
    }

    /// <summary>Destroys at once what every slot spawned.</summary>
    internal static void DestroyAll(EventPrefab[] slots)
    {
        foreach (EventPrefab slot in slots)
        {
            slot.DestroyPrefab(-1, -1);
        }
    }

    /// <summary>The game's main camera, or the first camera of the scene whose tag (or object name) is the name.</summary>
    internal static Transform? FindCamera(bool mainCamera, bool cameraTag, string cameraName)
    {
        if (mainCamera)
        {
            return Halvex.Game.Camera?.transform;
        }
        foreach (Camera candidate in Camera.allCameras)
        {
            GameObject obj = candidate.gameObject;
            if (cameraTag ? obj.CompareTag(cameraName) : string.Equals(obj.name, cameraName, StringComparison.Ordinal))
            {
                return candidate.transform;
            }
        }
        return null;
    }

    /// <summary>The name of the first combatant of the list; empty for none.</summary>
    internal static string FirstName(List<Combatant> combatants)
    {
        foreach (Combatant? combatant in combatants)
        {
            if (combatant != null)
            {
                return combatant.GetName();
            }
        }
        return string.Empty;
    }

    /// <summary>The first portrait of the type a combatant of the list has, in list order.</summary>
    internal static IPortrait? FirstPortrait(List<Combatant> combatants, int typeID)
    {
        foreach (Combatant? combatant in combatants)
        {
            if (combatant?.UI.GetPortrait(typeID) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>The game objects of the combatants that have one, in list order.</summary>
    internal static List<GameObject> Objects(List<Combatant> combatants)
    {
        var objects = new List<GameObject>(combatants.Count);
        foreach (Combatant? combatant in combatants)
        {
            if (combatant?.GameObject is { } obj && !EngineObject.IsMissing(obj))
            {
                objects.Add(obj);
            }
        }
        return objects;
    }

    /// <summary>The battle spots of the combatants that have one, in list order.</summary>
    internal static List<GameObject> BattleSpots(List<Combatant> combatants)
    {
        var spots = new List<GameObject>(combatants.Count);
        foreach (Combatant? combatant in combatants)
        {
            if (combatant?.Object.BattleSpot is { } spot && !EngineObject.IsMissing(spot))
            {
                spots.Add(spot);
            }
        }
        return spots;
    }

    /// <summary>Fills the event from the asset; an asset that cannot be read leaves the event without steps.</summary>
    internal static T Read<T>(T baseEvent, HalvexEventAsset eventAsset) where T : BaseEvent
    {
        baseEvent.Source = Describe(eventAsset);
        try
        {
            var data = eventAsset.GetData().ToDataObject();
            baseEvent.SetData(data);
            if (baseEvent.EmptySlot is { } slot)
            {
                Log.Warning("Event \"" + baseEvent.Source + "\": " + slot + " is empty and is read as an empty slot.");
            }
            EmptyRecords.Mend(baseEvent, data);
            foreach (BaseEventStep? step in baseEvent.step)
            {
                if (step?.MissingRecord is { } field)
                {
                    step.ReportMissing(field, baseEvent, "the step runs as if the switch needing it were off");
                }
            }
            baseEvent.Calls.Loaded(eventAsset, data);
        }
        catch (DataFileException ex)
        {
            Log.Error("Event \"" + baseEvent.Source + "\" cannot be read and does not run: " + ex.Message);
            baseEvent.step = [];
        }
        return baseEvent;
    }

    /// <summary>The asset as messages name it: the path it was read from, else its name.</summary>
    internal static string Describe(HalvexEventAsset eventAsset)
    {
        HalvexDataFile? file = eventAsset.data;
        return file != null && file.path.Length > 0 ? file.path : eventAsset.name;
    }
}
