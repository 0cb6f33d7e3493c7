using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.Utilities;

namespace HalvexFramework.Battles;

/// <summary>Whom an action also reaches around each of its targets, and when.</summary>
public class TargetAffectRangeSettings : BaseData
{
    public AffectRangeType type = AffectRangeType.None;

    public UseRangeSettings? range;

    /// <summary>Reads the fields; an affect range without its data counts as none.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (type != AffectRangeType.None && range == null)
        {
            DataLoadWarning.MissingRecord("an affect range", "range", "nobody more is reached");
        }
    }

    private bool Active => type != AffectRangeType.None && range != null;

    public void GetCells(Combatant? user, BattleGridCellComponent? originCell, ref List<BattleGridCellComponent> list, GridCellCheck? check)
    {
        if (Active)
        {
            range!.GetUseRange(user).GetCells(user, originCell, ref list, check);
        }
    }

    public void GetCells(Combatant? user, Combatant? target, ref List<BattleGridCellComponent> list, GridCellCheck? check)
    {
        if (Active)
        {
            range!.GetUseRange(user).GetCells(user, target, ref list, check);
        }
    }

    /// <summary>
    /// The targets followed by the combatants around each of them on the target's own side (on a grid, everyone in
    /// the shape) that the user may target, none twice; the given list itself without an affect range.
    /// </summary>
    public List<Combatant> GetInRange(Combatant? user, List<Combatant> targets, Consider isDead, Func<Combatant?, Combatant?, bool> canTarget)
    {
        if (!Active)
        {
            return targets;
        }
        var result = new List<Combatant>(targets);
        UseRange affect = range!.GetUseRange(user);
        Consider inBattle = user != null && user.Battle.InBattle ? Consider.Yes : Consider.Ignore;
        for (int i = 0; i < targets.Count; i++)
        {
            Combatant? target = targets[i];
            if (target == null)
            {
                continue;
            }
            foreach (Combatant around in affect.GetTargets(target, Consider.No, isDead, inBattle))
            {
                if (!result.Contains(around) && canTarget(user, around))
                {
                    result.Add(around);
                }
            }
        }
        return result;
    }
}
