using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Game;
using HalvexFramework.Status;

namespace HalvexFramework.Combatants;

/// <summary>
/// An alternative model of a combatant definition, in force while its status requirements and variable
/// condition hold.
/// </summary>
public class CombatantConditionalPrefab : BaseData
{
    public GameObject? prefab;

    /// <summary>Path of the child of the spawned model that becomes the combatant's object; empty for the model itself.</summary>
    public string prefabRoot = string.Empty;

    public float boxRadius;

    public Vector3 spawnOffset;

    /// <summary>A swap to this model keeps the scale of the model it replaces.</summary>
    public bool useSpawnedScale = true;

    public Needed needed = Needed.All;

    public StatusRequirement?[] req = [];

    /// <summary>The variable condition tests the combatant's own variables instead of the global ones.</summary>
    public bool useObjectVariable;

    public VariableCondition condition = new();

    /// <summary>Whether the model is in force for the combatant: it has a model, and its status requirements and variable condition pass.</summary>
    public bool Check(Combatant? combatant) =>
        prefab != null && combatant != null && StatusRequirement.Check(combatant, req, needed) && CheckVariables(combatant);

    public bool CheckVariables(Combatant combatant) =>
        condition.CheckVariables(useObjectVariable ? combatant.Variables : Halvex.Game.Variables);

    /// <summary>Registers the listener with each status requirement.</summary>
    public void RegisterStatusChanges(Combatant combatant, IStatusChanged notify) => StatusRequirement.Register(combatant, req, notify);

    public void UnregisterStatusChanges(Combatant combatant, IStatusChanged notify) => StatusRequirement.Unregister(combatant, req, notify);
}
