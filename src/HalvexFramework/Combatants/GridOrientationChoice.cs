using HalvexFramework.Grid;
using HalvexFramework.Utilities;

namespace HalvexFramework.Combatants;

/// <summary>
/// How a combatant that may act picks its facing on the grid: an AI combatant turns to a target, a player
/// combatant through the orientation selection. Keeps the enemy list it searches, so a choice allocates nothing.
/// </summary>
internal sealed class GridOrientationChoice
{
    private static readonly NotifyBool NothingBool = static _ => { };

    private readonly List<Combatant> orientationEnemies = [];

    /// <summary>
    /// The AI turns <paramref name="combatant"/> at once; the player chooses through the orientation selection and
    /// <paramref name="callback"/> runs when that closes. The callback runs once either way.
    /// </summary>
    public void Choose(Combatant combatant, List<Combatant> lastTargets, Notify? callback, bool canCancel)
    {
        if (combatant.IsAIControlled)
        {
            if (FindTarget(combatant, lastTargets)?.GameObject is { } target)
            {
                bool blockDiagonal = BattleGridSettings.Current?.orientationSelection.blockDiagonalRotation ?? false;
                BattleGridHelper.RotateToPosition(combatant, target.transform.position, !blockDiagonal);
            }
            callback?.Invoke();
            return;
        }
        if (combatant.IsPlayerControlled && BattleGridSettings.Current?.orientationSelection is { } selection
            && selection.StartWaited(combatant, callback == null ? NothingBool : _ => callback(), canCancel))
        {
            return;
        }
        callback?.Invoke();
    }

    // The nearest living last target when the definition attacks its last target, else an enemy in battle
    // range: the nearest when the definition asks, else (or when that finds none) a random one.
    private Combatant? FindTarget(Combatant combatant, List<Combatant> lastTargets)
    {
        CombatantSetting definition = combatant.Setting;
        if (definition.attackLastTarget && lastTargets.Count > 0)
        {
            return Nearest(combatant, lastTargets);
        }
        List<Combatant> enemies = Enemies(combatant);
        Combatant? target = definition.aiNearestTarget ? Nearest(combatant, enemies) : null;
        return target ?? RandomLiving(enemies);
    }

    private static Combatant? Nearest(Combatant combatant, List<Combatant> list)
    {
        HorizontalPlaneType plane = Halvex.GameSettings?.horizontalPlane ?? HorizontalPlaneType.XZ;
        Combatant? nearest = null;
        float best = float.PositiveInfinity;
        foreach (Combatant candidate in list)
        {
            if (candidate.Status.IsDead)
            {
                continue;
            }
            float distance = combatant.Object.DistanceTo(candidate, false, false, plane);
            if (nearest == null || distance < best)
            {
                nearest = candidate;
                best = distance;
            }
        }
        return nearest;
    }

    private static Combatant? RandomLiving(List<Combatant> list)
    {
        int living = 0;
        foreach (Combatant candidate in list)
        {
            living += candidate.Status.IsDead ? 0 : 1;
        }
        if (living == 0)
        {
            return null;
        }
        int pick = EngineWrapper.Range(0, living);
        foreach (Combatant candidate in list)
        {
            if (!candidate.Status.IsDead && pick-- == 0)
            {
                return candidate;
            }
        }
        return null;
    }

    // The living enemies in battle within the battle range; none without the live registry.
    private List<Combatant> Enemies(Combatant combatant)
    {
        orientationEnemies.Clear();
        Halvex.Game.Combatants?.Get(orientationEnemies, combatant, true, Utilities.Range.Battle, Consider.Yes, Consider.No, Consider.Yes, null);
        return orientationEnemies;
    }
}
