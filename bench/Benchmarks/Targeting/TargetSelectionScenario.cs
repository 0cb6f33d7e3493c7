using Benchmarks.Combatants;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;
using HalvexFramework.Abilities;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.UI;

namespace Benchmarks.Targeting;

/// <summary>
/// The sample's first hero choosing its base attack's target among thirty Slimes on the scene (white blink, target
/// information boxes): the selection moved over all thirty target entries, and one engine frame with all thirty blinking.
/// </summary>
public sealed class TargetSelectionScenario
{
    private const int Foes = 30;

    private readonly Combatant hero;
    private readonly List<Combatant> foes = [];
    private readonly List<BMItem> targetList = [];

    public TargetSelectionScenario(HalvexProjectAsset project)
    {
        Halvex.Reset();
        Halvex.Initialize(project);
        hero = CombatantScenario.Create(0, Halvex.Game.ActiveGroup);
        hero.AI.AIControlled = false;
        hero.GameObject = new GameObject("hero");
        var monsters = new Group(1);
        for (int i = 0; i < Foes; i++)
        {
            Combatant foe = CombatantScenario.Create(3, monsters);
            foe.GameObject = new GameObject("foe " + i);
            foe.GameObject.AddComponent<MeshRenderer>().material.color = new Color(0.2f, 0.7f, 0.3f, 1);
            foes.Add(foe);
        }
        Battle battle = Halvex.Battle!;
        battle.Join(hero);
        battle.Join(foes);
        battle.SetType(BattleSystemType.TurnBased);
        battle.StartBattle(false);
        hero.Actions.IsChoosing = true;
        ActiveBattleMenu menu = hero.Battle.BattleMenu!;
        menu.Settings.updateInterval = -1;
        AbilityShortcut attack = hero.Abilities.GetCurrentBaseAttack()!;
        menu.TargetHighlight.AcceptAction(attack);
        for (int i = 0; i < Foes; i++)
        {
            targetList.Add(new TargetBMItem(menu.GetCombatantChoice(foes[i]), attack, [foes[i]], false));
        }
        menu.Show(targetList, 0, BattleMenuMode.Target);
    }

    public ActiveBattleMenu Menu => hero.Battle.BattleMenu!;

    public IReadOnlyList<Combatant> Foes30 => foes;

    /// <summary>The selection moves from the first target entry to the last, one entry at a time.</summary>
    public int MoveSelection()
    {
        for (int i = 0; i < targetList.Count; i++)
        {
            targetList[i].Selected(hero);
        }
        return Menu.TargetHighlight.SelectedTargets.Count;
    }

    /// <summary>Every foe blinks, as a group target would make them.</summary>
    public void BlinkAll()
    {
        Menu.TargetHighlight.Clear();
        for (int i = 0; i < foes.Count; i++)
        {
            TargetHelper.Blink(foes[i], true);
        }
    }

    /// <summary>One engine frame: the thirty blinkers step their colours.</summary>
    public void Frame() => EngineHost.RunFrame();
}
