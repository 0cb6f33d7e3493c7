using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;

namespace Game.Hosting;

/// <summary>
/// The host's choice of battle system, given as a scene loads, before its objects start, to everything in it that
/// starts battles: the battle arenas and the field's spawners, random battle areas and added combatants, which hand
/// their own type to the battles they start.
/// </summary>
public static class BattleSystemChoice
{
    public static void Apply(BattleSystemType type)
    {
        foreach (BattleComponent arena in EngineObject.FindObjectsOfType<BattleComponent>(includeInactive: true))
            arena.battleType = type;
        foreach (CombatantSpawner spawner in EngineObject.FindObjectsOfType<CombatantSpawner>(includeInactive: true))
            spawner.battleType = type;
        foreach (RandomBattleArea area in EngineObject.FindObjectsOfType<RandomBattleArea>(includeInactive: true))
            area.battleType = type;
        foreach (AddCombatant added in EngineObject.FindObjectsOfType<AddCombatant>(includeInactive: true))
            added.battleType = type;
    }
}
