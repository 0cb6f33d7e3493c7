/*
 * Tests the quest handler's bookkeeping: the limit of active quests and its counter, the Changed
 * event, new content marks, queries by type and status, and saving and loading. The constructor
 * starts a project of eight quests and a hero; tests change quests through the shared Handler and
 * compare the outcome as the short text of Statuses. Changes are collected and announced at a menu
 * tick, so tests of the event set the game running and tick the menu themselves.
 */
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Quests;
using HalvexFramework.Status;
using static HalvexFramework.Tests.Quests.QuestProject;

namespace HalvexFramework.Tests.Quests;

// Eight quests without tasks (Q0 to Q7; Q3 of type Errand, the rest Main) unless a test says otherwise.
public sealed class QuestHandlerTests : HeadlessFixture
{
    private readonly Combatant hero;

    public QuestHandlerTests()
    {
        Start([.. Enumerable.Range(0, 8).Select(i => Quest("Q" + i, type: i == 3 ? 2 : 0))], []);
        hero = Hero();
    }

    /// <summary>
    /// Adds with notices and console lines on. An added quest becomes active at once, so this also
    /// puts the limit of active quests to work.
    /// </summary>
    private static void Add(params int[] ids)
    {
        foreach (int id in ids)
        {
            Handler.AddQuest(id, true, true);
        }
    }

    /// <summary>
    /// One entry per quest, its name and the first two letters of its status, such as "Q0:In" for
    /// inactive or "Q5:Ac" for active.
    /// </summary>
    private static string Statuses() => string.Join(" ", Handler.Quests.Select(q => q.GetName() + ":" + q.Status.ToString()[..2]));

    /// <summary>
    /// Going over the limit does not push out just the oldest quest: the sixth activation
    /// inactivates all five others, and the counter drops to 1.
    /// </summary>
    [Fact]
    public void ASixthActiveQuestOverTheLimitOfFiveLeavesOnlyItselfActive()
    {
        Add(0, 1, 2, 3, 4);
        // Reading the notices and lines empties them, so the later checks see what the sixth quest
        // caused and nothing earlier.
        Notices();
        Lines();

        Add(5);

        Assert.Equal("Q0:In Q1:In Q2:In Q3:In Q4:In Q5:Ac", Statuses());
        Assert.Equal(1, Handler.ActiveCounter);
        Assert.Equal(["Q5 added", "Q5 activated", "Q0 inactivated", "Q1 inactivated", "Q2 inactivated", "Q3 inactivated", "Q4 inactivated"], Notices());
        Assert.Equal(["'Q5' added.", "'Q5' is active.", "'Q0' is inactive.", "'Q1' is inactive.", "'Q2' is inactive.", "'Q3' is inactive.", "'Q4' is inactive."], Lines());
    }

    /// <summary>
    /// A limit of 0 still allows one active quest: Q1 inactivates Q0 when added, and Q0 inactivates
    /// Q1 when it is activated again.
    /// </summary>
    [Fact]
    public void WithALimitOfNoneEachActivationInactivatesTheRest()
    {
        Halvex.QuestSettings!.activeQuests = 0;

        Add(0, 1);
        Handler.GetQuest(0)!.SetActive(hero, false, false);

        Assert.Equal("Q0:Ac Q1:In", Statuses());
        Assert.Equal(1, Handler.ActiveCounter);
    }

    /// <summary>
    /// With a limit of 2, finishing Q0 and removing Q1 must bring the counter back to 0. If either
    /// exit were missed, adding Q3 would go over the limit and inactivate Q2.
    /// </summary>
    [Fact]
    public void TheCounterFollowsEveryWayOutOfActiveSoLaterActivationsLeaveTheOthersActive()
    {
        Halvex.QuestSettings!.activeQuests = 2;
        Add(0, 1);
        Handler.GetQuest(0)!.SetFinished(hero, false, false, false, false, false);
        Handler.RemoveQuest(1, false);

        Add(2, 3);

        Assert.Equal("Q0:Fi Q2:Ac Q3:Ac", Statuses());
        Assert.Equal(2, Handler.ActiveCounter);
    }

