using HalvexFramework.Utilities;

namespace HalvexFramework.Battles;

/// <summary>Which running battle systems count: a flag per system type, and whether the battle uses a grid.</summary>
public class BattleSystemCheck : BaseData
{
    public bool turnBased = true;
    public bool activeTime = true;
    public bool realTime = true;
    public bool phase = true;
    public Consider gridBattles = Consider.Ignore;

    /// <summary>The running battle system's flag is on and its grid use is as asked; false while no battle system runs.</summary>
    public bool Check()
    {
        Battle? battle = Halvex.Battle;
        if (battle?.RunningSystemType is not { } type)
        {
            return false;
        }
        bool flag = type switch
        {
            BattleSystemType.TurnBased => turnBased,
            BattleSystemType.ActiveTime => activeTime,
            BattleSystemType.RealTime => realTime,
            BattleSystemType.Phase => phase,
            _ => false,
        };
        return flag && (gridBattles == Consider.Ignore || (gridBattles == Consider.Yes) == battle.UsesGrid);
    }
}
