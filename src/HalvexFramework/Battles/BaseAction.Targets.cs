using HalvexFramework.Bestiary;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;

namespace HalvexFramework.Battles;

public partial class BaseAction
{
    // Targets and ranges.

    /// <summary>Moves targets between those within use range and those out of it.</summary>
    public void UpdateTargets()
    {
        target ??= [];
        List<Combatant>? left = null;
        for (int i = 0; i < target.Count; i++)
        {
            if (!InRange(target[i]))
            {
                (left ??= []).Add(target[i]);
                target.RemoveAt(i);
                i--;
            }
        }
        if (outOfRange != null)
        {
            for (int i = 0; i < outOfRange.Count; i++)
            {
                if (InRange(outOfRange[i]))
                {
                    target.Add(outOfRange[i]);
                    outOfRange.RemoveAt(i);
                    i--;
                }
            }
        }
        if (left != null)
        {
            (outOfRange ??= []).AddRange(left);
        }
    }

    /// <summary>Updates the ranges, drops targets in the wrong death state and lets the kind pick new ones when none is left.</summary>
    public void PerformCheckTargets()
    {
        // Whom the action was aimed at, so a call-off names those that left its reach, not every foe out of it.
        aimedOutOfReach ??= [];
        aimedOutOfReach.Clear();
        if (target != null)
        {
            aimedOutOfReach.AddRange(target);
        }
        UpdateTargets();
        for (int i = aimedOutOfReach.Count - 1; i >= 0; i--)
        {
            if (outOfRange == null || !outOfRange.Contains(aimedOutOfReach[i]))
            {
                aimedOutOfReach.RemoveAt(i);
            }
        }
        for (int i = target!.Count - 1; i >= 0; i--)
        {
            if (!TargetHelper.CheckDeath(target[i], targetDead))
            {
                target.RemoveAt(i);
            }
        }
        if (!rayTargetSet && target.Count == 0)
        {
            SetRandomTarget();
        }
    }

    public bool HasTargets() => HasTargets(target);

    /// <summary>True without targets or when one is in the needed death state.</summary>
    public bool HasTargets(List<Combatant>? list)
    {
        if (TargetNone() || list == null || list.Count == 0)
        {
            return true;
        }
        for (int i = 0; i < list.Count; i++)
        {
            if (TargetHelper.CheckDeath(list[i], targetDead))
            {
                return true;
            }
        }
        return false;
    }

    public bool HasOutOfRangeTargets() => outOfRange is { Count: > 0 };

    /// <summary>The nearest target in the needed death state, those in use range first.</summary>
    public Combatant? GetNearestTarget() =>
        TargetHelper.GetNearestTarget(user, target, targetDead) ?? TargetHelper.GetNearestTarget(user, outOfRange, targetDead);

    /// <summary>Drops the targets the action may not target.</summary>
    public void CheckCanTarget()
    {
        target?.RemoveAll(combatant => !CanTarget(combatant));
        outOfRange?.RemoveAll(combatant => !CanTarget(combatant));
    }

    /// <summary>Enemy targets react to being chosen as targets.</summary>
    public virtual void CheckTargetAggressive()
    {
        if (user == null || target == null)
        {
            return;
        }
        foreach (Combatant combatant in target)
        {
            if (combatant != null && user.IsEnemy(combatant))
            {
                combatant.CheckAggressive(AggressionType.OnSelection, user);
            }
        }
    }

    /// <summary>
    /// The bestiary's notes on an attack on the list: a player-controlled user attacks each combatant; an enemy of
    /// the player's leader attacks each player-controlled one, noted once per such combatant.
    /// </summary>
    public void CheckBestiary(List<Combatant> list)
    {
        if (user == null)
        {
            return;
        }
        BestiaryHandler bestiary = Halvex.Game.Bestiary;
        if (user.IsPlayerControlled)
        {
            foreach (Combatant combatant in list)
            {
                if (combatant != null)
                {
                    bestiary.Attack(combatant);
                }
            }
        }
        else if (Halvex.Game.ActiveGroup.Leader is { } leader && leader.IsEnemy(user))
        {
            foreach (Combatant combatant in list)
            {
                if (combatant is { IsPlayerControlled: true })
                {
                    bestiary.AttackedBy(user);
                }
            }
        }
    }

