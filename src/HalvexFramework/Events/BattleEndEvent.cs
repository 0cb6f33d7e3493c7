using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events;

/// <summary>
/// The closing sequence a battle component plays for its battle's outcome before the battle is cleared. It knows
/// the camera state from before the battle, which steps may restore.
/// </summary>
public class BattleEndEvent : BattleFlowEvent
{
    /// <summary>A new battle end event filled from the asset; an asset that cannot be read gives an event without steps.</summary>
    public static BattleEndEvent FromAsset(HalvexEventAsset eventAsset) => EventSlots.Read(new BattleEndEvent(), eventAsset);

    /// <summary>The camera state to restore; a camera found at the start replaces it with its own.</summary>
    public void SetInitialCameraPosition(Transform? parent, Vector3 position, Quaternion rotation, float fieldOfView) =>
        SetInitialCamera(parent, position, rotation, fieldOfView);

    public override List<Combatant> GetActorCombatant(int index) => BattleSides.Combatants(index);

    public override List<GameObject> GetActorObject(int index) =>
        index == 3 ? CameraObject() : EventSlots.Objects(BattleSides.Combatants(index));

    public override List<GameObject> GetWaypoint(int index) => BattleSides.Waypoints(index);
}