    [Fact]
    public void ManyChangesInAFrameFireChangedOnceAtTheNextMenuTick()
    {
        Halvex.Game.Running = true;
        // Announces what is still pending from the setup, before the listener is attached and
        // could count it.
        Halvex.Menu!.Tick();
        int fired = 0;
        Handler.Changed += () => fired++;

        Add(0, 1);
        Handler.RemoveQuest(0, true);
        Handler.GetQuest(1)!.SetFailed(hero, true, true);
        Assert.Equal(0, fired);
        // Two ticks: the first announces the four changes together, the second has nothing left to
        // announce.
        Halvex.Menu!.Tick();
        Halvex.Menu!.Tick();

        Assert.Equal(1, fired);
    }

    /// <summary>
    /// Whether an add is the first is read from AddedQuests, which keeps the ID after the quest is
    /// removed and has to survive saving and loading.
    /// </summary>
    [Fact]
    public void AQuestAddedAgainIsMarkedAsAddedAgainAlsoAfterALoad()
    {
        var mark = new MarkNewContent { markType = MarkNewContentType.FirstAdd };
        Halvex.InventorySettings!.markNewContent.ownQuest = true;
        Halvex.InventorySettings.markNewContent.quest = mark;
        Add(0);
        Assert.True(Handler.GetQuest(0)!.IsNewContent);
        Handler.RemoveQuest(0, false);
        DataObject saved = Handler.SaveGame();
        Handler.LoadGame(saved);

        Add(0);

        // Marked on the first add only: the second is an add again.
        Assert.False(Handler.GetQuest(0)!.IsNewContent);
        Assert.Equal([0], Handler.AddedQuests);
        // The settings hold this same mark object, so changing it here takes effect on the next
        // add.
        mark.markType = MarkNewContentType.EachAdd;
        Handler.RemoveQuest(0, false);
        Add(0);
        Assert.True(Handler.GetQuest(0)!.IsNewContent);
    }

    /// <summary>
    /// Q0 is of type 0 and Q3 of type 2, which lies below type 1, which lies below type 0. Q0 is
    /// finished and Q3 is active and marked as new.
    /// </summary>
    [Fact]
    public void TypeQueriesSeeQuestsOfSubTypesAndNewMarksThroughTheirParents()
    {
        Add(0, 3);
        Handler.GetQuest(0)!.SetFinished(hero, false, false, false, false, false);
        Handler.GetQuest(3)!.IsNewContent = true;

        // For -1 the answer is the top level, where both quests fall under type 0; for -2 below it
        // is the types of the quests themselves, 0 and 2.
        Assert.Equal([0], Handler.GetTypes(-1, true, true, true, true));
        // A quest of the parent type itself stands on the level below it too.
        Assert.Equal([0, 1], Handler.GetTypes(0, true, true, true, true));
        Assert.Equal([0, 2], Handler.GetTypes(-2, true, true, true, true));
        // Type 1 has no quest of its own, so it is found through Q3 with sub types and not
        // without. The last query has one status flag on, which the finished Q0 meets.
        Assert.Equal((true, false, true), (Handler.HasType(true, 1, true, true, false, false), Handler.HasType(false, 1, true, true, true, true),
            Handler.HasType(false, 0, false, false, true, false)));
        Assert.Equal(["Q0", "Q3"], Handler.GetQuestsByType(false, -1, true, true, true, true).Select(q => q.GetName()));
        Assert.Equal(["Q3"], Handler.GetQuestsByType(true, 1, true, true, true, true).Select(q => q.GetName()));
        // The new mark sits on Q3, so type 0 reports it when sub types count and stays silent when
        // they do not.
        Assert.Equal((true, false, true), (Handler.HasNewQuests(true, 0), Handler.HasNewQuests(false, 0), Handler.HasNewTypes(true, [-1, 1])));
        Assert.Equal((true, false, true, true), (Handler.HasQuests(), Handler.HasQuests(QuestStatusType.Failed), Handler.HasEndedQuests(), Handler.HasNotEndedQuests()));
    }

