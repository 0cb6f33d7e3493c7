using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.Utilities;

namespace HalvexFramework.Battles;

/// <summary>One range: none (everyone in range, candidates within the battle range), a named template or a range of its own.</summary>
public class UseRange : BaseData
{
    public BattleRangeType type = BattleRangeType.None;

    public int templateID;

    public BattleRangeSetting? custom;

    /// <summary>Reads the fields; a range of its own without its data counts as none.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (type == BattleRangeType.Custom && custom == null)
        {
            DataLoadWarning.MissingRecord("a custom range", "custom", "it counts as no range");
        }
    }

    /// <summary>The measuring rules in force; none for a range of none.</summary>
    public BattleRangeSetting? Setting => type switch
    {
        BattleRangeType.Template => Halvex.BattleRangeTemplates?.Get(templateID)?.range,
        BattleRangeType.Custom => custom,
        _ => null,
    };

    public bool InRange(Combatant? user, Combatant? target) => Setting is not { } setting || setting.InRange(user, target);

    public bool InRange(Combatant? user, Vector3 position) => Setting is not { } setting || setting.InRange(user, position);

    public bool InRange(Combatant? user, BattleGridCellComponent? cell) => Setting is not { } setting || setting.InRange(user, cell);

    public List<Combatant> GetTargets(Combatant? user, Consider isEnemy, Consider isDead, Consider inBattle)
    {
        if (Setting is { } setting)
        {
            return setting.GetTargets(user, isEnemy, isDead, inBattle);
        }
        return Halvex.Game.Combatants?.Get(user, true, Utilities.Range.Battle, isEnemy, isDead, inBattle, null) ?? [];
    }

    /// <summary>Fills the emptied list with the combatants in range, as <see cref="GetTargets(Combatant?, Consider, Consider, Consider)"/>.</summary>
    public void GetTargets(List<Combatant> list, Combatant? user, Consider isEnemy, Consider isDead, Consider inBattle)
    {
        if (Setting is { } setting)
        {
            setting.GetTargets(list, user, isEnemy, isDead, inBattle);
            return;
        }
        list.Clear();
        Halvex.Game.Combatants?.Get(list, user, true, Utilities.Range.Battle, isEnemy, isDead, inBattle, null);
    }

    /// <summary>Appends the cells of the range's grid shape around every cell of the target; nothing for a range of none.</summary>
    // Without a range everyone is in range, so on a grid every cell of the battle's grid is.
    public void GetCells(Combatant? user, Combatant? target, ref List<BattleGridCellComponent> list, GridCellCheck? check)
    {
        if (Setting is { } setting)
        {
            setting.gridSettings.GetCells(user, target, -1, ref list, check);
        }
        else
        {
            Halvex.Battle.Grid?.GetCells(list, check);
        }
    }

    public void GetCells(Combatant? user, BattleGridCellComponent? originCell, ref List<BattleGridCellComponent> list, GridCellCheck? check)
    {
        if (Setting is { } setting)
        {
            setting.gridSettings.GetCells(user, originCell, -1, ref list, check);
        }
        else
        {
            Halvex.Battle.Grid?.GetCells(list, check);
        }
    }

    public Utilities.Range? GetMoveAIUseRange() => Setting?.GetMoveAIUseRange();

    public bool CanMoveIntoRange() => Setting is { moveAIMoveIntoRange: true };

    public void MoveIntoRange(ref bool moveIntoRange, ref bool useStopAngle)
    {
        if (Setting is { } setting)
        {
            moveIntoRange = setting.moveAIMoveIntoRange;
            useStopAngle = setting.moveAIUseStopAngle;
        }
    }
}
