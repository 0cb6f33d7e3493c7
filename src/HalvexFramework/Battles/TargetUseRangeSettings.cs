using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.Utilities;

namespace HalvexFramework.Battles;

/// <summary>The use range of a target setting: its own range, or the battle settings' default use range.</summary>
public class TargetUseRangeSettings : BaseData
{
    public bool ownUseRange;

    public UseRangeSettings? range;

    /// <summary>Reads the fields; an own use range without its data counts as the default one.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (ownUseRange && range == null)
        {
            DataLoadWarning.FlagWithoutRecord("ownUseRange", "range", "the battle settings' use range is used");
        }
    }

    /// <summary>The range that applies to the user now.</summary>
    public UseRange GetUseRange(Combatant? user)
    {
        UseRangeSettings? settings = ownUseRange && range != null ? range : Halvex.BattleSettings?.useRange;
        // Without battle settings there is no range: everyone counts as in range.
        return settings?.GetUseRange(user) ?? new UseRange();
    }

    public bool InRange(Combatant? user, Combatant? target) => GetUseRange(user).InRange(user, target);

    public bool InRange(Combatant? user, Vector3 position) => GetUseRange(user).InRange(user, position);

    public bool InRange(Combatant? user, BattleGridCellComponent? cell) => GetUseRange(user).InRange(user, cell);

    public List<Combatant> GetInRange(Combatant? user, Consider isEnemy, Consider isDead) =>
        GetUseRange(user).GetTargets(user, isEnemy, isDead, user != null && user.Battle.InBattle ? Consider.Yes : Consider.Ignore);

    public void GetInRange(List<Combatant> list, Combatant? user, Consider isEnemy, Consider isDead) =>
        GetUseRange(user).GetTargets(list, user, isEnemy, isDead, user != null && user.Battle.InBattle ? Consider.Yes : Consider.Ignore);

    public void GetCells(Combatant? user, ref List<BattleGridCellComponent> list, GridCellCheck? check) =>
        GetUseRange(user).GetCells(user, user, ref list, check);

    /// <summary>Whether the user's move AI may walk into range; never while the battle keeps it from acting.</summary>
    public bool CanMoveIntoRange(Combatant? user) =>
        user != null && Halvex.Battle is { } battle && battle.CanUseMoveAI(user) && GetUseRange(user).CanMoveIntoRange();

    public void MoveIntoRange(Combatant? user, ref bool moveIntoRange, ref bool useStopAngle) =>
        GetUseRange(user).MoveIntoRange(ref moveIntoRange, ref useStopAngle);

    public Utilities.Range? GetMoveAIRange(Combatant? user) => GetUseRange(user).GetMoveAIUseRange();
}
