/*
 * Exercises a combatant's research handler at run time: adding and removing trees, marking new
 * content, queries by type and state, event delivery, timed progress and saving. The constructor
 * starts a project with one item timed at 5 and one advanced by hand up to 10, and records the
 * handler's two events in events. State changes only request an event; Tick, or Frames, which
 * advances the game, delivers it, so tests run one of them before they clear or read the list.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.Research.ResearchProject;

namespace HalvexFramework.Tests.Research;

public sealed class ResearchHandlerTests : HeadlessFixture
{
    private readonly Combatant hero;
    private readonly List<string> events = [];

    public ResearchHandlerTests()
    {
        Start([Timed(5), Manual(10)]);
        hero = Hero();
        hero.Research.Changed += _ => events.Add("changed");
        hero.Research.StateChanged += () => events.Add("state");
        // Delivers what the setup itself requested, so that clearing the list afterwards gives
        // each test an empty start.
        hero.Research.Tick(0);
        events.Clear();
    }

    private ResearchHandler Research => hero.Research;

    private static MarkNewContent Marks => Halvex.InventorySettings!.markNewContent.markNewContent;

    [Fact]
    public void AKnownTreeIsAddedAgainOnlyWithMultiAddAndRemovedOnceOrEverywhere()
    {
        Research.AddTree(0, false, false, false);
        Research.Tick(0);
        events.Clear();
        Research.AddTree(0, false, true, true);
        Research.Tick(0);
        Assert.Empty(events);
        Assert.Empty(Lines());

        Research.AddTree(0, true, false, false);
        Research.AddTree(0, true, false, false);
        // Three copies exist by now, one from the first add and two with multi add. Removing
        // without the flag for all takes one and leaves two; the next call takes the rest.
        Research.RemoveTree(0, false, false, true);
        Assert.Equal(2, Research.GetTree(0).Count);
        Assert.Equal(["Hero forgets Herb."], Lines());
        Research.RemoveTree(0, true, false, false);

        Assert.Equal((false, true), (Research.HasTree(0), Research.CheckTreeState(0, ResearchTreeStateCheck.Unknown)));
    }

    [Fact]
    public void AddingByTypeTakesSubTypesOnlyWhenAskedAndRemovingByTypeLikewise()
    {
        // Tree 2 has type 0 itself, and tree 0 has type 2, which lies below 1 and 0. The second
        // call therefore adds tree 0 but not tree 2 again, and the third, with multi add, adds
        // another copy of tree 0.
        Research.AddType(0, false, false, false, false);
        Assert.Equal([2], Research.GetAllTrees().Select(t => t.ID));
        Research.AddType(0, true, false, false, false);
        Assert.Equal([2, 0], Research.GetAllTrees().Select(t => t.ID));
        Research.AddType(1, true, true, false, false);
        Assert.Equal([2, 0, 0], Research.GetAllTrees().Select(t => t.ID));
        Assert.Equal([0, 0, 2], Research.GetTreesByType(0, true).Select(t => t.ID).Order());
        Assert.Equal(3, Research.GetTreesByType(-1, false).Count);

        Research.RemoveType(0, true, true, false, false);

        Assert.False(Research.HasResearch);
    }

    [Fact]
    public void RemovingATreeWithItemsInResearchLowersTheCountWithoutCancelOrRefund()
    {
        Research.AddTree(1, false, false, false);
        ResearchTree solo = Research.GetTree(1)[0];
        // The limit is raised so that two items of this tree can be in research together.
        solo.Setting.researchLimit = 2;
        solo.GetItem(0)!.StartResearch();
        solo.GetItem(1)!.StartResearch();
        Assert.Equal(2, Research.InResearch);
        Lines();

        Research.RemoveTree(1, true, false, false);

        // The handler's count drops to 0 while the removed item still says InResearch: removal
        // takes the tree's share off the count without touching its items.
        Assert.Equal((0, ResearchItemState.InResearch), (Research.InResearch, solo.GetItem(0)!.State));
        Assert.Empty(Lines());
    }

    [Theory]
    [InlineData(MarkNewContentType.None, false, false)]
    [InlineData(MarkNewContentType.FirstAdd, true, false)]
    [InlineData(MarkNewContentType.EachAdd, true, true)]
    public void TreesAndTheirItemsAreMarkedNewByTheMarkType(MarkNewContentType type, bool first, bool again)
    {
        Marks.markType = type;

        Research.AddTree(0, false, false, false);
        ResearchTree tree = Research.GetTree(0)[0];
        bool firstMarked = tree.IsNewContent && tree.GetItems().All(i => i.IsNewContent);
        // Removing and adding again separates the two modes: FirstAdd still treats the tree as
        // known and leaves the new copy unmarked, while EachAdd marks it again.
        Research.RemoveTree(0, true, false, false);
        Research.AddTree(0, false, false, false);
        ResearchTree second = Research.GetTree(0)[0];

        Assert.Equal((first, again, again), (firstMarked, second.IsNewContent, second.GetItem(1)!.IsNewContent));
        // Type 2 is matched directly, and type 1 only because sub types are included; without them
        // type 0 has no new tree of its own here.
        Assert.Equal(again, Research.IsNewType(false, 2));
        Assert.Equal(again, Research.HasNewTypes(true, [1]));
        Assert.False(Research.HasNewTypes(false, [-1, 0]));
    }

    [Fact]
    public void TypesListTheLevelBelowAParentThatLeadsToMatchingTrees()
    {
        Research.AddTree(0, false, false, false);
        Research.AddTree(1, false, false, false);

        // Herb has type Z below Y below X; Solo has the root W.
        Assert.Equal([0, 3], Research.GetTypes(-1, true, false, false, false, false, false));
        Assert.Equal([1], Research.GetTypes(0, true, false, false, false, false, false));
        Assert.Equal([2], Research.GetTypes(1, true, false, false, false, false, false));
        Assert.Equal([2, 3], Research.GetTypes(-2, true, false, false, false, false, false));
        // The first flag includes sub types: Herb's type lies below 0, but neither tree has type 0
        // itself.
        Assert.True(Research.HasType(true, 0, true, false, false, false, false, false));
        Assert.False(Research.HasType(false, 0, true, false, false, false, false, false));

        Research.GetTree(1)[0].GetItem(0)!.StartResearch();

        // The global limit now holds Herb's items back; Solo holds its second item back itself.
        Assert.Empty(Research.GetTypes(-1, true, false, false, false, false, false));
        Assert.Equal([0, 3], Research.GetTypes(-1, false, true, false, false, false, false));
        // The flag set here matches items in research, which only Solo has, so its type 3 comes
        // back.
        Assert.Equal(3, Assert.Single(Research.GetTreesByType(-1, false, false, false, false, false, true, false)).TypeID);
    }

    [Fact]
    public void QueriesFindItemsByTreeIndexAndState()
    {
        Research.AddTree(0, false, false, false);
        Research.GetTree(0)[0].GetItem(1)!.StartResearch();
        // The manual item lasts 10, so one step of 10 completes it and raises its research count
        // above 0, which the untouched first item's count does not exceed.
        Research.GetTree(0)[0].GetItem(1)!.Progress(10);

        Assert.True(Research.CheckItemState(0, 1, ResearchItemState.Complete));
        Assert.False(Research.CheckItemState(1, 1, ResearchItemState.Complete));
        Assert.True(Research.CheckItemResearchCount(0, 1, 0, ValueCheck.IsGreater));
        Assert.False(Research.CheckItemResearchCount(0, 0, 0, ValueCheck.IsGreater));
        Assert.Single(Research.GetItem(0, 1));
        Assert.Empty(Research.GetItem(0, 9));
        Assert.Single(Research.GetItems(false, false, false, false, false, true));
        Assert.False(Research.IsTreeComplete(0));
    }

    [Fact]
    public void ChangesInOneFrameFireEachEventOnceAndNeitherIsLostToALaterRequest()
    {
        Research.AddTree(0, false, false, false);
        Research.AddTree(1, false, false, false);
        ResearchItem manual = Research.GetTree(0)[0].GetItem(1)!;
        manual.StartResearch();
        Research.Tick(0);
        events.Clear();

        // A finish asks for both events; a later progress step of another item asks for the state only.
        Research.GetTree(1)[0].GetItem(0)!.StartResearch();
        Research.GetTree(1)[0].GetItem(0)!.Progress(10);
        manual.Progress(1);
        manual.Progress(1);
        // The first Tick delivers the collected requests, each event once; the second must add
        // nothing, which shows that delivery clears them.
        Research.Tick(0);
        Research.Tick(0);

        Assert.Equal(["changed", "state"], events);
    }

    [Fact]
    public void TimedResearchRunsWithScaledGameTimeAndNothingFiresWhilePaused()
    {
        Halvex.Game.Difficulty = 0;
        Research.AddTree(0, false, false, false);
        ResearchItem brew = Research.GetTree(0)[0].GetItem(0)!;
        brew.StartResearch();
        // One frame delivers the events of the start, so that those counted later come from the
        // restart during the pause.
        Frames(1);
        events.Clear();

        Halvex.Game.PauseGame(true, false, false);
        brew.ResetProgress();
        brew.StartResearch();
        Frames(10);
        // The restart requested events, but they are held back and progress stands at 0; the first
        // frame after the pause delivers them.
        Assert.Equal((0f, 0), (brew.ProgressValue, events.Count));

        Halvex.Game.PauseGame(false, false, false);
        Frames(1);
        Assert.Equal(["changed", "state"], events);
        Halvex.Game.TimeScale = 2;
        Frames(10);

        // Ten frames of 0.1 s at twice the time scale and half the difficulty's time: 1 s, plus the first frame's 0.05 s.
        Assert.Equal(1.05f, brew.ProgressValue, 3);
    }

    [Fact]
    public void ThreeTreesRoundTripThroughTheCombatantsSave()
    {
        Research.AddTree(0, false, false, false);
        Research.AddTree(1, false, false, false);
        Research.AddTree(2, false, false, false);
        ResearchTree herb = Research.GetTree(0)[0];
        herb.GetItem(1)!.StartResearch();
        herb.GetItem(1)!.Progress(4);
        Research.RemoveTree(2, true, false, false);
        Research.AddTree(2, true, false, false);

        Combatant loaded = new(hero.SaveGame(), false, new Group());
        ResearchHandler research = loaded.Research;

        Assert.Equal([0, 1, 2], research.GetAllTrees().Select(t => t.ID));
        ResearchItem manual = research.GetTree(0)[0].GetItem(1)!;
        Assert.Equal((ResearchItemState.InResearch, 4f, 10f, 1, 1), (manual.State, manual.ProgressValue, manual.DurationValue, research.InResearch, research.GetTree(0)[0].InResearch));
        Assert.Equal(Text(hero.Research.SaveGame()), Text(research.SaveGame()));
        // A combatant without trees writes no research entry at all.
        Assert.Null(Made().SaveGame().GetFile("research"));
    }

    [Fact]
    public void LoadingDropsUnknownTreesFollowsChangedDefinitionsAndRecountsTheItemsInResearch()
    {
        Research.AddTree(0, false, false, false);
        Research.AddTree(1, false, false, false);
        Research.GetTree(0)[0].GetItem(1)!.StartResearch();
        DataObject saved = Research.SaveGame();
        // The stored counts 7 and 5 contradict the one item in research, and id 9 has no tree
        // definition. Loading drops the second tree and counts the items again, which gives 1 for
        // both the tree and the handler.
        saved.Set("inResearchCount", 7);
        DataObject[] trees = saved.GetFileArray("trees")!.Select(t => t!).ToArray();
        trees[0].Set("inResearchCount", 5);
        trees[1].Set("id", 9);
        DataObject extra = trees[0].GetFileArray("items")![0]!;
        trees[0].Set("items", [extra, trees[0].GetFileArray("items")![1]!, extra]);
        saved.Set("trees", trees);
        // The definition gains a third item after the save. The loaded tree has three items with
        // the last one unresearched, although the saved list ends with a repeated entry of item 0.
        Halvex.ResearchTrees!.Get(0)!.item = [.. Halvex.ResearchTrees.Get(0)!.item, Manual(3)];

        var loaded = new ResearchHandler(Made());
        loaded.LoadGame(saved);

        ResearchTree herb = Assert.Single(loaded.GetAllTrees());
        Assert.Equal((3, 1, 1), (herb.ItemCount, herb.InResearch, loaded.InResearch));
        Assert.Equal(ResearchItemState.Unresearched, herb.GetItem(2)!.State);
        // The research limit of one works again.
        Assert.Equal(ResearchDisplayType.LimitFail, herb.GetItem(0)!.GetResearchDisplayType());
    }

    private static Combatant Made() => Combatants.CombatantProject.Made(0);

    /// <summary>
    /// Turns a save into XML text, so two saves can be compared in their whole content by one
    /// equality.
    /// </summary>
    private static string Text(DataObject data) => data.GetDataFile("research", false).GetXML();
}
