using Engine.Content;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Objects;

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

    /// <summary>Fills the event from the asset; an asset that cannot be read leaves the event without steps.</summary>
    internal static T Read<T>(T baseEvent, HalvexEventAsset eventAsset) where T : BaseEvent
    {
        baseEvent.Source = Describe(eventAsset);
        try
        {
            baseEvent.SetData(eventAsset.GetData().ToDataObject());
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
