/*
 * Checks the steps that produce an action or change abilities by executing them one at a time,
 * outside a graph walk. Run returns both the action as a word and the index the step leaves
 * behind, since a step must set where the walk goes even when it yields nothing. The constructor
 * loads a project without graphs, and Decision then makes the hero, his ally and the imps.
 * Abilities, slots and group members are set on these before the step runs.
 */
using HalvexFramework.Abilities;
using HalvexFramework.AI;
using HalvexFramework.AI.Steps;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.InventorySystem;
using static HalvexFramework.Tests.AI.AIContentProject;
using static HalvexFramework.Tests.AI.AIGraphProject;

namespace HalvexFramework.Tests.AI;

// The steps that end a graph with an action: what each makes, what forbids it, the time bar and the ending steps.
public sealed class ActionStepTests : HeadlessFixture
{
    /// <summary>
    /// Ability ids in the order of the project's list; Fire is the one that Careful forbids.
    /// </summary>
    private const int Cut = 0, Fire = 1;

    public ActionStepTests()
    {
        AIGraphProject.Start(null);
    }

    private static string Result(BaseAction? action) => action switch
    {
        AbilityAction ability => ability.Ability.GetName() + (ability.endPhaseFlag ? " ends phase" : string.Empty),
        NoneAction none => none.IsSilent ? "silent" : "none",
        null => "nothing",
        _ => action.GetType().Name.Replace("Action", string.Empty, StringComparison.Ordinal).ToLowerInvariant(),
    };

    /// <summary>
    /// The index starts at 42, which no test expects, so the returned index must have been written
    /// by the step.
    /// </summary>
    private static (string, int) Run(BaseAIStep step, BattleAICall call)
    {
        int current = 42;
        BaseAction? action = step.Execute(ref current, call);
        return (Result(action), current);
    }

    /// <summary>
    /// Cut is allowed, Fire is forbidden by Careful and allowed once that slot is blocked. Ability
    /// 7 is not known, and the random row finds nothing because the hero has learned nothing. The
    /// walk goes on at 5 in each row, with or without an action.
    /// </summary>
    [Theory]
    [InlineData(Cut, false, false, "Cut")]
    [InlineData(Fire, false, false, "nothing")]
    [InlineData(Fire, false, true, "Fire")]
    [InlineData(7, false, false, "nothing")]
    [InlineData(-1, true, false, "nothing")]
    public void AnAbilityStepUsesAKnownAbilityTheRulesetsAllow(int ability, bool random, bool rulesetBlocked, string result)
    {
        BattleAICall call = Decision(out Combatant hero, out _);
        hero.AI.AddAIRulesetSlots([new() { aiRulesetID = Careful }]);
        hero.AI.AIRulesetSlot[0].Blocked = rulesetBlocked;
        if (!random)
        {
            hero.Abilities.Learn(Cut, 1, false, false);
            hero.Abilities.Learn(Fire, 1, false, false);
        }

        Assert.Equal((result, 5), Run(new AbilityStep { id = ability, useRandom = random, next = 5, endPhase = false }, call));
    }

    [Fact]
    public void TheFlagsGoOnTheActionAndTheFoundTargetsArePreferredWhenForced()
    {
        BattleAICall call = Decision(out Combatant hero, out List<Combatant> imps);
        hero.Abilities.Learn(Cut, 1, false, false);
        call.foundTargets.Add(imps[2]);

        int current = 0;
        BaseAction? action = new AbilityStep { id = Cut, endPhase = true, blockBattleCamera = true, forceFoundTargets = true }.Execute(ref current, call);

        // The pattern does not match null, so a dropped action fails here as well.
        Assert.True(action is { endPhaseFlag: true, blockBattleCamera: true, forceFoundTargets: true });
    }

    /// <summary>
    /// The hero has used 900 of 1000. A cost of 100 fills the bar exactly and is allowed; 101 would
    /// bring it to 1001, so the action is dropped and the walk goes on.
    /// </summary>
    [Theory]
    [InlineData(100, "defend")]
    [InlineData(101, "nothing")]
    public void InActiveTimeAnActionThatWouldOverfillTheBarIsDropped(float cost, string result)
    {
        BattleAICall call = Decision(out Combatant hero, out _);
        Halvex.Battle.SetType(BattleSystemType.ActiveTime);
        ActiveTimeBattle activeTime = Halvex.BattleSystem!.activeTime;
        (activeTime.maxTimebar, activeTime.defendEndTurn, activeTime.defendTimebarUse) = (1000, false, cost);
        hero.Battle.UsedActionBar = 900;

        Assert.Equal((result, 3), Run(new DefendStep { next = 3 }, call));
        // From a shortcut slot a defend action takes no time test.
        hero.Battle.UsedActionBar = 1000;
        // The bar is already full here, so the step above would be refused at either cost.
        new ShortcutSlot().SetShortcut(hero, new DefendShortcut());
        Assert.Equal(("defend", 3), Run(new ShortcutSlotStep { next = 3 }, call));
    }

