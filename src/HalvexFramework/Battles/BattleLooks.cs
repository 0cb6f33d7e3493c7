/*
 * Turns combatants towards the centre of the other side and keeps two helper objects placed at
 * group centres. The look methods collect combatants, average their positions through TryCenter
 * and pass the result to Face, which does the actual turning. MoveGroupCenter and
 * GetCombatantCenter use the same average to move objects that are made on demand and kept until
 * DestroyCenters. The two scratch lists are shared between methods, so their content holds only
 * within one call.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.Utilities;

namespace HalvexFramework.Battles;

/// <summary>
/// The battle's looks and centres: who faces whom, the centre positions of groups, and the scene objects that
/// carry the last group centre and the combatant centre for whoever needs a transform.
/// </summary>
internal sealed class BattleLooks
{
    private readonly Battle battle;
    /// <summary>
    /// Null until MoveGroupCenter first finds a centre; may also point to an object the engine has
    /// destroyed, hence the IsMissing test before use.
    /// </summary>
    private GameObject? groupCenter;
    private GameObject? combatantCenter;
    /// <summary>
    /// Scratch lists cleared before and after use; GetCombatantCenter also refills the first, so it
    /// must not be called while SetLooks is still using it.
    /// </summary>
    private readonly List<Combatant> lookGroup = [];
    private readonly List<Combatant> lookTargets = [];

    public BattleLooks(Battle battle)
    {
        this.battle = battle;
    }

    public void SetLooks(Combatant? user)
    {
        // The leader only decides who counts as friend or enemy. The user is passed on unchanged,
        // so without one nobody is exempt from the availability test in GroupLookAt.
        Combatant? reference = user ?? Halvex.Game.ActiveGroup.Leader;
        if (Halvex.Game.Combatants is not { } combatants)
        {
            return;
        }
        lookGroup.Clear();
        lookTargets.Clear();
        // The fallen are not filtered out here, unlike in LookAtEnemies, so they also shift the
        // centre.
        combatants.Get(lookGroup, reference, true, null, Consider.No, Consider.Ignore, Consider.Yes, null);
        combatants.Get(lookTargets, reference, true, null, Consider.Yes, Consider.Ignore, Consider.Yes, null);
        DoLookAt(user, lookGroup, lookTargets);
        lookGroup.Clear();
        lookTargets.Clear();
    }

    /// <summary>A late joiner faces the centre of its living enemies in battle.</summary>
    public void LookAtEnemies(Combatant combatant, CombatantHandler combatants)
    {
        lookTargets.Clear();
        combatants.Get(lookTargets, combatant, true, null, Consider.Yes, Consider.No, Consider.Yes, null);
        // Only the joiner turns; its enemies keep their facing.
        DoLookAt(combatant, lookTargets);
        lookTargets.Clear();
    }

    public void DoLookAt(Combatant? user, List<Combatant>? group, List<Combatant>? enemies)
    {
        // With one side empty there is no centre to face, so neither side turns.
        if (group is not { Count: > 0 } || enemies is not { Count: > 0 })
        {
            return;
        }
        GroupLookAt(user, group, GetGroupCenterPosition(enemies));
        GroupLookAt(user, enemies, GetGroupCenterPosition(group));
    }

    public void DoLookAt(Combatant? user, List<Combatant>? targets)
    {
        if (user != null && targets is { Count: > 0 })
        {
            UserLookAt(user, GetGroupCenterPosition(targets));
        }
    }

    /// <summary>
    /// Gives the zero vector when no one in the list has an object, which looks the same as a real
    /// centre at the origin; TryCenter tells the two apart.
    /// </summary>
    public static Vector3 GetGroupCenterPosition(List<Combatant>? combatants)
    {
        TryCenter(combatants, false, out Vector3 center);
        return center;
    }

    public void GroupLookAt(Combatant? user, List<Combatant>? combatants, Vector3 position)
    {
        if (combatants == null)
        {
            return;
        }
        foreach (Combatant combatant in combatants)
        {
            // The user turns whatever it is doing, the others only while available, so a combatant
            // in the middle of an action keeps its facing.
            if (combatant?.GameObject is { } gameObject
                && (combatant == user || combatant.Actions.ActionState == CombatantActionState.Available))
            {
                Face(gameObject, position);
            }
        }
    }

    public void UserLookAt(Combatant? user, Vector3 position)
    {
        if (user?.GameObject is { } gameObject)
        {
            Face(gameObject, position);
        }
    }

    // Turns on the game's horizontal plane only; on a grid the facing snaps to the nearest grid direction.
    private void Face(GameObject gameObject, Vector3 position)
    {
        Transform transform = gameObject.transform;
        Vector3 own = transform.position;
        // The target is brought to the combatant's own height so that it does not tilt. On the XZ
        // plane, from (0, 0, 0) towards (3, 2, 4), it looks at (3, 0, 4).
        if ((Halvex.GameSettings?.horizontalPlane ?? HorizontalPlaneType.XZ) == HorizontalPlaneType.XY)
        {
            position.z = own.z;
        }
        else
        {
            position.y = own.y;
        }
        transform.LookAt(position);
        if (battle.Grid != null)
        {
            // Comes after LookAt because the snap starts from the object's new facing; only the y
            // angle is replaced.
            Vector3 angles = transform.eulerAngles;
            transform.eulerAngles = new Vector3(angles.x, BattleGridHelper.GetDirectionRotation(gameObject, GridDirectionRotationType.Nearest, true), angles.z);
        }
    }

    /// <summary>
    /// When no centre is found the object keeps its last position and is returned as it is, or null
    /// if it was never made.
    /// </summary>
    public GameObject? MoveGroupCenter(List<Combatant>? combatants, bool useSpots)
    {
        if (TryCenter(combatants, useSpots, out Vector3 center))
        {
            // A scene change may have destroyed it.
            if (EngineObject.IsMissing(groupCenter))
            {
                groupCenter = new GameObject("_tmp");
                // The parent is set only when the object is made; later calls just move it.
                if (battle.BattleArena?.GameObject?.transform.parent is { } parent)
                {
                    groupCenter.transform.SetParent(parent);
                }
            }
            groupCenter.transform.position = center;
        }
        return groupCenter;
    }

    /// <summary>
    /// Unlike MoveGroupCenter this always returns an object, placed at the origin when nobody
    /// counts. No reference combatant is given, so both sides go into the one centre.
    /// </summary>
    public GameObject GetCombatantCenter()
    {
        if (EngineObject.IsMissing(combatantCenter))
        {
            combatantCenter = new GameObject();
        }
        lookGroup.Clear();
        Halvex.Game.Combatants?.Get(lookGroup, true, Consider.No, Consider.Yes);
        TryCenter(lookGroup, false, out Vector3 center);
        lookGroup.Clear();
        combatantCenter.transform.position = center;
        return combatantCenter;
    }

    /// <summary>Destroys both centre objects; the next ask makes them again.</summary>
    public void DestroyCenters()
    {
        EngineWrapper.Destroy(groupCenter);
        groupCenter = null;
        EngineWrapper.Destroy(combatantCenter);
        combatantCenter = null;
    }

    private static bool TryCenter(List<Combatant>? combatants, bool useSpots, out Vector3 center)
    {
        center = Vector3.zero;
        int count = 0;
        if (combatants != null)
        {
            foreach (Combatant combatant in combatants)
            {
                // With spots asked for, a combatant without one counts with its object. Null
                // entries and those without an object are left out of both the sum and the count:
                // (0, 0, 0), (4, 0, 2) and one without an object give (2, 0, 1).
                if ((useSpots ? combatant?.Object.BattleSpot ?? combatant?.GameObject : combatant?.GameObject) is { } gameObject)
                {
                    center += gameObject.transform.position;
                    count++;
                }
            }
        }
        // Returns before the division, with the centre still zero.
        if (count == 0)
        {
            return false;
        }
        center /= count;
        return true;
    }
}
