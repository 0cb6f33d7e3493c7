using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.Grid;

/// <summary>
/// One entry of "gridFormations": positions around a leader on the battle grid, each an offset from the leader's
/// cell with a priority, requirements and a facing, the leader's rules, and the status effects applied when the
/// formation is called, broken, finished and no longer finished.
/// </summary>
public class BattleGridFormation : BaseIndexData
{
    public string name = string.Empty;

    /// <summary>A member standing on another position's cell may be moved to that position.</summary>
    public bool allowRearranging;

    /// <summary>Rearranging may also take a member from a position that uses requirements.</summary>
    public bool rearrangeUseRequired;

    /// <summary>Editor layout only.</summary>
    public int rows = 3;

    /// <summary>Editor layout only.</summary>
    public int columns = 3;

    public BattleGridFormationLeader leader = new();

    public BattleGridFormationPosition[] position = [];

    public StatusEffectCast[] callEffect = [];

    public StatusEffectCast[] breakEffect = [];

    /// <summary>For the finished test, positions without a member count as finished.</summary>
    public bool finishedEffectOnlyFilled = true;

    /// <summary>For the finished test, a member must also face as its position demands.</summary>
    public bool finishedEffectCheckRotation;

    /// <summary>When empty the formation never counts as finished for effects.</summary>
    public StatusEffectCast[] finishedEffect = [];

    public StatusEffectCast[] endFinishedEffect = [];

    public BattleGridFormation()
    {
    }

    public BattleGridFormation(string name)
    {
        this.name = name;
    }

    /// <summary>
    /// Whether every position around the combatant (its group's battle leader when the group leader leads) maps
    /// to a cell of the battle grid that is not blocked, turned with its facing in local space; occupants do not count.
    /// </summary>
    public bool IsFormationPossible(Combatant? combatant)
    {
        if (combatant == null)
        {
            return false;
        }
        Combatant? tested = leader.isGroupLeader ? combatant.Group.BattleLeader : combatant;
        if (tested?.Grid.Cell is not { } cell || Halvex.Battle.Grid is not { } grid)
        {
            return false;
        }
        int turns = leader.isLocalSpace ? BattleGridHelper.GetCombatantDirection(tested, false) : 0;
        foreach (BattleGridFormationPosition place in position)
        {
            if (grid.GetCell(cell.CubeCoord + place.Offset.Rotate(turns)) is not { IsBlocked: false })
            {
                return false;
            }
        }
        return true;
    }

    public void UseCallStatusEffects(Combatant? combatant, object? source) => Use(callEffect, combatant, source);

    public void UseBreakStatusEffects(Combatant? combatant, object? source) => Use(breakEffect, combatant, source);

    public void UseFinishedStatusEffects(Combatant? combatant, object? source) => Use(finishedEffect, combatant, source);

    public void UseEndFinishedStatusEffects(Combatant? combatant, object? source) => Use(endFinishedEffect, combatant, source);

    /// <summary>Whether the group's formation counts as finished for the finished effects; never without them.</summary>
    public bool CheckFinishStatusEffects(GroupGridFormation formation) =>
        finishedEffect.Length > 0 && formation.PositionsFilled(finishedEffectOnlyFilled, finishedEffectCheckRotation, -1);

    private static void Use(StatusEffectCast[] effects, Combatant? combatant, object? source)
    {
        foreach (StatusEffectCast cast in effects)
        {
            cast?.ChangeEffect(combatant, combatant, false, source);
        }
    }
}
