/*
 * Checks how a battle AI graph is walked, from its start index along the links until an action, an
 * ending step or an index outside the steps. Graphs are loaded through AIGraphProject.Start and
 * then run against a call from Decision, either directly or through a BattleAISelection. The call
 * carries what graphs of one decision share: the found targets, the number of steps taken and the
 * nesting depth. The later tests cover loading of wrongly named steps, the target list helpers,
 * and the links and names a graph offers as a node.
 */
using HalvexFramework.AI;
using HalvexFramework.AI.Steps;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using static HalvexFramework.Tests.AI.AIGraphProject;

namespace HalvexFramework.Tests.AI;

// Walking graphs: where a walk goes, where it ends, what graphs of one decision share and how the walk is bounded.
public sealed class BattleAIGraphTests : HeadlessFixture
{
    // A check that passes while no targets are found.
    private static CheckTargetCountStep NoneFound(int next, int fail) => new() { next = next, nextFail = fail, value = new AIFloat(0) };

    // Ends a walk with a silent none action, "silent", or with a death action, "death".
    private static NoneStep Silent() => new() { isSilent = true };

    /// <summary>
    /// Actions other than none and death give their type name, so an unexpected one shows up
    /// readably in the failure.
    /// </summary>
    private static string Result(BaseAction? action) => action switch
    {
        NoneAction none => none.IsSilent ? "silent" : "none",
        DeathAction => "death",
        null => "nothing",
        _ => action.GetType().Name,
    };

