using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events;

/// <summary>
/// The event the phase battle plays when a faction's phase begins or ends; its actors are the faction's members and
/// the camera. Started without members, it has no actors and no waypoints.
/// </summary>
public class PhaseChangeEvent : BattleFlowEvent, IPhaseChangeEvent
{
    private List<Combatant>? factionMembers;

    /// <summary>A new phase change event filled from the asset; an asset that cannot be read gives an event without steps.</summary>
    public static PhaseChangeEvent FromAsset(HalvexEventAsset eventAsset) => EventSlots.Read(new PhaseChangeEvent(), eventAsset);

    /// <summary>The faction's members; the look-ups follow the list as it changes and hand out copies of it.</summary>
    public void SetMembers(List<Combatant>? members) => factionMembers = members;

    void IPhaseChangeEvent.StartEvent(IEventStarter starter) => StartEvent(starter, null);

    public override List<Combatant> GetActorCombatant(int index) =>
        index == 0 && factionMembers != null ? [.. factionMembers] : [];

    public override List<GameObject> GetActorObject(int index) => factionMembers == null ? [] : index switch
    {
        0 => EventSlots.Objects(factionMembers),
        1 => CameraObject(),
        _ => [],
    };

    public override List<GameObject> GetWaypoint(int index) => factionMembers == null ? [] : index switch
    {
        0 => EventSlots.BattleSpots(factionMembers),
        1 when Halvex.Battle.GetArenaCenter() is { } center => [center],
        _ => [],
    };
}
