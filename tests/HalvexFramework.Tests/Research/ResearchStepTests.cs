/*
 * Runs the research steps inside a small game event and checks the hero's trees and items
 * afterwards, or the exit the step took. Run places the step first, followed by two Flag steps
 * that stand for the normal exit (1) and the failed one (2), and returns the index of the flag
 * that was reached. The steps find the hero through the selected data that Run fills before it
 * starts the event. The hero begins without trees, so each test adds what it needs.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.Research.ResearchProject;

namespace HalvexFramework.Tests.Research;

public sealed class ResearchStepTests : HeadlessFixture
{
    private readonly Combatant hero;

    public ResearchStepTests()
    {
        Start([Manual(8), Timed(8)]);
        hero = Hero();
    }

    /// <summary>
    /// The key must match the one under which Run stores the hero, or the step finds no object to
    /// work on.
    /// </summary>
    private static EventObjectSetting Selected => new() { type = StepObjectType.SelectedData, objectKey = new StringValue("c") };

    /// <summary>Runs the step on the hero; the index the step went on at.</summary>
    private int Run(BaseEventStep step)
    {
        step.next = 1;
        if (step is BaseEventCheckStep check)
        {
            check.nextFail = 2;
        }
        var ends = new List<int>();
        var e = new GameEvent { startIndex = 0, step = [step, new Flag(ends, 1), new Flag(ends, 2)] };
        e.SelectedData.Change("c", hero, ListChangeType.Set);
        e.StartEvent(null, null);
        // Exactly one flag may be reached: none would mean the event stopped in the step, two that
        // it ran on past its exit.
        return Assert.Single(ends);
    }

    private ResearchItem Item(int index) => hero.Research.GetTree(0)[0].GetItem(index)!;

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void AddingAHeldTreeGivesASecondInstanceOnlyWithMultiAdd(bool multiAdd, int count)
    {
        // The first add is silent, so the console holds only what the second one prints: a line
        // for a new instance, nothing when the held tree is left alone.
        Run(new AddResearchTreeStep { usedObject = Selected, showConsole = false });

        Run(new AddResearchTreeStep { usedObject = Selected, multiAdd = multiAdd });

        Assert.Equal(count, hero.Research.GetTree(0).Count);
        Assert.Equal(multiAdd ? ["Hero learns Herb."] : [], Lines());
    }

    [Fact]
    public void AddingAndRemovingByTypeTakesSubTypesWhenAsked()
    {
        Run(new AddResearchTreeStep { usedObject = Selected, useType = true, researchTypeID = 0, useSubTypes = true, multiAdd = false });
        // Herb has type Z, which lies below X through Y, and Gone has type X itself; Solo's type W
        // is a separate root and stays out.
        Assert.Equal([0, 2], hero.Research.GetAllTrees().Select(t => t.ID));

        // Without sub types only Gone matches type X exactly, so Herb stays.
        Run(new RemoveResearchTreeStep { usedObject = Selected, useType = true, researchTypeID = 0 });

        Assert.Equal([0], hero.Research.GetAllTrees().Select(t => t.ID));
    }

    [Fact]
    public void RemovingWithoutRemoveAllTakesOnlyTheFirstInstance()
    {
        hero.Research.AddTree(0, true, false, false);
        hero.Research.AddTree(0, true, false, false);
        ResearchTree second = hero.Research.GetTree(0)[1];

        Run(new RemoveResearchTreeStep { usedObject = Selected, removeAll = false });

        Assert.Same(second, Assert.Single(hero.Research.GetTree(0)));
    }

    [Fact]
    public void ProgressMovesOnlyItemsInResearchOfTheChosenDurationAndLandsOnTheDuration()
    {
        hero.Research.AddTree(0, false, false, false);
        // The limit of two lets the manual and the timed item run side by side.
        hero.Research.GetTree(0)[0].Setting.researchLimit = 2;
        Item(0).StartResearch();
        Item(1).StartResearch();
        Item(0).Progress(5);

        // The manual item goes from 5 by 10 and is held at its duration of 8; the timed one stays
        // at 0.
        Run(new ProgressResearchStep { usedObject = Selected, duration = ResearchItemDuration.Manual, progress = new EventFloat(10) });

        Assert.Equal((ResearchItemState.Complete, 8f, 0f), (Item(0).State, Item(0).ProgressValue, Item(1).ProgressValue));
        // No duration kind is chosen here, so the timed item is moved as well.
        Run(new ProgressResearchStep { usedObject = Selected, scope = ResearchSelection.ResearchItem, researchItem = 1, progress = new EventFloat(3) });
        Assert.Equal(3f, Item(1).ProgressValue);
    }

    [Fact]
    public void ProgressOnAnUnresearchedItemChangesNothingAndAResetMakesACompleteOneUnresearched()
    {
        hero.Research.AddTree(0, false, false, false);
        Item(0).StartResearch();
        Item(0).Progress(8);

        // Neither item is in research, one being complete and the other not started, so the step
        // passes over both.
        Run(new ProgressResearchStep { usedObject = Selected, scope = ResearchSelection.ResearchTree, progress = new EventFloat(3) });
        Assert.Equal((ResearchItemState.Complete, 0f), (Item(0).State, Item(1).ProgressValue));

        Run(new ProgressResearchStep { usedObject = Selected, scope = ResearchSelection.ResearchType, researchTypeID = 0, useSubTypes = true, resetProgress = true });

        Assert.Equal((ResearchItemState.Unresearched, 0), (Item(0).State, Item(0).ResearchCount));
    }

    /// <summary>
    /// Herb has type 2. An empty list matches no tree, and listing its root type 0 fails too, since
    /// the check does not follow sub types.
    /// </summary>
    [Theory]
    [InlineData(false, null, 1)]
    [InlineData(true, new int[0], 2)]
    [InlineData(true, new[] { 2 }, 1)]
    [InlineData(true, new[] { 0 }, 2)]
    public void HasResearchChecksTheEnabledStatesInAnyTreeOrTreesOfTheListedTypes(bool checkType, int[]? types, int exit)
    {
        hero.Research.AddTree(0, false, false, false);

        Assert.Equal(exit, Run(new HasResearchStep { usedObject = Selected, checkResearchType = checkType, researchTypeID = types }));
        // Herb's items are researchable and in no other state, so turning that state off sends the
        // step to the failed exit.
        Assert.Equal(2, Run(new HasResearchStep { usedObject = Selected, addResearchable = false }));
    }

    [Fact]
    public void SummariesNameTheTreeTypeOrItem()
    {
        // Nothing sets the multi or all option in these steps, so both suffixes come from the
        // defaults.
        Assert.Equal("Actor 0: Herb (multi)", new AddResearchTreeStep().GetNodeDetails());
        Assert.Equal("Actor 0: Y (all)", new RemoveResearchTreeStep { useType = true, researchTypeID = 1 }.GetNodeDetails());
        Assert.StartsWith("Actor 0: All Reset", new ProgressResearchStep { resetProgress = true, duration = ResearchItemDuration.Time }.GetNodeDetails(), StringComparison.Ordinal);
        Assert.EndsWith("(Time)", new ProgressResearchStep { duration = ResearchItemDuration.Time }.GetNodeDetails(), StringComparison.Ordinal);
    }

    private sealed class Flag(List<int> ends, int index) : BaseEventStep
    {
        public override void Execute(BaseEvent baseEvent)
        {
            ends.Add(index);
            // The index -1 leads to no further step, which ends the event here and keeps the first
            // flag from running on into the second.
            baseEvent.StepFinished(-1);
        }
    }
}
