using Engine.Objects;

namespace HalvexFramework.Combatants;

/// <summary>The scene spawner that made a group; the scene components provide it.</summary>
public interface ICombatantSpawner
{
    /// <summary>The spawner's object in the scene.</summary>
    GameObject? SpawnerObject { get; }

    /// <summary>The group of the spawn entry died: the spawner forgets it and, when the entry respawns, queues it.</summary>
    void CheckRespawn(int index, Group group);

    /// <summary>Runs the spawner's variable setter, as a member of a group it spawned dies.</summary>
    void SetVariables();
}
