/*
 * Pins down which action a decision ends with when rulesets, behaviours and the definition's own
 * graphs each could propose one. Each test loads its graphs through AIGraphProject.Start first,
 * because Decision makes its combatants and call from the loaded project. Entries of the loaded
 * lists are then swapped for the test's own, and slots on the hero point at them by index. Results
 * come back as a BaseAction and are turned into a word by Result, so the expected outcomes are
 * plain strings.
 */
using HalvexFramework.AI;
using HalvexFramework.AI.Steps;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using static HalvexFramework.Tests.AI.AIContentProject;
using static HalvexFramework.Tests.AI.AIGraphProject;

namespace HalvexFramework.Tests.AI;

// Rulesets, behaviours and the definition's graphs proposing a decision's action, in their order, with the rulesets' say.
public sealed class AIDecisionTests : HeadlessFixture
{
    /// <summary>
    /// Indexes into Graphs, so both must keep the same order. Fire here is graph 2, while the
    /// ability that graph uses has id 1.
    /// </summary>
    private const int Defend = 0, Die = 1, Fire = 2, Quiet = 3;

    /// <summary>
    /// One step per graph, so a graph's outcome is that step's action or nothing; the "fire" graph
    /// gives nothing when ability 1 is forbidden.
    /// </summary>
    private static readonly BattleAI[] Graphs =
    [
        Graph("defend", 0, new DefendStep()),
        Graph("die", 0, new DeathStep()),
        Graph("fire", 0, new AbilityStep { id = 1 }),
        Graph("quiet", 0, new NoneStep { isSilent = true }),
    ];

    /// <summary>
    /// Ability actions give the ability's name, so "Fire" keeps its capital. Types without an arm
    /// of their own lose "Action" and are lowercased: DefendAction becomes "defend".
    /// </summary>
    private static string Result(BaseAction? action) => action switch
    {
        NoneAction none => none.IsSilent ? "silent" : "none",
        AbilityAction ability => ability.Ability.GetName(),
        null => "nothing",
        _ => action.GetType().Name.Replace("Action", string.Empty, StringComparison.Ordinal).ToLowerInvariant(),
    };

    /// <summary>
    /// One rule holding several graphs, kept in the order given, which is the order they are tried
    /// in.
    /// </summary>
    private static AIRule Graphs_(params int[] graphs) =>
        new() { type = AIRuleType.BattleAI, battleAI = new AIRuleBattleAI { battleAI = [.. graphs.Select(g => new BattleAISelection { battleAI = g })] } };

    private static AIRule Act(ActionSelectType type) => new() { type = AIRuleType.Action, action = new AIRuleAction { actionSettings = new ActionSelection { type = type } } };

    /// <summary>
    /// Each row is a name, the ruleset asked and the expected word. In the second row the Fire
    /// graph is dropped, Quiet in the same rule gives "silent", and the Defend rule behind it is
    /// not reached. In the fourth the base attack is forbidden, so the Die graph of the next rule
    /// decides.
    /// </summary>
    public static TheoryData<string, AIRuleset, string> Rulesets() => new()
    {
        { "the first rule with an action", new AIRuleset { rule = [Graphs_(Defend), Act(ActionSelectType.Death)] }, "defend" },
        { "a graph without an action passes on", new AIRuleset { rule = [Graphs_(Fire, Quiet), Act(ActionSelectType.Defend)] }, "silent" },
        { "a forbidden graph action passes on", new AIRuleset { rule = [Graphs_(Fire), Act(ActionSelectType.Defend)] }, "defend" },
        { "a forbidden rule action passes on", new AIRuleset { rule = [Act(ActionSelectType.Attack), Graphs_(Die)] }, "death" },
        { "only action and graph rules propose", new AIRuleset { rule = [new AIRule { type = AIRuleType.BlockAttack }] }, "nothing" },
        { "a failed chance proposes nothing", new AIRuleset { chanceValue = new FloatValue(0), rule = [Graphs_(Defend)] }, "nothing" },
        {
            "a target use requirement without candidates", new AIRuleset
            {
                rule = [new AIRule { type = AIRuleType.Target, target = new AIRuleTarget { targetType = AIRuleTargetType.Enemy, useTargetRequirements = true, isUseRequirement = true, targetRequirement = new() } }, Graphs_(Defend)],
            },
            "nothing"
        },
    };

