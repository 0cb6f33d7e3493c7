using HalvexFramework.Battles;

namespace HalvexFramework.Combatants;

/// <summary>
/// The battle command menu a combatant holds: made for the menu in force and made anew when that changes. A
/// menu that is replaced or dropped is closed, so its boxes do not stay open for a menu nobody holds.
/// </summary>
internal sealed class CombatantBattleMenu(Func<int, ActiveBattleMenu> create)
{
    private ActiveBattleMenu? battleMenu;

    /// <summary>The menu made last; none before one is made or after it was dropped.</summary>
    public ActiveBattleMenu? Current => battleMenu;

    /// <summary>The battle menu for the battle system in force: the definition's own, else the class's, else the battle settings'.</summary>
    public static int MenuID(CombatantSetting definition, Class? current)
    {
        if (definition.ownBM)
        {
            return definition.battleMenus.For(Halvex.Battle.RunningSystemType);
        }
        if (current is { ownBM: true })
        {
            return current.battleMenus.For(Halvex.Battle.RunningSystemType);
        }
        return Halvex.BattleSettings?.GetMenuID(Halvex.Battle.RunningSystemType) ?? 0;
    }

    /// <summary>The menu of the id: the one held when it is that menu, else a new one in its place.</summary>
    public ActiveBattleMenu For(int id)
    {
        if (battleMenu != null && battleMenu.MenuID == id)
        {
            return battleMenu;
        }
        Drop();
        battleMenu = create(id);
        return battleMenu;
    }

    public void Drop()
    {
        ActiveBattleMenu? old = battleMenu;
        battleMenu = null;
        old?.Close();
    }
}
