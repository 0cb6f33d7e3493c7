using System.Collections;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Behaviours;

/// <summary>The common part of damage dealers and zones: the combatant owning the object they sit on.</summary>
public abstract class DamageBase : Behaviour
{
    private Combatant? combatant;

    public Combatant? Combatant
    {
        get => combatant;
        set => combatant = value;
    }

    /// <summary>Waits one frame and sets up again, for a component enabled again after its object changed hands.</summary>
    public virtual IEnumerator ReInit()
    {
        yield return null;
        Init();
    }

    /// <summary>Takes the combatant of the object's root; none when the root has none.</summary>
    public virtual void Init() => combatant = ComponentHelper.GetCombatant(transform.root.gameObject);
}