    [Fact]
    public void AShortcutSlotHoldingAnAbilityKeepsItsLevelAndAnEmptySlotGivesNothing()
    {
        BattleAICall call = Decision(out Combatant hero, out _);
        hero.Abilities.Learn(Cut, 1, false, false);
        AbilityShortcut cut = hero.Abilities.Get(Cut)!;
        new ShortcutSlot().SetShortcut(hero, cut);

        // The step's default slot is the one just filled, and its unset next is -1. Slot 1 was not
        // filled, so the walk moves on to 4 without an action.
        Assert.Equal(("Cut", -1), Run(new ShortcutSlotStep(), call));
        Assert.Equal(("nothing", 4), Run(new ShortcutSlotStep { slot = new ShortcutSlot { index = 1 }, next = 4 }, call));
    }

    [Fact]
    public void AGridOrientationShortcutInASlotGivesNoAction()
    {
        BattleAICall call = Decision(out Combatant hero, out _);
        // The slot is filled, yet there is no action to make from it, so the step behaves as with
        // an empty one.
        new ShortcutSlot().SetShortcut(hero, new GridOrientationShortcut(false));

        Assert.Equal(("nothing", 2), Run(new ShortcutSlotStep { next = 2 }, call));
    }

    /// <summary>
    /// Index 5 lies beyond the two waiting members and still gives a change. With nobody waiting
    /// there is no action, and the walk ends at -1 although next is 3.
    /// </summary>
    [Theory]
    [InlineData(5, 2, "changemember")]
    [InlineData(0, 0, "nothing")]
    public void ChangeMemberSwapsInANonBattleMemberAndEndsTheWalkEitherWay(int index, int waiting, string result)
    {
        BattleAICall call = Decision(out Combatant hero, out _);
        for (int i = 0; i < waiting; i++)
        {
            Combatants.CombatantProject.Made(2, hero.Group);
        }
        hero.Group.SetBattleGroup([hero]);
        // The hero's original ally has to leave the group. Otherwise he would be a member outside
        // the battle group, and the row with nobody waiting would have someone to swap in.
        hero.Group.Remove(call.allies[1], true, false, false, false);

        Assert.Equal((result, -1), Run(new ChangeMemberStep { memberIndex = index, next = 3 }, call));
    }

    [Fact]
    public void TheEndingStepsEndTheWalkWithTheirActionWhereverNextPoints()
    {
        BattleAICall call = Decision(out _, out _);

        Assert.Equal(("silent", -1), Run(new NoneStep { isSilent = true, next = 2 }, call));
        Assert.Equal(("death", -1), Run(new DeathStep { next = 2 }, call));
        // No graphs are loaded, so graph 1 does not exist. Unlike the two steps above, this one
        // then goes on at its next.
        Assert.Equal(("nothing", 6), Run(new BattleAIStep { id = 1, next = 6 }, call));
    }

    /// <summary>
    /// A timer needs both a removal type and a time above zero: None with 2 and Turn with 0 add the
    /// ability without one, Turn with 2 adds one.
    /// </summary>
    [Theory]
    [InlineData(EndAfter.None, 2f, 0)]
    [InlineData(EndAfter.Turn, 0f, 0)]
    [InlineData(EndAfter.Turn, 2f, 1)]
    public void TemporaryAbilitiesAreAddedWithARemovalOnlyForATimeAboveZero(EndAfter removal, float after, int timers)
    {
        BattleAICall call = Decision(out Combatant hero, out List<Combatant> imps);
        call.foundTargets.Add(imps[0]);
        var step = new AddTemporaryAbilityStep { ability = new AbilitySelection { abilityID = Fire }, removeType = removal, removeAfter = new AIFloat(after), onFound = true };

        Run(step, call);

        Assert.NotNull(imps[0].Abilities.Get(Fire));
        Assert.Equal(timers, imps[0].Battle.TemporaryAbilityTimers.Count);
        Run(new RemoveTemporaryAbilityStep { abilityID = Fire, onFound = true }, call);
        Assert.Null(imps[0].Abilities.Get(Fire));
        // With onFound both steps act on the found imp; the user must not have received the
        // ability.
        Assert.Null(hero.Abilities.Get(Fire));
    }

    [Fact]
    public void ARemovalTypeWithoutItsTimeAddsTheAbilityForGoodWithOneLoadWarning()
    {
        // The removal type is written without a removeAfter, and the ability id is set under the
        // flat key, which has to arrive in step.ability.
        DataObject data = new AddTemporaryAbilityStep { removeType = EndAfter.Time }.GetData();
        data.Set("abilityID", Fire);
        var step = new AddTemporaryAbilityStep();
        using ExpectedLog log = ExpectErrors();

        step.SetData(data);

        Assert.Contains("removeAfter", Assert.Single(log.Warnings), StringComparison.Ordinal);
        Assert.Equal(Fire, step.ability.abilityID);
        BattleAICall call = Decision(out Combatant hero, out _);
        // Aimed at the user, so the hero himself shows that the ability was added without a timer.
        step.targetType = BattleAITargetType.Self;
        Run(step, call);
        Assert.NotNull(hero.Abilities.Get(Fire));
        Assert.Empty(hero.Battle.TemporaryAbilityTimers);
    }
}
