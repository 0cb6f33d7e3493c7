using Engine.Mathematics;
using HalvexFramework.Combatants;

namespace HalvexFramework.GUISystem;

/// <summary>Where a drag began: told where its content was dropped.</summary>
public interface IDragOrigin
{
    /// <summary>The drag was dropped on a box that took it.</summary>
    void Dropped(DragInfo drag);

    /// <summary>The drag was dropped on a combatant; true when the origin did something with it.</summary>
    bool DroppedOnCombatant(Combatant combatant, DragInfo drag);

    /// <summary>The drag was dropped where nothing took it; true when the origin did something with it.</summary>
    bool DroppedToWorld(Vector3 position, DragInfo drag);
}
