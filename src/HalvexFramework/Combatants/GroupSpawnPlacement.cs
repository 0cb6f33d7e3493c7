using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Combatants;

/// <summary>Where a group's members stand when they are spawned around their leader (behind it, turned around it by their places), which of them are spawned and which leader they gather round.</summary>
internal static class GroupSpawnPlacement
{
    /// <summary>
    /// Places each entry of the list behind the leader and turns it around the leader by the angle of its place
    /// among the list's entries (empty entries and the leader's own count), then gives it the leader's rotation.
    /// Dead entries are placed only with <paramref name="placeDead"/>.
    /// </summary>
    public static void Place(Combatant leader, GameObject center, List<Combatant?> list, bool placeDead)
    {
        Transform around = center.transform;
        GameSettings? settings = Halvex.GameSettings;
        float distance = settings?.spawnDistance ?? 3;
        bool xy = settings?.horizontalPlane == HorizontalPlaneType.XY;
        Vector3 axis = xy ? Vector3.forward : Vector3.up;
        Vector3 basePoint = around.TransformPoint(xy ? new Vector3(0, -distance, 0) : new Vector3(0, 1, -distance));
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            Combatant? entry = list[i];
            if (entry == null || entry == leader || (!placeDead && entry.Status.IsDead))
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

    /// <summary>A copy of the members for spawning; with <paramref name="onlyNonCreated"/> without those in the scene.</summary>
    public static List<Combatant?> Entries(List<Combatant> members, bool onlyNonCreated)
    {
        List<Combatant?> list = [.. members];
        if (onlyNonCreated)
        {
            list.RemoveAll(static c => c?.GameObject != null);
        }
        return list;
    }

    /// <summary>The battle members flagged for respawning, each at its place among them; the others are empty entries.</summary>
    public static List<Combatant?> RespawnEntries(List<Combatant> battleMembers)
    {
        List<Combatant?> list = new(battleMembers.Count);
        foreach (Combatant member in battleMembers)
        {
            list.Add(member.Object.RespawnFlag ? member : null);
        }
        return list;
    }

    /// <summary>The first of the candidates that is in the scene; none when none is.</summary>
    public static Combatant? FirstSpawned(ReadOnlySpan<Combatant?> candidates)
    {
        foreach (Combatant? candidate in candidates)
        {
            if (candidate?.GameObject != null)
            {
                return candidate;
            }
        }
        return null;
    }

    /// <summary>Destroys the objects of the list's combatants, but the one kept.</summary>
    public static void Destroy(List<Combatant> list, Combatant? kept)
    {
        foreach (Combatant member in list.ToArray())
        {
            if (member != kept)
            {
                member.Object.DestroyPrefab();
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
}
