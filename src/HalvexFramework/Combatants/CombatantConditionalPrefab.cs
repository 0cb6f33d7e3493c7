using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Game;

namespace HalvexFramework.Combatants;

/// <summary>
/// An alternative model of a combatant definition, in force while its status requirements and variable
/// condition hold. The status requirements come with their subsystem and are kept as read until then.
/// </summary>
public class CombatantConditionalPrefab : BaseRetainedData
{
    public GameObject? prefab;

    /// <summary>Path of the child of the spawned model that becomes the combatant's object; empty for the model itself.</summary>
    public string prefabRoot = string.Empty;

    public float boxRadius;

    public Vector3 spawnOffset;

    /// <summary>A swap to this model keeps the scale of the model it replaces.</summary>
    public bool useSpawnedScale = true;

    public Needed needed = Needed.All;

    /// <summary>The variable condition tests the combatant's own variables instead of the global ones.</summary>
    public bool useObjectVariable;

    public VariableCondition condition = new();

    private int requirementCount;

    /// <summary>
    /// Whether the model is in force for the combatant. Status requirements cannot be tested before their
    /// subsystem exists, so a model that has any is never in force until then.
    /// </summary>
    public bool Check(Combatant? combatant)
    {
        if (prefab == null || combatant == null || requirementCount > 0)
        {
            return false;
        }
        return CheckVariables(combatant);
    }

    public bool CheckVariables(Combatant combatant) =>
        condition.CheckVariables(useObjectVariable ? combatant.Variables : Halvex.Game.Variables);

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        requirementCount = data.GetFileArray("req")?.Length ?? 0;
    }
}
