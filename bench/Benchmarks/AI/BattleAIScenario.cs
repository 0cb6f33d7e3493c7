using Benchmarks.Combatants;
using HalvexFramework;
using HalvexFramework.Utilities;
using HalvexFramework.AI;
using HalvexFramework.AI.Steps;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace Benchmarks.AI;

/// <summary>
/// Battle AI graphs at work in the sample: Cato thinking through a graph of 30 steps (searches, sorts and checks,
/// ending in his attack) among 8 allies and 8 enemies, next to Bren's plain base-attack decision among the same;
/// an Aria checking all 16 through ten check steps and a chance fork before her attack; and the clustering of 50
/// enemies on a line.
/// </summary>
public sealed class BattleAIScenario
{
    private const int HP = 0;

    private readonly List<Combatant> allies = [];
    private readonly List<Combatant> enemies = [];
    private readonly BattleAICall clusterCall;
    private readonly BattleAI checks;
    private readonly GetWeightedGroupStep cluster = new() { targetType = BattleAITargetType.Enemy, foundType = FoundTargets.Clear, distance = new AIFloat(1.5f) };

    public BattleAIScenario(HalvexProjectAsset project)
    {
        Halvex.Reset();
        Halvex.Initialize(project);
        BattleAIsSettings graphs = Halvex.BattleAIs!;
        checks = TenChecks();
        graphs.data = [.. graphs.data, ThirtySteps(), checks];
        graphs.SetRealIDs();
        Halvex.Combatants!.Get(2)!.aiBehaviour = [new BattleAISelection { battleAI = graphs.Count - 2 }];
        Halvex.Combatants.Get(0)!.aiBehaviour = [new BattleAISelection { battleAI = graphs.Count - 1 }];
        Halvex.BattleSettings!.useAIRange = false;

        Group heroes = Halvex.Game.ActiveGroup;
        Bren = Placed(1, heroes, 0, 0);
        Thinker = Placed(2, heroes, 1, 0);
        Bren.AI.RemoveAllAIBehaviourSlots(false);
        Thinker.AI.RemoveAllAIBehaviourSlots(false);
        allies.AddRange([Bren, Thinker]);
        for (int i = 2; i < 8; i++)
        {
            allies.Add(Placed(0, heroes, i, 0));
        }
        Checker = allies[2];
        Checker.AI.RemoveAllAIBehaviourSlots(false);
        var monsters = new Group(1);
        for (int i = 0; i < 8; i++)
        {
            Combatant slime = Placed(3, monsters, i, 3 + (i % 3));
            slime.Status[HP]!.SetValue(10 + ((i * 7) % 11), false, false, false, false, false, false);
            enemies.Add(slime);
        }
        Battle battle = Halvex.Battle!;
        battle.Join([.. allies, .. enemies]);
        battle.SetType(BattleSystemType.TurnBased);
        battle.StartBattle(true);
        foreach (Combatant hero in allies)
        {
            hero.Battle.ActionBar = 1;
            hero.Actions.IsChoosing = true;
        }

        var line = new List<Combatant>();
        var crowd = new Group(1);
        for (int i = 0; i < 50; i++)
        {
            // Ten clusters of five slimes a step apart, four steps between clusters.
            line.Add(Placed(3, crowd, i + (3 * (i / 5)), 10));
        }
        clusterCall = new BattleAICall(Thinker, [Thinker], line);
    }

    public Combatant Bren { get; }

    public Combatant Thinker { get; }

    /// <summary>An Aria among the allies, who decides through the ten checks.</summary>
    public Combatant Checker { get; }

    /// <summary>Cato's decision through the 30-step graph.</summary>
    public BaseAction? GraphDecision() => Thinker.AI.GetAction(allies, enemies);

    /// <summary>The checker's decision through ten check steps over all 16 combatants and a chance fork.</summary>
    public BaseAction? CheckDecision() => Checker.AI.GetAction(allies, enemies);

    /// <summary>The checker's same decision with the checks and the fork passed over: only her attack.</summary>
    public BaseAction? CheckerAttackDecision()
    {
        checks.startIndex = AttackAt;
        try
        {
            return Checker.AI.GetAction(allies, enemies);
        }
        finally
        {
            checks.startIndex = 0;
        }
    }

    /// <summary>Bren's decision: no AI content, so his base attack.</summary>
    public BaseAction? BaseAttackDecision() => Bren.AI.GetAction(allies, enemies);

