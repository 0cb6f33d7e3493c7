using Benchmarks.Shared;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Runtime;
using HalvexFramework.Utilities;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Status;
using TestSupport;

namespace Benchmarks.WholeGame;

/// <summary>
/// A battle of the sample project at scale: as many heroes (the three sample heroes in turn, played by their AI)
/// as monsters (the three sample monsters in turn), placed in two facing blocks, through the game's own frames
/// under one system. Endless, every combatant has so much HP that nobody falls and the battle runs in its steady
/// state; else it is a whole battle to its outcome. Each run needs a fresh <see cref="Prepare"/>.
/// </summary>
public sealed class ScaledBattleScenario(HalvexProjectAsset project, BattleSystemType type, int perSide, bool endless)
{
    /// <summary>
    /// Frames after which a whole battle counts as stuck. The longest, turn-based at 200 a side, takes about 90,000
    /// (25 minutes of game time): each battle turn its 400 combatants choose one after the other, 0.5 to 0.7 s of AI
    /// decision time each, and then act one after the other.
    /// </summary>
    public const int FrameBound = 100_000;

    private const int HP = 0;
    private const int MaxHP = 2;
    private const int Columns = 15;

    private readonly PlainArena arena = new();
    private readonly List<Combatant> heroes = [];
    private readonly List<Combatant> monsters = [];
    private readonly List<GameObject> placed = [];
    private SampleBattleSides sides = null!;

    /// <summary>The frames the last whole battle took.</summary>
    public int Frames { get; private set; }

    public BattleOutcome Outcome => arena.Outcome;

    /// <summary>A fresh framework with both sides placed and joined, the battle started and the random source seeded.</summary>
    public void Prepare()
    {
        Halvex.Reset();
        Halvex.Initialize(project);
        EngineRandom.InitState(29);
        Battle battle = Halvex.Battle!;
        battle.PlayerMaxBattleGroupSize = perSide;
        Group party = Halvex.Game.ActiveGroup;
        var foes = new Group(1);
        heroes.Clear();
        monsters.Clear();
        placed.Clear();
        if (endless)
        {
            Halvex.StatusValues!.Get(MaxHP)!.maxValue = int.MaxValue;
            // A poison of a tenth of the maximum HP a turn fells anyone in ten turns, however much HP: the same changes in points.
            StatusEffectsSettings effects = Halvex.StatusEffects!;
            for (int i = 0; i < effects.Count; i++)
            {
                foreach (StatusConditionSetting condition in effects.Get(i)!.condition)
                {
                    condition.setter = ValueSetter.Value;
                }
            }
        }
        for (int i = 0; i < perSide; i++)
        {
            Combatant hero = Add(i % 3, party, i, 0);
            // The leader too is played by the AI.
            hero.Setting.aiControlledPlayer = true;
            hero.AI.AIControlled = true;
            heroes.Add(hero);
            monsters.Add(Add(3 + (i % 3), foes, i, 2));
        }
        arena.Outcome = BattleOutcome.None;
        sides = new SampleBattleSides(party, foes, placed);
        sides.Start(arena, type);
    }

    /// <summary>One frame of the game.</summary>
    public void RunFrame() => EngineHost.RunFrame();

    /// <summary>The living combatants in the battle.</summary>
    public int Living => heroes.Concat(monsters).Count(c => c.Battle.InBattle && !c.Status.IsDead);

    /// <summary>Runs the battle to its outcome (none when stuck), then ends it and destroys both sides' objects.</summary>
    public BattleOutcome Run()
    {
        Frames = 0;
        while (arena.Outcome == BattleOutcome.None && Frames < FrameBound)
        {
            EngineHost.RunFrame();
            Frames++;
        }
        End();
        return arena.Outcome;
    }

    /// <summary>The arena's end calls, and both sides' scene objects destroyed.</summary>
    public void End() => sides.End();

    // Blocks of fifteen a row, one unit apart; the monsters' block faces the heroes'.
    private Combatant Add(int definition, Group group, int index, float front)
    {
        var combatant = new Combatant();
        combatant.BaseInit(Halvex.Combatants!.Get(definition)!, definition, group, false);
        combatant.Init();
        float row = index / Columns;
        float z = front > 0 ? front + row : -row;
        combatant.GameObject = new GameObject(combatant.GetName()) { transform = { position = new Vector3(index % Columns, 0, z) } };
        placed.Add(combatant.GameObject);
        if (endless)
        {
            combatant.Status[MaxHP]!.SetBaseValue(1_000_000_000);
            combatant.Status.ResetStatus(false);
            combatant.Status[HP]!.SetValue(1_000_000_000, false, false, false, true, false, false);
        }
        return combatant;
    }
}
