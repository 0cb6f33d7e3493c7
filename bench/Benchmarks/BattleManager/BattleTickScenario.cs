using Benchmarks.Combatants;
using Benchmarks.Shared;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace Benchmarks.BattleManager;

/// <summary>
/// A turn-based battle of the sample project at an arena: 30 combatants in battle, ten queued actions and three
/// performing, the leave-arena check on, and auto join of running battles with five more monsters waiting out of
/// range. One frame of the battle's tick, and one basic action's whole life from its creation to its end.
/// </summary>
public sealed class BattleTickScenario
{
    private readonly Combatant user;

    public BattleTickScenario(HalvexProjectAsset project)
    {
        Halvex.Reset();
        Halvex.Initialize(project);
        Battle battle = Halvex.Battle!;
        battle.SetBattleArena(new PlainArena());
        Halvex.BattleSystem!.turnBased.useLeaveArena = true;
        var autoJoin = new DataObject();
        autoJoin.Set("autoJoin", true);
        autoJoin.Set("runningBattle", true);
        autoJoin.Set("range", new HalvexFramework.Utilities.Range(5).GetData());
        Halvex.BattleSettings!.autoJoin.SetData(autoJoin);
        Group heroes = Halvex.Game.ActiveGroup;
        var monsters = new Group(1);
        user = Place(CombatantScenario.Create(0, heroes), 0);
        heroes.Join(user, false, false);
        battle.Join(user);
        for (int i = 1; i < 30; i++)
        {
            Combatant monster = Place(CombatantScenario.Create(3 + (i % 3), monsters), 1 + (i * 0.1f));
            monsters.Join(monster, false, false);
            battle.Join(monster);
        }
        for (int i = 0; i < 5; i++)
        {
            Combatant waiting = Place(CombatantScenario.Create(3, monsters), 40 + i);
            monsters.Join(waiting, false, false);
            Halvex.Game.Combatants!.Add(waiting, false);
        }
        battle.SetType(BattleSystemType.TurnBased);
        battle.StartBattle(true);
        for (int i = 0; i < 10; i++)
        {
            battle.Actions.Add(new DefendAction(user));
        }
        for (int i = 0; i < 3; i++)
        {
            battle.Actions.AddActive(new DefendAction(user));
        }
    }

    public Battle Battle => Halvex.Battle!;

    public int InBattle => Halvex.Game.Combatants!.Get(true, HalvexFramework.Utilities.Consider.Ignore, HalvexFramework.Utilities.Consider.Yes).Count;

    public void Tick() => Battle.Tick();

    /// <summary>A none action made, performed without events and ended, with its turn end and finish.</summary>
    public BaseAction ActionLife()
    {
        var none = new NoneAction(user, false);
        none.PerformAction();
        return none;
    }

    private static Combatant Place(Combatant combatant, float x)
    {
        combatant.GameObject = new GameObject("combatant") { transform = { position = new Vector3(x, 0, 0) } };
        return combatant;
    }
}
