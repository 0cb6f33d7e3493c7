using Benchmarks.Combatants;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace Benchmarks.BattleManager;

/// <summary>
/// A turn-based battle of the sample project with three heroes and three enemies standing in the scene: the
/// combatant centre the battle camera circles every frame, and the group centre of the enemies.
/// </summary>
public sealed class BattleCentreScenario
{
    private readonly List<Combatant> enemies = [];

    public BattleCentreScenario(HalvexProjectAsset project)
    {
        Halvex.Reset();
        Halvex.Initialize(project);
        Battle battle = Halvex.Battle!;
        var foes = new Group(1);
        for (int i = 0; i < 3; i++)
        {
            Combatant hero = CombatantScenario.Create(0, Halvex.Game.ActiveGroup);
            Halvex.Game.ActiveGroup.Join(hero, false, false);
            Combatant enemy = CombatantScenario.Create(0, foes);
            enemies.Add(enemy);
            Place(hero, new Vector3(i, 0, 0));
            Place(enemy, new Vector3(i, 0, 10));
            battle.Join([hero, enemy]);
        }
        battle.SetType(BattleSystemType.TurnBased);
        battle.StartBattle(true);
    }

    private static void Place(Combatant combatant, Vector3 position)
    {
        var body = new GameObject("Combatant");
        body.transform.position = position;
        combatant.GameObject = body;
    }

    public Vector3 CombatantCenter() => Halvex.Battle!.GetCombatantCenter().transform.position;

    public Vector3 GroupCenter() => Halvex.Battle!.GetGroupCenter(enemies)!.transform.position;
}
