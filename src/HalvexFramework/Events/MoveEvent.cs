using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events;

/// <summary>
/// The lightest event: it handles a given list of moving objects, which every actor and every waypoint stands for.
/// It takes no blocks, and its end neither starts game over nor leaves for the main menu or a teleport.
/// </summary>
public class MoveEvent : BaseEvent
{
    public bool destroyPrefabs;

    public EventPrefab[] prefab = [];

    public EventAudio[] audioClip = [];

    // The caller's own list, kept for the event's life; look-ups hand out copies.
    protected List<GameObject> movingObject;

    public MoveEvent() => movingObject = [];

    public MoveEvent(List<GameObject> movingObject) => this.movingObject = movingObject;

    /// <summary>A new move event for the objects, filled from the asset; an asset that cannot be read gives one without steps.</summary>
    public static MoveEvent FromAsset(HalvexEventAsset eventAsset, List<GameObject> movingObject) =>
        EventSlots.Read(new MoveEvent(movingObject), eventAsset);

    /// <summary>For an event kept for runs again: the one object it moves from now on, in the event's own list.</summary>
    internal void MoveOnly(GameObject moving)
    {
        movingObject.Clear();
        movingObject.Add(moving);
    }

    /// <summary>For an event kept for runs again: it holds no object while it waits.</summary>
    internal void MoveNothing() => movingObject.Clear();

    protected override EventPrefab[] Prefabs => prefab;

    protected override bool DestroysPrefabs => destroyPrefabs;

    protected override EventAudio[] AudioClips => audioClip;

    protected override bool FollowsUp => false;

    public override string GetActorName(int index) => string.Empty;

    public override IPortrait? GetActorPortrait(int index, int typeID) => null;

    public override List<GameObject> GetActorObject(int index) => [.. movingObject];

    public override List<Combatant> GetActorCombatant(int index)
    {
        var result = new List<Combatant>();
        foreach (Combatant? combatant in ComponentHelper.GetCombatants(movingObject))
        {
            if (combatant != null)
            {
                result.Add(combatant);
            }
        }
        return result;
    }

    public override List<GameObject> GetWaypoint(int index) => [.. movingObject];
}
