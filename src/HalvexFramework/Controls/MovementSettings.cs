using HalvexFramework.Combatants;
using HalvexFramework.Formulas;

namespace HalvexFramework.Controls;

/// <summary>A combatant's walk, run and sprint speeds, each with the status bonus and clamped to a range.</summary>
public class MovementSettings : BaseData
{
    public float min = 1;

    public float max = 10;

    /// <summary>The combatant component measures movement from the position change instead of the mover's velocity.</summary>
    public bool usePositionChange;

    public FloatValue walkSpeed = new(3);

    public FloatValue runSpeed = new(6);

    public FloatValue sprintSpeed = new(9);

    public float GetWalkSpeed(Combatant combatant) => Clamp(walkSpeed.GetValue(combatant, combatant) + combatant.Status.GetWalkBonus());

    public float GetRunSpeed(Combatant combatant) => Clamp(runSpeed.GetValue(combatant, combatant) + combatant.Status.GetRunBonus());

    public float GetSprintSpeed(Combatant combatant) => Clamp(sprintSpeed.GetValue(combatant, combatant) + combatant.Status.GetSprintBonus());

    // A max below min leaves min in force, so a speed never comes out below the floor the data asks for.
    private float Clamp(float value) => Math.Max(min, Math.Min(value, max));
}
