using Benchmarks.Shared;
using Engine.Runtime;
using HalvexFramework;
using HalvexFramework.Battles;
using TestSupport;

namespace Benchmarks.WholeGame;

/// <summary>
/// A whole automatic battle of the sample project: the three heroes, played by their AI, against the field
/// monsters, from the arena's start calls through the game's own frames to the outcome, the gains and the
/// arena's end calls, with the abilities' battle events or without them. Each run needs a fresh <see cref="Prepare"/>,
/// since a battle uses up its monsters.
/// </summary>
public sealed class WholeBattleScenario(HalvexProjectAsset project, BattleSystemType type, TurnBasedMode mode, bool events = true)
{
    /// <summary>Frames after which a battle counts as stuck.</summary>
    public const int FrameBound = 3000;

    private readonly PlainArena arena = new();
    private SampleBattleSides sides = null!;

    /// <summary>The frames the last run took.</summary>
    public int Frames { get; private set; }

    /// <summary>A fresh framework with the heroes and monsters placed, and the random source seeded.</summary>
    public void Prepare()
    {
        Halvex.Reset();
        Halvex.Initialize(project);
        Halvex.BattleSystem!.turnBased.mode = mode;
        if (!events)
        {
            // Without their battle events the abilities are calculated at once.
            foreach (HalvexFramework.Abilities.Ability ability in Halvex.Abilities!.data)
            {
                ability.level[0].active!.battleAnimation.animate = false;
            }
        }
        sides = SampleBattleSides.Place();
        arena.Outcome = BattleOutcome.None;
    }

    /// <summary>Runs the battle to its outcome (none when stuck), hands out the gains and ends it as the arena would.</summary>
    public BattleOutcome Run()
    {
        Battle battle = Halvex.Battle!;
        sides.Start(arena, type);
        Frames = 0;
        while (arena.Outcome == BattleOutcome.None && Frames < FrameBound)
        {
            EngineHost.RunFrame();
            Frames++;
        }
        if (battle.HasGains)
        {
            battle.CollectGains(true, true, false, false, false, false, string.Empty, -1, null, -1);
        }
        sides.End();
        return arena.Outcome;
    }
}
