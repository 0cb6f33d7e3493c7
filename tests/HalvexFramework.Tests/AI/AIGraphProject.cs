using HalvexFramework.Abilities;
using HalvexFramework.AI;
using HalvexFramework.AI.Steps;
using HalvexFramework.Combatants;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.AI;

/// <summary>
/// The AI content project with battle AI graphs given by the test, loaded through "battleAIs"; a hero's side of
/// two heroes (Hero, Guard) and an enemy side of three Imps.
/// </summary>
internal static class AIGraphProject
{
    public static void Start(Action<CombatantSetting[]>? change, params BattleAI[] graphs) =>
        Combatants.CombatantProject.Start(change,
        [.. AIContentProject.Files().Where(f => f.Item1 != "abilities"), List("battleAIs", graphs), Abilities(), List("factions", Named(new FactionSetting(), "Heroes"), Named(new FactionSetting(), "Monsters"))]);

    // Cut and Fire, active abilities usable anywhere.
    private static (string, DataObject) Abilities() => List("abilities",
        Named(new Ability { level = [new AbilityLevel { active = new ActiveAbility() }] }, "Cut"),
        Named(new Ability { level = [new AbilityLevel { active = new ActiveAbility() }] }, "Fire"));

    public static BattleAI Graph(string name, int start, params BaseAIStep[] steps) => new(name) { startIndex = start, step = steps };

    /// <summary>A decision of the first hero against the imps.</summary>
    public static BattleAICall Decision(out Combatant hero, out List<Combatant> imps)
    {
        var heroes = new Group();
        var foes = new Group { FactionID = 1 };
        hero = Made(0, heroes);
        Combatant guard = Made(2, heroes);
        imps = [Made(1, foes), Made(1, foes), Made(1, foes)];
        return new BattleAICall(hero, [hero, guard], [.. imps]);
    }
}
