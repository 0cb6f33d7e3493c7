using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Battles;

/// <summary>Death and in-battle filters, and the picks of an automatic, random or nearest target from a list.</summary>
public static class TargetHelper
{
    /// <summary>The battle settings' battle range when used, else no limit.</summary>
    public static Utilities.Range BattleRange => Utilities.Range.Battle;

    /// <summary>Shows or hides the target marking of the combatant; nothing for none.</summary>
    public static void Blink(Combatant? combatant, bool doBlink)
    {
        if (combatant != null)
        {
            FrameworkRun.Current.TargetBlinking.Blink(combatant, doBlink);
        }
    }

    /// <summary>Whether the combatant is in the death state asked for; a dying combatant counts as dead.</summary>
    public static bool CheckDeath(Combatant? combatant, Consider isDead) => combatant != null && isDead switch
    {
        Consider.Yes => combatant.Status.IsDead,
        Consider.No => !combatant.Status.IsDead,
        _ => true,
    };

    public static bool CheckInBattle(Combatant? combatant, Consider inBattle) => combatant != null && inBattle switch
    {
        Consider.Yes => combatant.Battle.InBattle,
        Consider.No => !combatant.Battle.InBattle,
        _ => true,
    };

    /// <summary>The first entry in the death state that meets the requirement.</summary>
    public static Combatant? GetAutoTarget(List<Combatant> list, Status.SimpleCombatantRequirement? requirement, Consider isDead)
    {
        foreach (Combatant combatant in list)
        {
            if (CheckDeath(combatant, isDead) && (requirement == null || requirement.Check(combatant)))
            {
                return combatant;
            }
        }
        return null;
    }

    /// <summary>A uniformly random entry among those in the death state; none when none is.</summary>
    public static Combatant? GetRandomTarget(List<Combatant> list, Consider isDead)
    {
        int count = 0;
        foreach (Combatant combatant in list)
        {
            if (CheckDeath(combatant, isDead))
            {
                count++;
            }
        }
        if (count == 0)
        {
            return null;
        }
        int pick = EngineWrapper.Range(0, count);
        foreach (Combatant combatant in list)
        {
            if (CheckDeath(combatant, isDead) && pick-- == 0)
            {
                return combatant;
            }
        }
        return null;
    }

    /// <summary>The scene object of a uniformly random entry among those in the death state that have one; none when none has.</summary>
    public static GameObject? GetRandomTargetObject(List<Combatant> list, Consider isDead)
    {
        int count = 0;
        foreach (Combatant combatant in list)
        {
            if (CheckDeath(combatant, isDead) && combatant.GameObject != null)
            {
                count++;
            }
        }
        if (count == 0)
        {
            return null;
        }
        int pick = EngineWrapper.Range(0, count);
        foreach (Combatant combatant in list)
        {
            if (CheckDeath(combatant, isDead) && combatant.GameObject is { } instance && pick-- == 0)
            {
                return instance;
            }
        }
        return null;
    }

    /// <summary>The scene object of the entry nearest to the origin's by plain distance; of equally near ones the first.</summary>
    public static GameObject? GetNearestTargetObject(Combatant? origin, List<Combatant> list, Consider isDead)
    {
        if (origin?.GameObject is not { } own)
        {
            return null;
        }
        Vector3 from = own.transform.position;
        GameObject? nearest = null;
        float best = float.PositiveInfinity;
        foreach (Combatant combatant in list)
        {
            if (CheckDeath(combatant, isDead) && combatant.GameObject is { } instance)
            {
                float distance = Vector3.Distance(from, instance.transform.position);
                if (distance < best)
                {
                    best = distance;
                    nearest = instance;
                }
            }
        }
        return nearest;
    }

    public static Combatant? GetNearestTarget(Combatant? origin, List<Combatant>? list, Consider isDead) =>
        GetNearestTarget(origin, list, isDead, false, false);

    /// <summary>The nearest entry with a scene object in the death state; of equally near ones the first. The origin itself counts.</summary>
    public static Combatant? GetNearestTarget(Combatant? origin, List<Combatant>? list, Consider isDead, bool ignoreHeightDistance,
        bool ignoreCombatantRadius)
    {
        if (origin?.GameObject == null || list == null)
        {
            return null;
        }
        Combatant? nearest = null;
        float best = float.PositiveInfinity;
        HorizontalPlaneType plane = Halvex.GameSettings?.horizontalPlane ?? HorizontalPlaneType.XZ;
        foreach (Combatant combatant in list)
        {
            if (!CheckDeath(combatant, isDead) || combatant.GameObject == null)
            {
                continue;
            }
            // Without the radius flag the plain distance between the positions counts.
            float distance = origin.Object.DistanceTo(combatant, ignoreHeightDistance, !ignoreCombatantRadius, plane);
            if (distance < best)
            {
                best = distance;
                nearest = combatant;
            }
        }
        return nearest;
    }

    /// <summary>A new list of the entries within the battle range of the origin.</summary>
    public static List<Combatant> GetCombatantsInRange(Combatant origin, List<Combatant> list)
    {
        var inRange = new List<Combatant>();
        GetCombatantsInRange(origin, list, inRange);
        return inRange;
    }

    /// <summary>Fills the kept list, emptied first, with the entries within the battle range of the origin.</summary>
    public static void GetCombatantsInRange(Combatant origin, List<Combatant> list, List<Combatant> inRange)
    {
        Utilities.Range range = BattleRange;
        inRange.Clear();
        // Without a limit only a scene object on both sides is asked for; the distance cannot fail.
        bool unlimited = float.IsPositiveInfinity(range.range) && float.IsFinite(range.threshold);
        bool originPlaced = origin.GameObject != null;
        foreach (Combatant combatant in list)
        {
            if (combatant != null && (unlimited ? originPlaced && combatant.GameObject != null : range.InRange(origin, combatant)))
            {
                inRange.Add(combatant);
            }
        }
    }
}