    [Theory]
    [MemberData(nameof(Rulesets))]
    public void ARulesetProposesTheFirstAllowedActionOfItsRules(string rules, AIRuleset ruleset, string result)
    {
        // The graphs must be loaded before the call is made, since the rules name them only by
        // index.
        AIGraphProject.Start(null, Graphs);
        BattleAICall call = Decision(out Combatant hero, out _);
        // The hero has to know Fire; otherwise the graph would give nothing even without the
        // Careful ruleset, and the rows about a forbidden action would prove nothing.
        hero.Abilities.Learn(1, 1, false, false);
        // The equipped rulesets forbid Fire and the base attack.
        hero.AI.AddAIRulesetSlots([new() { aiRulesetID = Careful }, new() { aiRulesetID = Still }]);
        // The row's name steers the setup: only the name beginning with "a target" empties the
        // enemies, so renaming that row changes what it tests.
        if (rules.StartsWith("a target", StringComparison.Ordinal))
        {
            call.enemies.Clear();
        }

        // The row's name stands on both sides so that a failure shows which row it was.
        Assert.Equal((rules, result), (rules, Result(ruleset.GetAction(call))));
    }

    /// <summary>
    /// Each source has its own action: the ruleset dies, the behaviour defends, the definition's
    /// graph is silent. Blocking the sources one after the other therefore shows who is asked next.
    /// </summary>
    [Theory]
    [InlineData(false, false, "death")]
    [InlineData(true, false, "defend")]
    [InlineData(true, true, "silent")]
    public void ADecisionAsksTheUnblockedRulesetsThenBehavioursThenTheDefinitionsGraphs(bool rulesetBlocked, bool behaviourBlocked, string result)
    {
        var dying = new AIRuleset { rule = [Graphs_(Die)] };
        var guarding = new AIBehaviour { battleAI = [new BattleAISelection { battleAI = Defend }] };
        AIGraphProject.Start(definitions => definitions[0].aiBehaviour = [new BattleAISelection { battleAI = Quiet }], Graphs);
        // Slots name rulesets and behaviours by index, so entry 0 is replaced before slots with id
        // 0 are added.
        Halvex.AIRulesets!.data[0] = dying;
        Halvex.AIBehaviours!.data[0] = guarding;
        Halvex.BattleSettings!.useAIRange = false;
        BattleAICall call = Decision(out Combatant hero, out List<Combatant> imps);
        hero.AI.AddAIRulesetSlots([new() { aiRulesetID = 0 }]);
        hero.AI.AddAIBehaviourSlots([new() { aiBehaviourID = 0 }]);
        hero.AI.AIRulesetSlot[0].Blocked = rulesetBlocked;
        hero.AI.AIBehaviourSlot[0].Blocked = behaviourBlocked;

        Assert.Equal(result, Result(hero.AI.GetAction(call.allies, imps)));
    }

    [Fact]
    public void TheGraphsOfOneDecisionShareItsFoundTargetsAcrossRulesetsBehavioursAndTheDefinition()
    {
        // The first graph only stores the hero as found target and gives no action. The second
        // defends only if exactly one target is found, and otherwise leaves at -1. "defend" thus
        // proves that the ruleset's find reached the definition's graph.
        BattleAI find = Graph("find", 0, new GetNearestStep { targetType = BattleAITargetType.Self });
        BattleAI count = Graph("count", 0, new CheckTargetCountStep { check = HalvexFramework.Utilities.ValueCheck.IsEqual, value = new AIFloat(1), next = 1, nextFail = -1 }, new DefendStep());
        AIGraphProject.Start(definitions => definitions[0].aiBehaviour = [new BattleAISelection { battleAI = 1 }], find, count);
        Halvex.AIRulesets!.data[0] = new AIRuleset { rule = [Graphs_(0)] };
        Halvex.BattleSettings!.useAIRange = false;
        BattleAICall call = Decision(out Combatant hero, out List<Combatant> imps);
        hero.AI.AddAIRulesetSlots([new() { aiRulesetID = 0 }]);

        Assert.Equal("defend", Result(hero.AI.GetAction(call.allies, imps)));
        // The next decision starts with no found targets, so the count fails and the base attack decides.
        hero.AI.AIRulesetSlot[0].Blocked = true;
        // With the slot blocked nothing stores a target. A found target left over from the first
        // decision would make the count pass and give "defend" again.
        Assert.NotEqual("defend", Result(hero.AI.GetAction(call.allies, imps)));
    }

    [Fact]
    public void ABehaviourWithoutGraphsStillDrawsItsChanceAndYieldsNothing()
    {
        AIGraphProject.Start(null, Graphs);
        BattleAICall call = Decision(out _, out _);
        var behaviour = new AIBehaviour { chanceValue = new FloatValue(50) };
        // The same seed is set twice: the first read records what the next draw would be if
        // GetAction drew nothing. A different value afterwards means the chance used up a draw,
        // although there was no graph to run.
        Engine.Runtime.EngineRandom.InitState(3);
        float undrawn = Engine.Runtime.EngineRandom.value;
        Engine.Runtime.EngineRandom.InitState(3);

        Assert.Null(behaviour.GetAction(call));

        Assert.NotEqual(undrawn, Engine.Runtime.EngineRandom.value);
    }
}
