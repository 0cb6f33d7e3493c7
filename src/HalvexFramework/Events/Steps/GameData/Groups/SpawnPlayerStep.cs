/*
 * Execute first decides who is spawned, the player through the PlayerHandler or a member of the
 * active group through its own object, and then the target decides where. Both branches share
 * Position and AtObjects, which signal a place that can't be worked out by null or false, and the
 * spawn is then skipped. The step finishes once on each of these paths, so the event goes on even
 * when nothing was spawned.
 */
using System.Globalization;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Spawns the player (who takes control) or a member of the active group at a spawn point, a position or objects.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class SpawnPlayerStep : BaseEventStep
{
    public bool useMember;

    /// <summary>
    /// Read only with useMember; an index that yields no member spawns nothing.
    /// </summary>
    public int memberIndex;

    /// <summary><see cref="memberIndex"/> counts battle members only.</summary>
    public bool onlyBattle;

    public PlayerSpawnTarget target = PlayerSpawnTarget.SpawnPoint;

    /// <summary>The spawn point ID.</summary>
    public int id;

    /// <summary>
    /// Needed only for the position target; when null there, Position reports it and the spawn is
    /// skipped.
    /// </summary>
    public EventVector3? position;

    /// <summary>
    /// This flag, yRotation, setScale and scale apply to the position target alone: objects give
    /// their own averaged angle and no scale, and a spawn point is used with its own settings.
    /// </summary>
    public bool setYRotation;

    public float yRotation;

    public bool setScale;

    public Vector3 scale = Vector3.one;

    public EventObjectSetting? useObject;

    /// <summary>Older data marked the object target with "atObject".</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        bool atObject = false;
        data.Get("atObject", ref atObject);
        // Runs after the base has loaded, so a true flag wins over the target already set; a false
        // one leaves that target alone.
        if (atObject)
        {
            target = PlayerSpawnTarget.Object;
        }
    }

    public override void Execute(BaseEvent baseEvent)
    {
        if (!useMember)
        {
            SpawnPlayer(baseEvent);
        }
        else if ((onlyBattle ? Active.BattleMemberAt(memberIndex) : Active.MemberAt(memberIndex)) is { } member)
        {
            SpawnMember(member, baseEvent);
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails()
    {
        string who = useMember ? "Member " + memberIndex.ToString(CultureInfo.InvariantCulture) : "Player";
        // The default arm covers the spawn point, matching the default cases in SpawnPlayer and
        // SpawnMember; a new target needs its own case in all three.
        return target switch
        {
            PlayerSpawnTarget.Position => who + ": Position " + (position?.GetInfoText() ?? string.Empty),
            PlayerSpawnTarget.Object => who + ": Object",
            _ => who + ": Spawn Point " + id.ToString(CultureInfo.InvariantCulture),
        };
    }

    private static Group Active => Halvex.Game.ActiveGroup;

    private void SpawnPlayer(BaseEvent baseEvent)
    {
        PlayerHandler players = Halvex.Game.PlayerHandler;
        switch (target)
        {
            case PlayerSpawnTarget.Object:
                if (AtObjects(baseEvent, out Vector3 at, out float angle))
                {
                    // The averaged angle is always applied, whatever setYRotation says, while the
                    // false before Vector3.one leaves the scale unset.
                    players.SpawnPlayer(at, true, angle, false, Vector3.one);
                }
                break;
            case PlayerSpawnTarget.Position:
                if (Position(baseEvent) is { } to)
                {
                    players.SpawnPlayer(to, setYRotation, yRotation, setScale, scale);
                }
                break;
            default:
                players.SpawnPlayer(id);
                break;
        }
    }

    private void SpawnMember(Combatant member, BaseEvent baseEvent)
    {
        switch (target)
        {
            case PlayerSpawnTarget.Object:
                if (AtObjects(baseEvent, out Vector3 at, out float angle))
                {
                    member.Object.Spawn(at, true, angle, false, Vector3.one);
                }
                break;
            case PlayerSpawnTarget.Position:
                if (Position(baseEvent) is { } to)
                {
                    member.Object.Spawn(to, setYRotation, yRotation, setScale, scale);
                }
                break;
            default:
                // Unlike the player, who is spawned by passing on the ID, a member needs the point
                // looked up here; without one nothing is spawned. The point's own flags decide
                // whether its turn and scale are used.
                if (SpawnPoint.GetSpawnPoint(id) is { } point)
                {
                    Transform spot = point.transform;
                    member.Object.Spawn(spot.position, point.useYRotation, spot.eulerAngles.y, point.useScale, spot.localScale);
                }
                break;
        }
    }

    private Vector3? Position(BaseEvent baseEvent)
    {
        if (position != null)
        {
            return position.GetValue(baseEvent);
        }
        ReportMissing("position", baseEvent, "nothing is spawned");
        return null;
    }

    // The average position and the average turn of the objects; false without any.
    private bool AtObjects(BaseEvent baseEvent, out Vector3 at, out float angle)
    {
        at = Vector3.zero;
        angle = 0;
        if (useObject == null)
        {
            ReportMissing("useObject", baseEvent, "nothing is spawned");
            return false;
        }
        List<GameObject> objects = useObject.GetObject(baseEvent);
        // No objects is an ordinary outcome and isn't reported, unlike a missing selection;
        // returning here also keeps the averages below from dividing by zero.
        if (objects.Count == 0)
        {
            return false;
        }
        foreach (GameObject obj in objects)
        {
            at += obj.transform.position;
            angle += obj.transform.eulerAngles.y;
        }
        // Each sum becomes a plain mean: objects at x 2 and 6 turned 0 and 90 degrees give x 4 and
        // 45 degrees.
        at /= objects.Count;
        angle /= objects.Count;
        return true;
    }
}
