using Engine.Objects;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events;

/// <summary>
/// The introduction a battle component plays before its battle starts. While it runs it holds the event block and
/// locks the participants in the live registry, so a scene change keeps them.
/// </summary>
public class BattleStartEvent : BattleFlowEvent
{
    /// <summary>A new battle start event filled from the asset; an asset that cannot be read gives an event without steps.</summary>
    public static BattleStartEvent FromAsset(HalvexEventAsset eventAsset) => EventSlots.Read(new BattleStartEvent(), eventAsset);

    protected override bool LocksParticipants => true;

    public override List<Combatant> GetActorCombatant(int index) => BattleSides.Combatants(index);

    public override List<GameObject> GetActorObject(int index) =>
        index == 3 ? CameraObject() : EventSlots.Objects(BattleSides.Combatants(index));

    public override List<GameObject> GetWaypoint(int index) => BattleSides.Waypoints(index);
}