    /// <summary>
    /// The last number is StepsTaken. Disabled steps are not counted: the disabled check passes on
    /// to next, not nextFail, and only the silent step counts, giving 1. An empty step does count,
    /// so the last row gives 2 although that step ends the walk without an action.
    /// </summary>
    public static TheoryData<string, BattleAI, string, int> Walks() => new()
    {
        { "no start", Graph("g", -1, Silent()), "nothing", 0 },
        { "past the end", Graph("g", 0, new ClearFoundTargetsStep { next = 5 }, Silent()), "nothing", 1 },
        { "plain chain", Graph("g", 0, new ClearFoundTargetsStep { next = 1 }, Silent()), "silent", 2 },
        { "check passes", Graph("g", 0, NoneFound(1, 2), Silent(), new DeathStep()), "silent", 2 },
        { "disabled check goes on at success", Graph("g", 0, new CheckTargetCountStep { active = false, next = 1, nextFail = 2, value = new AIFloat(5) }, Silent(), new DeathStep()), "silent", 1 },
        { "disabled last step", Graph("g", 0, new ClearFoundTargetsStep { active = false }), "nothing", 0 },
        { "ending step ignores next", Graph("g", 0, new DeathStep { next = 1 }, Silent()), "death", 1 },
        { "empty step ends", Graph("g", 0, new ClearFoundTargetsStep { next = 1 }, new EmptyAIStep(), Silent()), "nothing", 2 },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void AWalkFollowsTheLinksAndEndsAtAnActionOrAnIndexOutsideTheSteps(string walk, BattleAI graph, string result, int steps)
    {
        AIGraphProject.Start(null, graph);
        BattleAICall call = Decision(out _, out _);

        BaseAction? action = Halvex.BattleAIs!.Get(0)!.GetAction(call);

        // StepsTaken is compared too, since several rows end in "nothing" and differ only in how
        // far they went.
        Assert.Equal((walk, result, steps), (walk, Result(action), call.StepsTaken));
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void GraphsOfOneDecisionShareTheFoundTargetsUnlessAGraphClearsThem(bool clear, int found)
    {
        // The first graph stores an imp and the second stores the ally, Guard. Neither makes an
        // action, so what they leave in the call is the only result.
        var takeImp = new GetNearestStep { targetType = BattleAITargetType.Enemy, nearestOffsetIndex = 0 };
        var takeAlly = new GetNearestStep { targetType = BattleAITargetType.Ally, targetExcludeSelf = true };
        AIGraphProject.Start(null, Graph("first", 0, takeImp), new BattleAI("second") { startIndex = 0, clearFoundTargets = clear, step = [takeAlly] });
        BattleAICall call = Decision(out _, out _);

        Assert.Null(new BattleAISelection { battleAI = 0 }.GetAction(call));
        Assert.Null(new BattleAISelection { battleAI = 1 }.GetAction(call));

        // Kept, the imp and Guard make 2; cleared at the start of the second graph, only Guard is
        // left.
        Assert.Equal(found, call.foundTargets.Count);
        Assert.Equal("Guard", call.foundTargets[^1].GetName());
    }

    /// <summary>
    /// The list holds a single graph at index 0, so -1 and 1 lie just outside it on either side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void ASelectionOfAGraphOutsideTheListYieldsNothingAndDrawsNoChance(int index)
    {
        AIGraphProject.Start(null, Graph("g", 0, Silent()));
        BattleAICall call = Decision(out _, out _);
        var selection = new BattleAISelection { battleAI = index, chanceValue = new FloatValue(50) };
        // The value after the seed is recorded and the seed set again. Reading the same value
        // after GetAction proves that the 50 percent chance was not drawn for a missing graph.
        Engine.Runtime.EngineRandom.InitState(3);
        float expected = Engine.Runtime.EngineRandom.value;
        Engine.Runtime.EngineRandom.InitState(3);

        Assert.Null(selection.GetAction(call));

        Assert.Equal(expected, Engine.Runtime.EngineRandom.value);
        // A selection left at its defaults takes graph 0 and always runs it here, so the nothing
        // above comes from the index.
        Assert.Equal("silent", Result(new BattleAISelection().GetAction(call)));
    }

    [Fact]
    public void AGraphThatLoopsEndsAtTheStepBoundWithOneWarningNamingIt()
    {
        // The two steps point at each other and neither makes an action, so only the step bound
        // can end the walk.
        AIGraphProject.Start(null, Graph("Circle", 0, new ClearFoundTargetsStep { next = 1 }, new ClearFoundTargetsStep { next = 0 }));
        BattleAICall call = Decision(out _, out _);
        using ExpectedLog log = ExpectErrors();

        Assert.Null(Halvex.BattleAIs!.Get(0)!.GetAction(call));

        // The bound is counted on the call, not on the graph, so graphs of one decision draw on
        // the same count.
        Assert.Equal(BattleAICall.MaxSteps, call.StepsTaken);
        Assert.Contains("\"Circle\"", Assert.Single(log.Warnings), StringComparison.Ordinal);
    }

    [Fact]
    public void GraphsThatCallThemselvesEndAtTheDepthBoundWithOneWarningAndTheNextSourceStillDecides()
    {
        // Mirror's first step runs Mirror again. At the depth bound the whole walk gives nothing;
        // it does not fall back to the silent step that next points to.
        AIGraphProject.Start(null, Graph("Mirror", 0, new BattleAIStep { id = 0, next = 1 }, Silent()), Graph("Plain", 0, new DeathStep()));
        BattleAICall call = Decision(out _, out _);
        using ExpectedLog log = ExpectErrors();

        Assert.Null(Halvex.BattleAIs!.Get(0)!.GetAction(call));

        Assert.Contains("\"Mirror\"", Assert.Single(log.Warnings), StringComparison.Ordinal);
        // The depth must be back at zero after the abort, or later graphs of this decision would
        // start with less room.
        Assert.Equal(0, call.Depth);
    }

    [Fact]
    public void AStepNamedWronglyInTheDataStaysAnEmptyStepWithOneWarningNamingTheFileGraphAndIndex()
    {
        var data = new DataObject();
        DataObject good = new ClearFoundTargetsStep { next = 1 }.GetData();
        // The type name has to be added by hand, because the loader reads the class from it.
        good.Set("_type", nameof(ClearFoundTargetsStep));
        var bad = new DataObject();
        bad.Set("_type", "GameHandler");
        data.Set("step", new DataObject?[] { good, bad });
        data.Set("startIndex", 0);
        data.Set("name", "Odd");
        var list = new DataObject();
        list.Set("data", new DataObject?[] { data });
        using ExpectedLog log = ExpectErrors();

        Combatants.CombatantProject.Start(null, ("battleAIs", list));

        BattleAI graph = Halvex.BattleAIs!.Get(0)!;
        // The bad entry keeps its place in the array, so links, which are plain indexes, still hit
        // the steps they were meant for.
        Assert.IsType<EmptyAIStep>(graph.step[1]);
        string warning = Assert.Single(log.Warnings);
        Assert.Contains("\"battleAIs\"", warning, StringComparison.Ordinal);
        Assert.Contains("\"Odd\": step 1 names \"GameHandler\"", warning, StringComparison.Ordinal);
        // Step 0 leads to the empty step, which ends the walk without an action.
        Assert.Null(graph.GetAction(Decision(out _, out _)));
    }

    [Fact]
    public void TargetListsLeaveOutTheUserAndTheFoundTargetsAsAsked()
    {
        AIGraphProject.Start(null);
        BattleAICall call = Decision(out Combatant hero, out List<Combatant> imps);
        call.foundTargets.Add(imps[1]);

        // The first flag leaves out the user, the second the found targets. With the second off,
        // the found imp stays in the list; with both on, the next line loses the hero and that
        // imp.
        Assert.Equal(imps, BattleAI.GetTargetList(BattleAITargetType.Enemy, true, false, call));
        Assert.Equal([call.allies[1], imps[0], imps[2]], BattleAI.GetTargetList(BattleAITargetType.All, true, true, call));
        // Asking for Self gives the user even though the flag would leave him out.
        Assert.Equal([hero], BattleAI.GetTargetList(BattleAITargetType.Self, true, true, call));
        Assert.Empty(BattleAI.GetTargetList(BattleAITargetType.None, false, false, call));
        // The list is a new one, so a caller may change it without touching the allies of the
        // call.
        Assert.NotSame(call.allies, BattleAI.GetTargetList(BattleAITargetType.Ally, false, false, call));
    }

    /// <summary>
    /// With nothing found and attackLastTarget off the list is empty; switched on, it holds the one
    /// last target. Found targets, here two imps, take precedence over it.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 2)]
    public void PreferredTargetsAreTheFoundOnesElseACopyOfTheLastTargetsWhenTheDefinitionAttacksThem(bool attackLast, bool found, int expected)
    {
        AIGraphProject.Start(definitions => definitions[0].attackLastTarget = attackLast);
        BattleAICall call = Decision(out Combatant hero, out List<Combatant> imps);
        hero.Battle.LastTargets.Add(imps[0]);
        if (found)
        {
            call.foundTargets.AddRange(imps[1..]);
        }

        List<Combatant> preferred = BattleAI.GetPreferredTargets(hero, call.foundTargets);

        Assert.Equal(expected, preferred.Count);
        // The found targets come back as the call's own list, so changing the result changes the
        // call. The last targets are copied, which keeps the hero's record apart.
        Assert.True(found ? ReferenceEquals(preferred, call.foundTargets) : !ReferenceEquals(preferred, hero.Battle.LastTargets));
    }

    [Fact]
    public void TheGraphRecordIsItsOwnStartNodeAndCheckStepsNameTheirTwoOutputs()
    {
        var graph = new BattleAI { startIndex = 3 };
        // The graph's only output is its start, so this overwrites startIndex 3 with 2, and
        // GetNext gives 2 for any output asked, even 7.
        graph.SetNext(0, 2);
        var check = new CheckTargetCountStep { next = 1, nextFail = 4 };

        Assert.Equal((2, 1, "Start", false), (graph.GetNext(7), graph.GetNextCount(), graph.GetNextName(0), graph.IsRemovable()));
        // Output 0 is next and 1 is nextFail; an output beyond these gives -1.
        Assert.Equal((1, 4, -1, "Failed", 2), (check.GetNext(0), check.GetNext(1), check.GetNext(2), check.GetNextName(1), check.GetNextCount()));
        Assert.Equal(("In Range", "Out Of Range"), (new InUseRangeStep().GetNextName(0), new InUseRangeStep().GetNextName(1)));
        // An ending step offers no outputs and reports -1, even with next set to 3.
        Assert.Equal((0, -1), (new NoneStep { next = 3 }.GetNextCount(), new NoneStep { next = 3 }.GetNext(0)));
    }

    [Fact]
    public void TheListNamesNewGraphsDefaultAIAndMissingOnesByIndex()
    {
        // Started without a "battleAIs" list, the project still holds one graph under the default
        // name.
        Combatants.CombatantProject.Start();

        Assert.Equal(["Default AI"], Halvex.BattleAIs!.GetNames(false));
        Assert.Equal("BattleAI(7) not found", Halvex.BattleAIs.GetName(7));
    }
}