    /// <summary>Whether the nearest target is within use range; an action without targets always is.</summary>
    public virtual bool InRange() => TargetNone() || InRange(GetNearestTarget());

    /// <summary>Whether the user is within battle range of a target, those in use range first.</summary>
    public bool InBattleRange()
    {
        if (user == null)
        {
            return false;
        }
        Utilities.Range range = TargetHelper.BattleRange;
        return AnyInRange(range, target) || AnyInRange(range, outOfRange);
    }

    private bool AnyInRange(Utilities.Range range, List<Combatant>? list)
    {
        if (list == null)
        {
            return false;
        }
        foreach (Combatant combatant in list)
        {
            if (range.InRange(user, combatant))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Walks the user into range; once in range and arrived, the action may be performed.</summary>
    public virtual void MoveAITick()
    {
        if (!moveToTarget || user == null || Halvex.Battle is not { } battle || user.Object.MoveAI is not { } moveAI
            || !battle.CanUseMoveAI(user))
        {
            return;
        }
        UpdateTargets();
        if (InRange() && moveAI.ReachedActionTarget())
        {
            moveAI.Stop();
            moveToTarget = false;
        }
    }

    /// <summary>
    /// The targets after the affect range of the given type: unchanged for another type; for a grid cell chosen as
    /// the target point, the given list extended by the occupants and guests of the affected cells; else a new list
    /// of the targets followed by whom the affect range around each adds.
    /// </summary>
    public List<Combatant> GetTargetsWithAffectRange(AffectRangeType type, TargetSettings targetSettings, List<Combatant> targets)
    {
        if (type == AffectRangeType.None || type != targetSettings.affectRange.type)
        {
            return targets;
        }
        if (TargetCell(targetSettings) is { } origin)
        {
            AddCellTargets(targetSettings, origin, targets);
            return targets;
        }
        if (TargetsGridCell(targetSettings))
        {
            return targets;
        }
        return targetSettings.GetInAffectRange(user, targets);
    }

    /// <summary>The grid cell chosen as the target point; none when the action aims at combatants.</summary>
    public BattleGridCellComponent? TargetCell(TargetSettings targetSettings) =>
        TargetsGridCell(targetSettings) ? BattleGridHelper.GetCell(rayObject) : null;

    /// <summary>Whom the affect range around the target cell reaches, whatever its type: for telling who is hit before the action runs.</summary>
    public List<Combatant> CellTargets(TargetSettings targetSettings)
    {
        List<Combatant> targets = [];
        if (TargetCell(targetSettings) is { } origin)
        {
            AddCellTargets(targetSettings, origin, targets);
        }
        return targets;
    }

    /// <summary>
    /// Whom the action would hit, for telling it before the action runs: whom a target cell's range reaches, else the
    /// targets with whom the affect range around them adds (the list itself without an affect range).
    /// </summary>
    public List<Combatant> ReachedTargets(TargetSettings targetSettings) =>
        target is { Count: > 0 } chosen ? targetSettings.GetInAffectRange(user, chosen) : CellTargets(targetSettings);

    private bool TargetsGridCell(TargetSettings targetSettings) =>
        rayObject != null && Halvex.Battle.Grid != null && targetSettings.IsNoneTarget && targetSettings.noneSelectGridCell;

    private void AddCellTargets(TargetSettings targetSettings, BattleGridCellComponent origin, List<Combatant> targets)
    {
        List<BattleGridCellComponent> cells = [];
        targetSettings.affectRange.GetCells(user, origin, ref cells, null);
        foreach (BattleGridCellComponent cell in cells)
        {
            if (cell != null && !cell.IsEmpty)
            {
                cell.GetCombatants(targets, combatant => combatant != null && CanTarget(combatant));
            }
        }
    }

    /// <summary>Takes the combatant out of the targets.</summary>
    public void RemoveTarget(Combatant combatant) => target?.Remove(combatant);

    public bool HasTarget(Combatant combatant) => target != null && target.Contains(combatant);
}
