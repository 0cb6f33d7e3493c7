using HalvexFramework.Attributes;

namespace HalvexFramework.Battles;

/// <summary>
/// A battle menu for each battle system: the system's own menu where its flag is set, else <see cref="menuID"/>.
/// Kept by the battle settings, classes and combatant definitions alike, in their own data.
/// </summary>
public sealed class BattleMenuIDs : BaseData
{
    [HalvexEditorInfo(HalvexDataType.BattleMenu)]
    public int menuID;

    public bool useTurnBasedMenu;

    [HalvexEditorInfo(HalvexDataType.BattleMenu)]
    public int turnBasedMenuID;

    public bool useActiveTimeMenu;

    [HalvexEditorInfo(HalvexDataType.BattleMenu)]
    public int activeTimeMenuID;

    public bool useRealTimeMenu;

    [HalvexEditorInfo(HalvexDataType.BattleMenu)]
    public int realTimeMenuID;

    public bool usePhaseMenu;

    [HalvexEditorInfo(HalvexDataType.BattleMenu)]
    public int phaseMenuID;

    /// <summary>The menu for the battle system; none running gives <see cref="menuID"/>.</summary>
    public int For(BattleSystemType? system)
    {
        if (useTurnBasedMenu && system == BattleSystemType.TurnBased)
        {
            return turnBasedMenuID;
        }
        if (useActiveTimeMenu && system == BattleSystemType.ActiveTime)
        {
            return activeTimeMenuID;
        }
        if (useRealTimeMenu && system == BattleSystemType.RealTime)
        {
            return realTimeMenuID;
        }
        return usePhaseMenu && system == BattleSystemType.Phase ? phaseMenuID : menuID;
    }
}
