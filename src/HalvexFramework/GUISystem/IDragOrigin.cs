using HalvexFramework.Combatants;

namespace HalvexFramework.GUISystem;

/// <summary>Where a drag began.</summary>
public interface IDragOrigin
{
    /// <summary>The drag was dropped and taken.</summary>
    void Dropped(DragInfo drag);

    /// <summary>The drag was dropped on a combatant's object; true when the origin took it.</summary>
    bool DroppedOnCombatant(Combatant combatant, DragInfo drag) => false;
}
