using Engine.Objects;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.Combatants.Recording;

/// <summary>A spawner that records the respawn checks it is asked for.</summary>
internal sealed class RecordingSpawner(GameObject? spawnerObject = null) : ICombatantSpawner
{
    public List<(int Index, Group Group)> Checked { get; } = [];

    public GameObject? SpawnerObject => spawnerObject;

    public int VariablesSet { get; private set; }

    public void CheckRespawn(int index, Group group) => Checked.Add((index, group));

    public void SetVariables() => VariablesSet++;
}
