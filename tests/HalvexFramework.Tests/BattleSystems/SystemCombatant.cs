using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.BattleSystems;

/// <summary>
/// A combatant of a project definition whose choosing is scripted: an AI combatant (or one asked to choose by AI)
/// picks the action its script gives at once, a player combatant waits with its recording menu until the test picks.
/// </summary>
internal sealed class SystemCombatant : Combatant
{
    public SystemCombatant(string name, Group group, List<string> log, int definition = 0)
    {
        Log = log;
        BaseInit(Halvex.Combatants!.Get(definition)!, definition, group, false);
        Init();
        SetName(name);
    }

    public List<string> Log { get; }

    public string Name => GetName();

    public ScriptedActions Script => (ScriptedActions)Actions;

    public RecordingMenu? Menu => (RecordingMenu?)Battle.BattleMenu;

    public int ControlMapTicks { get; private set; }

    public override bool ControlMapTick()
    {
        ControlMapTicks++;
        return true;
    }

    protected override CombatantActions CreateActions() => new ScriptedActions(this);

    protected override CombatantBattle CreateBattle() => new MenuBattle(this);

    private sealed class MenuBattle(Combatant owner) : CombatantBattle(owner)
    {
        protected override ActiveBattleMenu CreateBattleMenu(int menuID) => new RecordingMenu(Owner, menuID);
    }
}