    /// <summary>Clusters the 50 slimes and takes the largest cluster nearest to Cato; how many it took.</summary>
    public int Cluster()
    {
        int current = 0;
        cluster.Execute(ref current, clusterCall);
        return clusterCall.foundTargets.Count;
    }

    private static Combatant Placed(int definition, Group group, float x, float z)
    {
        Combatant combatant = CombatantScenario.Create(definition, group);
        if (group.IsPlayerControlled)
        {
            group.Join(combatant, false, false);
        }
        combatant.GameObject = new Engine.Objects.GameObject(combatant.GetName()) { transform = { position = new Engine.Mathematics.Vector3(x, 0, z) } };
        return combatant;
    }

    // Ten checks of every combatant, alternately keeping the found targets and checking them in place, a chance fork,
    // then the attack on a target of its own.
    private static BattleAI TenChecks()
    {
        List<BaseAIStep> steps =
        [
            new CheckDistanceStep { targetType = BattleAITargetType.All, ignComRad = true, check = VariableValueCheck.RangeInclusive, value = new AIFloat(0), value2 = new AIFloat(5) },
            new CheckTurnStep { targetType = BattleAITargetType.All, foundType = FoundTargets.CheckKeep, everyTurn = true, turn = 2 },
            new CheckOrientationStep { targetType = BattleAITargetType.All, orientation = Orientation.Front },
            new CompareStatusValueStep { targetType = BattleAITargetType.All, foundType = FoundTargets.CheckKeep, statusID = HP, check = ValueCheck.IsLess, useFailedNext = true },
            new CheckActionBarStep { targetType = BattleAITargetType.All, check = VariableValueCheck.IsLess, turn = new AIFloat(2), useAverage = true },
            new CheckTurnValueStep { targetType = BattleAITargetType.All, foundType = FoundTargets.CheckKeep, check = VariableValueCheck.IsGreater, turn = new AIFloat(-1) },
            new CheckAngleStep { targetType = BattleAITargetType.All, check = VariableValueCheck.RangeInclusive, value = new AIFloat(-90), value2 = new AIFloat(90) },
            new CheckHeightDifferencesStep { targetType = BattleAITargetType.All, foundType = FoundTargets.CheckKeep },
            new CheckStatusStep { targetType = BattleAITargetType.All },
            new CompareStatusValueStep { targetType = BattleAITargetType.All, foundType = FoundTargets.CheckKeep, statusID = HP, checkIn = ValueSetter.Percent, check = ValueCheck.IsGreater },
            new ChanceForkStep { range = [new ChanceAINextNode { minimum = new AIFloat(0), maximum = new AIFloat(100) }] },
            new ClearFoundTargetsStep(),
            new AttackStep(),
        ];
        for (int i = 0; i < steps.Count; i++)
        {
            steps[i].next = i + 1;
            switch (steps[i])
            {
                case BaseAICheckStep check:
                    check.nextFail = i + 1;
                    break;
                case CompareStatusValueStep compare:
                    compare.nextFail = i + 1;
                    break;
                case ChanceForkStep fork:
                    fork.range[0]!.next = i + 1;
                    break;
            }
        }
        return new BattleAI("Ten checks") { startIndex = 0, step = [.. steps] };
    }

    // Where the ten checks' graph clears the found targets before the attack.
    private const int AttackAt = 11;

    // Searches by HP and distance, sorts and counts, round and round, then the attack on what was found.
    private static BattleAI ThirtySteps()
    {
        var steps = new List<BaseAIStep>();
        for (int i = 0; i < 7; i++)
        {
            steps.Add(new GetStatusValueStep { foundType = FoundTargets.Clear, targetType = BattleAITargetType.Enemy, statusID = HP, allMatching = true });
            steps.Add(new DistanceSortTargetsStep());
            steps.Add(new GetNearestStep { foundType = FoundTargets.Check, targetType = BattleAITargetType.None });
            steps.Add(new CheckTargetCountStep { value = new AIFloat(1) });
        }
        steps.Add(new StatusValueSortTargetsStep { statusID = HP });
        steps.Add(new AttackStep { forceFoundTargets = true });
        for (int i = 0; i < steps.Count; i++)
        {
            steps[i].next = i + 1;
            if (steps[i] is BaseAICheckStep check)
            {
                check.nextFail = i + 1;
            }
        }
        return new BattleAI("Thirty") { startIndex = 0, step = [.. steps] };
    }
}
