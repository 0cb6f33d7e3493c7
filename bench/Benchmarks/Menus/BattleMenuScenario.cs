using Benchmarks.Combatants;
using HalvexFramework.Abilities;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.UI;

namespace Benchmarks.Menus;

/// <summary>
/// The sample's first hero choosing in a turn-based battle against thirty Slimes: a target level of fifty entries
/// (thirty targets of the base attack, twenty of its attack command) checked and ticked, and one target level of
/// the thirty Slimes shown.
/// </summary>
public sealed class BattleMenuScenario
{
    private const int Foes = 30;
    private const int Entries = 50;

    private readonly Combatant hero;
    private readonly ActiveBattleMenu menu;
    private readonly List<BMItem> checkedList = [];
    private readonly List<BMItem> targetList = [];

    public BattleMenuScenario(HalvexProjectAsset project)
    {
        Halvex.Reset();
        Halvex.Initialize(project);
        hero = CombatantScenario.Create(0, Halvex.Game.ActiveGroup);
        hero.AI.AIControlled = false;
        var monsters = new Group(1);
        List<Combatant> foes = [];
        for (int i = 0; i < Foes; i++)
        {
            foes.Add(CombatantScenario.Create(3, monsters));
        }
        Battle battle = Halvex.Battle!;
        battle.Join(hero);
        battle.Join(foes);
        battle.SetType(BattleSystemType.TurnBased);
        battle.StartBattle(false);
        hero.Actions.IsChoosing = true;
        menu = hero.Battle.BattleMenu!;
        menu.Settings.updateInterval = -1;
        AbilityShortcut attack = hero.Abilities.GetCurrentBaseAttack()!;
        for (int i = 0; i < Entries; i++)
        {
            checkedList.Add(i < Foes
                ? new TargetBMItem(new ChoiceContent(), attack, [foes[i]], false)
                : new AbilityBMItem(attack, new ChoiceContent()));
        }
        for (int i = 0; i < Foes; i++)
        {
            targetList.Add(new TargetBMItem(menu.GetCombatantChoice(foes[i]), attack, [foes[i]], false));
        }
        menu.Show(checkedList, 0, BattleMenuMode.Target);
    }

    public ActiveBattleMenu Menu => menu;

    public int EntryCount => checkedList.Count;

    public bool CheckList() => menu.CheckList();

    /// <summary>One frame of the menu: its list check (the interval is past every frame) and its keys, none pressed.</summary>
    public bool Tick() => menu.Tick(menu.Box);

    /// <summary>The thirty Slimes' target level shown in a new box; then the checked level is shown again.</summary>
    public int ShowTargets()
    {
        menu.Show(targetList, 0, BattleMenuMode.Target);
        int shown = menu.Items!.Count;
        menu.Show(checkedList, 0, BattleMenuMode.Target);
        return shown;
    }
}
