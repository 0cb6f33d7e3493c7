using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.Utilities;

namespace HalvexFramework.Battles;

/// <summary>
/// How far something reaches from a combatant: minimum and maximum distance, height and line of sight, or a
/// grid shape in a grid battle, with hints for the move AI.
/// </summary>
public class BattleRangeSetting : BaseData
{
    /// <summary>Distance, height and sight hold only for AI-controlled users; others reach everyone (a grid shape still applies).</summary>
    public bool onlyAIControlled;

    public bool useMin;

    public Utilities.Range? minRange;

    public bool useMax;

    public Utilities.Range? maxRange;

    public RaycastLOS raycastLOS = new();

    public bool moveAIMoveIntoRange = true;

    public bool moveAIUseStopAngle;

    public bool checkHeight;

    public HeightDifferenceCheck? heightCheck;

    public GridRangeSetting gridSettings = new();

    /// <summary>Reads the fields; older data kept the grid range in the range itself. A limit switched on without its range counts as off.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<int>("gridRange"))
        {
            gridSettings = new GridRangeSetting();
            gridSettings.SetData(data);
        }
        if (useMin && minRange == null)
        {
            DataLoadWarning.FlagWithoutRecord("useMin", "minRange", "the range has no minimum");
        }
        if (useMax && maxRange == null)
        {
            DataLoadWarning.FlagWithoutRecord("useMax", "maxRange", "the range has no maximum");
        }
        if (checkHeight && heightCheck == null)
        {
            DataLoadWarning.FlagWithoutRecord("checkHeight", "heightCheck", "the range checks no height");
        }
    }

    private bool MinOn => useMin && minRange != null;

    private bool MaxOn => useMax && maxRange != null;

    private bool HeightOn => checkHeight && heightCheck != null;

    // A grid shape replaces the distance tests for a user on a cell of the battle's grid.
    private bool UsesGrid(Combatant? user) =>
        user != null && gridSettings.gridShapeType != GridShapeType.None && Halvex.Battle.Grid != null && CombatantCells.Origin(user) != null;

    private bool Unlimited(Combatant? user) => onlyAIControlled && (user == null || !user.IsAIControlled);

    public bool InRange(Combatant? user, Combatant? target)
    {
        if (UsesGrid(user))
        {
            return gridSettings.InRange(user, -1, target);
        }
        if (Unlimited(user))
        {
            return true;
        }
        if (MinOn && !minRange!.OutOfRange(user, target))
        {
            return false;
        }
        if (MaxOn && !maxRange!.InRange(user, target))
        {
            return false;
        }
        if (HeightOn && !heightCheck!.Check(user, target))
        {
            return false;
        }
        return raycastLOS.Check(user?.GameObject, target?.GameObject);
    }

    /// <summary>To a point: distance and height only, never the grid or line of sight.</summary>
    public bool InRange(Combatant? user, Vector3 position)
    {
        if (Unlimited(user))
        {
            return true;
        }
        if (MinOn && !minRange!.OutOfRange(position, user))
        {
            return false;
        }
        if (MaxOn && !maxRange!.InRange(position, user))
        {
            return false;
        }
        return !HeightOn || heightCheck!.Check(user, position);
    }

    /// <summary>To a grid cell: the grid shape alone; false outside a grid battle or for a user on no cell.</summary>
    public bool InRange(Combatant? user, BattleGridCellComponent? cell) => UsesGrid(user) && gridSettings.InRange(user, -1, cell);

    /// <summary>A new list of the combatants in range of the user; on a grid every combatant in the shape, unfiltered.</summary>
    public List<Combatant> GetTargets(Combatant? user, Consider isEnemy, Consider isDead, Consider inBattle)
    {
        var list = new List<Combatant>();
        GetTargets(list, user, isEnemy, isDead, inBattle);
        return list;
    }

    /// <summary>Fills the emptied list with the combatants in range of the user, as <see cref="GetTargets(Combatant?, Consider, Consider, Consider)"/>.</summary>
    public void GetTargets(List<Combatant> list, Combatant? user, Consider isEnemy, Consider isDead, Consider inBattle)
    {
        list.Clear();
        if (UsesGrid(user))
        {
            gridSettings.GetCellCombatants(user, -1, ref list, null);
            return;
        }
        CombatantHandler? combatants = Halvex.Game.Combatants;
        if (combatants == null)
        {
            return;
        }
        if (Unlimited(user))
        {
            combatants.Get(list, user, true, null, isEnemy, isDead, inBattle, null);
            return;
        }
        combatants.Get(list, user, true, MaxOn ? maxRange : null, isEnemy, isDead, inBattle, null);
        if (MinOn || HeightOn || raycastLOS.useRaycast)
        {
            Filter(list, user);
        }
    }

    // Apart, so that a range without these limits makes no closure over the user on each call.
    private void Filter(List<Combatant> list, Combatant? user)
    {
        if (MinOn)
        {
            list.RemoveAll(c => !minRange!.OutOfRange(user, c));
        }
        if (HeightOn)
        {
            list.RemoveAll(c => !heightCheck!.Check(user, c));
        }
        if (raycastLOS.useRaycast)
        {
            list.RemoveAll(c => !raycastLOS.Check(user?.GameObject, c.GameObject));
        }
    }

    /// <summary>The distance the move AI keeps: out of the minimum, else within the maximum; none without limits.</summary>
    public Utilities.Range? GetMoveAIUseRange()
    {
        if (MinOn)
        {
            return new Utilities.Range(minRange!.range + minRange.threshold, minRange.ignoreHeightDistance, minRange.ignoreRadius, 0);
        }
        if (MaxOn)
        {
            return new Utilities.Range(maxRange!.range - maxRange.threshold, maxRange.ignoreHeightDistance, maxRange.ignoreRadius, 0);
        }
        return null;
    }
}
