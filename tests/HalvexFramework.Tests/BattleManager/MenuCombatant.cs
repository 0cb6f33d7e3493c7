using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.BattleManager;

/// <summary>A named combatant of a project definition whose battle menu logs clicks, cursor-overs and closing.</summary>
internal sealed class MenuCombatant : Combatant
{
    private readonly List<string> log;

    public MenuCombatant(string name, Group group, List<string> log, int definition = 0)
    {
        this.log = log;
        BaseInit(Halvex.Combatants!.Get(definition)!, definition, group, false);
        Init();
        SetName(name);
    }

    /// <summary>Opens the menu the way the battle menu does: choosing, then listed as a menu user.</summary>
    public void OpenMenu()
    {
        Actions.IsChoosing = true;
        Battle.BattleMenu!.Show();
        Halvex.Battle!.AddMenuUser(this);
    }

    protected override CombatantBattle CreateBattle() => new LoggingBattle(this);

    private sealed class LoggingBattle(MenuCombatant owner) : CombatantBattle(owner)
    {
        protected override ActiveBattleMenu CreateBattleMenu(int menuID) => new LoggingMenu(owner);
    }

    // Closing takes the user off the battle's menu users at once, as the real menu does.
    private sealed class LoggingMenu(MenuCombatant owner) : ActiveBattleMenu(owner, 0)
    {
        public override void Close()
        {
            owner.log.Add("close " + owner.GetName());
            Halvex.Battle!.RemoveMenuUser(owner);
        }

        public override bool CombatantClicked(Combatant combatant)
        {
            owner.log.Add(owner.GetName() + " clicked " + combatant.GetName());
            return true;
        }

        public override bool CombatantCursorOver(Combatant? combatant, bool changed)
        {
            owner.log.Add(owner.GetName() + " over " + (combatant?.GetName() ?? "none") + " " + changed);
            return true;
        }
    }
}
