using Benchmarks.Combatants;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.UI;

namespace Benchmarks.Menus;

/// <summary>
/// The sample's three heroes in a turn-based battle against three Slimes, the first one choosing: its base list
/// ("Hero Menu") shown, and the selection moved over all its entries, each member's status preview made again.
/// </summary>
public sealed class BaseListScenario
{
    private const int Heroes = 3;
    private const int Foes = 3;

    private readonly Combatant hero;
    private readonly List<Combatant> heroes = [];

    public BaseListScenario(HalvexProjectAsset project)
    {
        Halvex.Reset();
        Halvex.Initialize(project);
        for (int i = 0; i < Heroes; i++)
        {
            Combatant member = CombatantScenario.Create(i, Halvex.Game.ActiveGroup);
            member.AI.AIControlled = false;
            heroes.Add(member);
        }
        hero = heroes[0];
        var monsters = new Group(1);
        List<Combatant> foes = [];
        for (int i = 0; i < Foes; i++)
        {
            foes.Add(CombatantScenario.Create(3, monsters));
        }
        Battle battle = Halvex.Battle!;
        battle.Join(heroes);
        battle.Join(foes);
        battle.SetType(BattleSystemType.TurnBased);
        battle.StartBattle(false);
        hero.Actions.IsChoosing = true;
        Menu.Settings.updateInterval = -1;
        // Without the GUI's frames the description contents given on each move would pile up unreleased.
        Menu.Settings.useDesc = false;
        Menu.Show(true);
    }

    public ActiveBattleMenu Menu => hero.Battle.BattleMenu!;

    public IReadOnlyList<Combatant> Heroes3 => heroes;

    /// <summary>The selection moves from the base list's first entry to its last, one entry at a time.</summary>
    public int MoveSelection()
    {
        IReadOnlyList<BMItem> items = Menu.Items!;
        for (int i = 0; i < items.Count; i++)
        {
            items[i].Selected(hero);
        }
        return items.Count;
    }

    /// <summary>
    /// The selection moves from the first entry to the last as the menu's box reports each change: the menu takes
    /// the index, remembers it and previews the entry (the description box is off).
    /// </summary>
    public int MoveThroughMenu()
    {
        ActiveBattleMenu menu = Menu;
        HalvexFramework.GUISystem.GUIBox box = menu.Box!;
        int count = menu.Items!.Count;
        for (int i = 0; i < count; i++)
        {
            menu.SelectionChanged(i, box);
        }
        return count;
    }
}
