using Benchmarks.Combatants;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace Benchmarks.BattleManager;

/// <summary>
/// A turn-based battle of the sample project: the three heroes against eight monsters (Slimes, Goblins and Wolves in
/// two groups). One round takes the gains of every monster (their loot tables, EXP split among the heroes) and
/// collects them, with or without the victory and member texts.
/// </summary>
public sealed class BattleGainsScenario
{
    private readonly List<Combatant> enemies = [];

    public BattleGainsScenario(HalvexProjectAsset project)
    {
        Halvex.Reset();
        Halvex.Initialize(project);
        Group heroes = Halvex.Game.PlayerHandler.GetGroup(0);
        Halvex.CombatantGroups!.Get(0)!.Join(heroes);
        Halvex.BattleEnd!.combatantGains.showGains = true;
        Battle battle = Halvex.Battle!;
        battle.SetType(BattleSystemType.TurnBased);
        for (int g = 0; g < 2; g++)
        {
            var group = new Group(1);
            for (int i = 0; i < 4; i++)
            {
                enemies.Add(CombatantScenario.Create(3 + (((g * 4) + i) % 3), group));
            }
        }
    }

    /// <summary>Takes the eight monsters' gains and collects them; the number of loot entries that were in the store.</summary>
    public int Collect(bool display)
    {
        Battle battle = Halvex.Battle!;
        foreach (Combatant enemy in enemies)
        {
            enemy.LootCollected = false;
            battle.GetGainsFrom(enemy);
        }
        int entries = battle.Loot.Count;
        battle.CollectGains(true, true, display, false, false, false, string.Empty, -1, null, -1);
        return entries;
    }
}
