using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;

namespace Game.Hosting;

/// <summary>The host's choice of battle system: it is given to every battle arena as its scene loads, before the arenas start.</summary>
public static class BattleSystemChoice
{
    public static void Apply(BattleSystemType type)
    {
        foreach (BattleComponent arena in EngineObject.FindObjectsOfType<BattleComponent>(includeInactive: true))
            arena.battleType = type;
    }
}