    /// <summary>
    /// The IDs 8 and -1 lie just outside the eight entries and give one warning apiece. Removing
    /// quest 4, which was never added, gives none, hence the total of two.
    /// </summary>
    [Fact]
    public void AQuestOutsideTheListIsRefusedWithOneWarningAndIDsWithoutAnEntryChangeNothing()
    {
        using ExpectedLog log = ExpectErrors();

        Handler.AddQuest(8, true, true);
        Handler.AddQuest(-1, true, true);
        Handler.RemoveQuest(4, true);

        Assert.Equal(0, Handler.Count);
        Assert.Equal(2, log.Warnings.Count());
        Assert.Contains("quest 8 is not in \"quests\" (8 entries); it is not added.", log.Warnings.First(), StringComparison.Ordinal);
        Assert.Null(Handler.GetTask(0));
    }

    /// <summary>
    /// The listener changes the list of quests while the handler is announcing a change, which
    /// would break a plain loop over that list.
    /// </summary>
    [Fact]
    public void AListenerThatAddsAndRemovesQuestsDuringAWalkLeavesItWhole()
    {
        Halvex.QuestSettings!.activeQuests = 1;
        Add(0);
        bool once = false;
        Handler.Changed += () =>
        {
            // The listener's own changes can raise the event again, so it acts a single time.
            if (!once)
            {
                once = true;
                Handler.RemoveQuest(0, false);
                Add(1, 2);
            }
        };
        Halvex.Game.Running = true;

        Halvex.Menu!.Tick();

        // Q2 over the limit of one set Q1 inactive; the markers were rebuilt from the quests as they are.
        Assert.Equal("Q1:In Q2:Ac", Statuses());
        Assert.Equal(1, Handler.ActiveCounter);
    }

    /// <summary>
    /// Of the six keys "2" and "5" are kept: "x" and "1.5" are no whole numbers, "-1" is negative
    /// and "8" is past the last quest. The saved counter of 7 is ignored in favour of the two
    /// active quests found.
    /// </summary>
    [Fact]
    public void LoadingSkipsKeysThatAreNoQuestIDsAndCountsTheActiveQuestsItself()
    {
        var data = new DataObject();
        data.Set("activeCounter", 7);
        var active = new DataObject();
        active.Set("status", 1);
        foreach (string key in new[] { "x", "-1", "1.5", "8", "2", "5" })
        {
            data.Set(key, active);
        }

        Handler.LoadGame(data);

        Assert.Equal("Q2:Ac Q5:Ac", Statuses());
        Assert.Equal(2, Handler.ActiveCounter);
        Assert.Equal([2, 5], Handler.AddedQuests);
        // Loading replaces the state instead of adding to it, so empty data leaves no quests and a
        // counter of 0.
        Handler.LoadGame(new DataObject());
        Assert.Equal((0, 0), (Handler.ActiveCounter, Handler.Count));
    }

    /// <summary>
    /// Covers no quest, an active one and a finished one. A finished quest still counts as a quest
    /// but moves from not ended to ended.
    /// </summary>
    [Theory]
    [InlineData("none", false, false, false)]
    [InlineData("active", true, true, false)]
    [InlineData("finished", true, false, true)]
    public void RequirementsAndIconsAnswerFromTheAddedQuests(string quest, bool hasQuests, bool notEnded, bool ended)
    {
        var icon = new Engine.Content.Texture2D(1, 1);
        QuestSetting q0 = Halvex.Quests!.Get(0)!;
        (q0.useActiveIcon, q0.activeIcon) = (true, [new IconInfo { icon = icon }]);
        if (quest != "none")
        {
            Add(0);
        }
        if (quest == "finished")
        {
            Handler.GetQuest(0)!.SetFinished(hero, false, false, false, false, false);
        }

        Assert.Equal((hasQuests, notEnded, ended), (new Requirement { hasQuests = true }.CheckGeneral(),
            new Requirement { hasNotEndedQuests = true }.CheckGeneral(), new Requirement { hasEndedQuests = true }.CheckGeneral()));
        // The icon is set for the active status, so neither a missing nor a finished quest may
        // return it.
        Assert.Equal(quest == "active", Handler.GetQuestIcon(0) == icon);
    }
}
