/*
 * Drives research items directly through the hero's trees and checks states, counts, costs,
 * limits, console lines, notifications and previews. Begin starts the project, makes the hero with
 * 100 EXP unless told otherwise, adds the trees Herb and Solo and empties the console, so Lines
 * later returns only what the test caused. Tree and Item look the objects up through the hero
 * field on each call, so the hero must be set first. Tests that need a variable or a learned
 * ability in place before the tree is added do these steps themselves instead of calling Begin.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.Combatants.CombatantProject;
using static HalvexFramework.Tests.Research.ResearchProject;

namespace HalvexFramework.Tests.Research;

public sealed class ResearchRunTimeTests : HeadlessFixture
{
    private Combatant hero = null!;

    private ResearchTree Tree(int id) => hero.Research.GetTree(id)[0];

    private ResearchItem Item(int tree, int index) => Tree(tree).GetItem(index)!;

    /// <summary>
    /// Gone is set up here but not added to the hero; the tests that need it add it themselves and
    /// choose whether that shows a notification (third argument) or a console line (fourth).
    /// </summary>
    private Combatant Begin(ResearchItemSetting[] herb, ResearchItemSetting[]? solo = null, ResearchItemSetting[]? gone = null, int exp = 100)
    {
        Start(herb, solo, gone);
        hero = Hero(exp);
        hero.Research.AddTree(0, false, false, false);
        hero.Research.AddTree(1, false, false, false);
        Lines();
        return hero;
    }

    [Fact]
    public void RepeatedResearchFinishesUpToItsLimitThenTheItemIsComplete()
    {
        ResearchItemSetting brew = Manual(4, Exp(5));
        brew.researchTimes = 3;
        Begin([brew]);
        ResearchItem item = Item(0, 0);
        var seen = new List<(ResearchItemState, float, int)>();

        for (int i = 0; i < 3; i++)
        {
            item.StartResearch();
            item.Progress(4);
            seen.Add((item.State, item.ProgressValue, item.ResearchCount));
        }
        // A fourth start on the complete item is ignored and takes no costs, so the EXP ends at
        // 100 - 3 * 5 = 85.
        item.StartResearch();

        // A finish with times left puts the progress back to 0, while the last one leaves it at
        // the duration of 4.
        Assert.Equal([(ResearchItemState.Researched, 0f, 1), (ResearchItemState.Researched, 0f, 2), (ResearchItemState.Complete, 4f, 3)], seen);
        Assert.Equal(85, hero.Status[EXP]!.GetValue());
        Assert.True(Tree(0).IsComplete);
        Assert.Equal(0, hero.Research.InResearch);
    }

    [Fact]
    public void WithoutALimitOnTimesAnItemNeverCompletes()
    {
        ResearchItemSetting brew = Manual(1);
        brew.limitResearchTimes = false;
        Begin([brew]);

        for (int i = 0; i < 5; i++)
        {
            Item(0, 0).StartResearch();
            Item(0, 0).Progress(1);
        }

        Assert.Equal((ResearchItemState.Researched, 5, false), (Item(0, 0).State, Item(0, 0).ResearchCount, Tree(0).IsComplete));
    }

    [Fact]
    public void AnInstantItemTakesItsCostsFinishesAtOnceAndCountsNothingInResearch()
    {
        // The first item sets no duration, which makes it instant: the start runs straight into
        // the finish. Only the finish line is printed, and its name is blank because nothing names
        // the item.
        Begin([new ResearchItemSetting { learnCost = [Exp(5)] }, Manual(10)]);

        Item(0, 0).StartResearch();

        Assert.Equal((ResearchItemState.Complete, 1, 95), (Item(0, 0).State, Item(0, 0).ResearchCount, hero.Status[EXP]!.GetValue()));
        Assert.Equal((0, 0), (hero.Research.InResearch, Tree(0).InResearch));
        Assert.Equal(["Hero finished researching ."], Lines());
    }

    [Theory]
    // Herb counts every tree's items; Solo only its own.
    [InlineData(0, 0, ResearchDisplayType.LimitFail, ResearchDisplayType.Researchable)]
    [InlineData(1, 0, ResearchDisplayType.LimitFail, ResearchDisplayType.LimitFail)]
    public void TheLimitCountsAllTreesOrOnlyItsOwn(int startTree, int startItem, ResearchDisplayType herb, ResearchDisplayType solo)
    {
        Begin([Manual(10), Manual(10)]);

        Item(startTree, startItem).StartResearch();

        Assert.Equal((herb, solo), (Item(0, 1).GetResearchDisplayType(), Item(1, 1).GetResearchDisplayType()));
        Assert.Equal((ResearchDisplayType.InResearch, 1), (Item(startTree, startItem).GetResearchDisplayType(), hero.Research.InResearch));
        Item(0, 1).StartResearch();
        Item(1, 1).StartResearch();
        // With Herb's item running, Solo's limit is still free, so its second item starts and the
        // count is 2. With Solo's item running, both limits are used up, both starts are ignored
        // and the count stays 1.
        Assert.Equal(startTree == 0 ? 2 : 1, hero.Research.InResearch);
    }

    [Fact]
    public void DisplayTypesTestRequirementsThenCosts()
    {
        // The hero has 100 EXP, so the cost of 500 cannot be paid while the cost of 5 can.
        Begin([Manual(10, Exp(500)), Manual(10, Exp(5))]);
        Assert.Equal(ResearchDisplayType.CostsFail, Item(0, 0).GetResearchDisplayType());

        // The variable is not set anywhere, so the condition fails. The costs of this item still
        // fail as well, which shows that the requirements are tested first.
        Item(0, 0).Setting.learnRequirements.condition = new() { gameVariable = [new() { key = new StringValue("never"), type = GameVariableType.Bool }] };

        Assert.Equal((ResearchDisplayType.RequirementsFail, ResearchDisplayType.Researchable), (Item(0, 0).GetResearchDisplayType(), Item(0, 1).GetResearchDisplayType()));
        var list = new List<ResearchItem>();
        Tree(0).GetItems(list, true, false, false, false, false, false);
        Assert.Same(Item(0, 1), Assert.Single(list));
        Assert.True(Tree(0).ContainsItemState(false, false, false, true, false, false));
        Assert.False(Tree(0).ContainsItemState(false, false, true, false, true, true));
    }

    /// <summary>
    /// Each start takes 10 of the 100 EXP. In the last row the first run is finished and paid, and
    /// only the second is refunded: 100 - 10 - 10 + 10 = 90, with the state going back to
    /// Researched rather than Unresearched.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0f, 90, ResearchItemState.Unresearched)]
    [InlineData(true, false, 40f, 90, ResearchItemState.Unresearched)]
    [InlineData(false, true, 0f, 100, ResearchItemState.Unresearched)]
    [InlineData(true, true, 40f, 90, ResearchItemState.Researched)]
    public void ACancelKeepsOrDropsTheProgressAndGivesBackWhatWasTaken(bool keep, bool refund, float progress, int exp, ResearchItemState state)
    {
        ResearchItemSetting item = Manual(100, Exp(10));
        (item.cancelable, item.cancelKeepProgress, item.cancelRefundCosts, item.researchTimes) = (true, keep, refund, 3);
        Begin([item]);
        ResearchItem run = Item(0, 0);
        if (state == ResearchItemState.Researched)
        {
            run.StartResearch();
            run.Progress(100);
        }

        run.StartResearch();
        run.Progress(40);
        Lines();
        run.CancelResearch();

        Assert.Equal((state, progress, exp, 0), (run.State, run.ProgressValue, hero.Status[EXP]!.GetValue(), hero.Research.InResearch));
        // The texts show the progress reached before it is dropped.
        Assert.Equal(["Hero canceled researching ."], Lines());
        if (keep)
        {
            // The kept 40 counts towards the new run, so another 60 reaches the duration of 100.
            run.StartResearch();
            run.Progress(60);
            Assert.Equal(ResearchItemState.Researched, run.State);
        }
    }

    [Fact]
    public void AnItemThatIsNotCancelableOrNotInResearchIgnoresACancel()
    {
        Begin([Manual(10)]);
        ResearchItem item = Item(0, 0);
        // The first cancel meets an item that is not in research; the second meets a running one
        // whose setting does not allow canceling.
        item.CancelResearch();
        item.StartResearch();
        item.CancelResearch();

        Assert.Equal((ResearchItemState.InResearch, 1), (item.State, hero.Research.InResearch));
    }

    [Fact]
    public void AProgressStepThatOvershootsLandsOnTheDuration()
    {
        ResearchItemSetting item = Manual(8);
        // The only allowed time makes the item complete at the finish, which keeps its progress;
        // with times left it would drop to 0 and hide where the step landed.
        item.researchTimes = 1;
        Begin([item]);
        ResearchItem run = Item(0, 0);
        // Progress before the start is ignored, so the later steps count from 0.
        run.Progress(3);
        Assert.Equal(0f, run.ProgressValue);

        run.StartResearch();
        run.Progress(5);
        run.TimeProgress(5);
        // The steps after the start add up to 20 at most, yet the value must read exactly 8.
        run.ManualProgress(10);

        Assert.Equal((8f, ResearchItemState.Complete), (run.ProgressValue, run.State));
    }

    [Fact]
    public void AnOwnerChangeRecomputesTheDurationAndFinishesWhatAlreadyReachesIt()
    {
        Halvex.Reset();
        ResearchItemSetting item = Manual(0);
        item.durationValue = new FloatValue { type = NumberValueType.GameVariable, name = "d" };
        Start([item]);
        // The duration is read from this variable, so it is set after the project starts and
        // before the tree is added.
        Halvex.Game.Variables.Set("d", 10f);
        hero = Hero();
        hero.Research.AddTree(0, false, false, false);
        ResearchItem run = Item(0, 0);
        run.StartResearch();
        run.Progress(6);
        Assert.Equal(10f, run.DurationValue);

        Halvex.Game.Variables.Set("d", 5f);
        // The change event makes the item read its duration again. The progress of 6 is already
        // past the new 5, so the item finishes without a further step and its progress is cut to
        // 5.
        hero.FireChanged();

        Assert.Equal((ResearchItemState.Complete, 5f), (run.State, run.ProgressValue));
    }

    [Fact]
    public void AnAbilityTheOwnerKnowsIsCompleteAtOnceWithoutCosts()
    {
        Start([new ResearchItemSetting { type = ResearchItemType.Ability, learnCost = [Exp(5)] }]);
        hero = Hero(10);
        // The ability must be known before the tree is added, since that is when the item finds it
        // and becomes complete; the cost of 5 stays untaken and the EXP at 10.
        hero.Abilities.Learn(0, 1, false, false);

        hero.Research.AddTree(0, false, false, false);

        Assert.Equal((ResearchItemState.Complete, 1, 10), (Item(0, 0).State, Item(0, 0).ResearchCount, hero.Status[EXP]!.GetValue()));
        // Added complete, never finished: the tree only completes through a finish.
        Assert.False(Tree(0).IsComplete);
    }

    [Fact]
    public void AResetMakesAnyItemUnresearchedAndLeavesTheTreeComplete()
    {
        Begin([new ResearchItemSetting(), Manual(10, Exp(10))]);
        Item(0, 0).StartResearch();
        Item(0, 1).StartResearch();
        Item(0, 1).Progress(10);
        // The item is already complete, so this start is ignored and takes no second cost; the EXP
        // stays at 90.
        Item(0, 1).StartResearch();
        Assert.Equal(ResearchItemState.Complete, Item(0, 1).State);
        Assert.True(Tree(0).IsComplete);
        Lines();

        // The reset gives no costs back and prints nothing, and the tree keeps its complete mark
        // although its items start over.
        Tree(0).ResetProgress();

        Assert.All(Tree(0).GetItems(), item => Assert.Equal((ResearchItemState.Unresearched, 0, 0f), (item.State, item.ResearchCount, item.ProgressValue)));
        Assert.True(Tree(0).IsComplete);
        Assert.Equal((0, 90), (hero.Research.InResearch, hero.Status[EXP]!.GetValue()));
        Assert.Empty(Lines());
    }

    [Fact]
    public void ResetsByDurationKindTouchOnlyTheirKindAndAResetInResearchLowersTheCounts()
    {
        Begin([Manual(10), Timed(10)], solo: [Manual(10)]);
        // The order matters: Herb's limit counts the items of all trees, so starting Solo's item
        // first would block this one.
        Item(0, 0).StartResearch();
        Item(1, 0).StartResearch();

        // The running item is a manual one, so a reset of timed progress passes it by. The manual
        // reset then takes it out of research and lowers the hero's count from 2 to 1 and the
        // tree's to 0.
        Tree(0).ResetTimeProgress();
        Assert.Equal((ResearchItemState.InResearch, 2), (Item(0, 0).State, hero.Research.InResearch));
        Tree(0).ResetManualProgress();

        Assert.Equal((ResearchItemState.Unresearched, 1, 0), (Item(0, 0).State, hero.Research.InResearch, Tree(0).InResearch));
    }

    [Fact]
    public void TheLastItemOfAnAutoRemovingTreeShowsTheRemovalBeforeTheFinishThenGivesTheOutcome()
    {
        var outcome = new ResearchItemSetting { type = ResearchItemType.Item, item = new ItemResearchItem { id = Potion } };
        Begin([Manual(10)], gone: [outcome]);
        hero.Research.AddTree(2, false, true, true);
        // The tree is held in a local because it is gone from the hero after the finish, and
        // Tree(2) could no longer find it.
        ResearchTree gone = Tree(2);
        Assert.Equal(["Hero learns Gone."], Lines());

        // The item is instant and the only one in its tree, so this start finishes it, completes
        // and removes the tree and hands out the potion. The expected lines fix the order:
        // removal, finish, outcome.
        gone.GetItem(0)!.StartResearch();

        Assert.Equal(["Hero forgets Gone.", "Hero finished researching Potion.", "Hero finds Potion (1)."], Lines());
        Assert.False(hero.Research.HasTree(2));
        Assert.True(gone.IsComplete);
    }

    [Fact]
    public void TheStartedAndFinishedTextsFillTheItemsTreeAndProgressCodes()
    {
        Begin([Manual(40)]);
        // The text mixes codes with a percent sign that belongs to none; that last one must come
        // out unchanged.
        Halvex.ConsoleSettings!.startResearch = new ConsoleTextResearchItem("%un: %rn/%rtn %p1 of %pm1 (%pm) %c/%cm 100%");
        ResearchItem item = Item(0, 0);

        item.StartResearch();
        item.Progress(12.5f);
        // Printing the same text again shows that the codes are filled from the item's current
        // progress, 12.5 now against 0.0 at the start.
        Halvex.ConsoleSettings.startResearch.Print(hero, item);

        Assert.Equal(["Hero: Herb/Z 0.0 of 40.0 (40) 0/1 100%", "Hero: Herb/Z 12.5 of 40.0 (40) 0/1 100%"], Lines());
    }

    [Fact]
    public void TheConsoleStaysQuietWhileResearchIsNotDisplayed()
    {
        Begin([Manual(10)]);
        // This one switch silences both the line for the added tree and the line for the started
        // item.
        Halvex.ConsoleSettings!.displayResearch = false;

        hero.Research.AddTree(2, false, true, true);
        Item(0, 0).StartResearch();

        Assert.Empty(Lines());
    }

    [Fact]
    public void OwnTextsAreUsedOnlyWithTheirFlag()
    {
        Begin([Manual(10)]);
        ResearchTreeSetting herb = Tree(0).Setting;
        herb.consoleStartResearch = new ConsoleTextResearchItem("own start");
        herb.researchStarted = new ResearchItemNotification("own");

        Item(0, 0).StartResearch();
        herb.ownConsoleTexts = true;
        // Solo has settings of its own, so Herb's flag does not reach it and the default text is
        // printed. Herb's own text appears only when its setting is asked directly in the next
        // step.
        Item(1, 0).StartResearch();
        Tree(0).Setting.ShowResearchStarted(hero, Item(0, 0));

        Assert.Equal(["Hero started researching .", "Hero started researching .", "own start"], Lines());
    }

    [Fact]
    public void NewContentMarksFollowTheResearchTreeRule()
    {
        Begin([Manual(10)]);
        // The mark type is set after the project starts and before the item does, so the start
        // counts as a change that marks the item and its tree.
        Halvex.InventorySettings!.markNewContent.markNewContent.markType = MarkNewContentType.EachChange;
        ResearchItem item = Item(0, 0);

        item.StartResearch();

        Assert.True(item.IsNewContent && Tree(0).IsNewContent);
        // Clearing the item's mark leaves the tree's mark in place; the two are cleared
        // separately.
        item.IsNewContent = false;
        Assert.True(Tree(0).IsNewContent);
    }

    [Fact]
    public void APreviewOfAStatusValueItemRaisesItsRangeAndTakesTheCosts()
    {
        Begin([new ResearchItemSetting { type = ResearchItemType.StatusValue, statusValue = new() { statusID = ATK, change = 3 }, learnCost = [Exp(10)] }]);
        int atk = hero.Status[ATK]!.GetValue();
        ResearchItem item = Item(0, 0);

        StatusPreview preview = item.GetPreview(hero, new PreviewSelection(hero, null, item))!;

        // The preview shows ATK raised by 3 and the EXP at 100 - 10 = 90 while the hero still has
        // its real values.
        Assert.Equal((atk + 3, 90), (preview.statusValue.maxValue[ATK], preview.statusValue.maxValue[EXP]));
        Assert.Null(item.GetPreview(Made(1), new PreviewSelection(hero, null, item)));
        item.StartResearch();
        // The start has finished the item and taken its costs, so ATK is read again as the new
        // base. The preview of the costs alone then takes another 10 from the remaining 90.
        atk = hero.Status[ATK]!.GetValue();
        // A complete item previews only its costs, and only with the user's values asked for.
        Assert.Null(item.GetPreview(hero, new PreviewSelection(hero, null, item)));
        StatusPreview costs = item.GetPreview(hero, new PreviewSelection(hero, new PreviewValues()))!;
        Assert.Equal((atk, 80), (costs.statusValue.maxValue[ATK], costs.statusValue.maxValue[EXP]));
    }

    [Fact]
    public void AContentLayoutRowFillsTheProgressCodesBeforeItsOwn()
    {
        Begin([Manual(10, Exp(5))]);
        ResearchItem item = Item(0, 0);
        item.StartResearch();
        item.Progress(2.5f);
        var layout = new ContentLayout(ContentLayoutType.Custom, ContentLayoutInfoType.Custom)
        {
            text = ["%tn %p1/%p2 of %pm (%c/%cm)"],
            infoText = ["[%]"],
        };

        ChoiceContent row = layout.GetChoiceContent(item, hero)!;

        Assert.Equal(" 2.5/2.50 of 10 (0/1)", row.Content.text);
        Assert.Equal(item.Setting.GetCostString(hero), row.Info.Trim('[', ']'));
        Assert.Equal(string.Empty, new ContentLayout(ContentLayoutType.Text, ContentLayoutInfoType.None).GetChoiceContent(item, hero)!.Info);
    }

    [Fact]
    public void NotificationsTakeTheDefaultsUnlessOwnOnesAreOnAndQueueWhenAsked()
    {
        ResearchItemSetting again = Manual(10);
        // Without a limit on times the same item can run twice, once with the default
        // notifications and once with the tree's own.
        again.limitResearchTimes = false;
        Begin([again]);
        InventoryNotificationSettings defaults = Halvex.InventorySettings!.notifications;
        Interface.ShownNotifications.ShowAll(defaults);
        defaults.queue = true;
        ResearchTreeSetting herb = Tree(0).Setting;
        herb.researchFinished = new ResearchItemNotification("own %rn %n %c") { show = true };

        hero.Research.AddTree(2, false, true, false);
        Item(0, 0).StartResearch();
        Item(0, 0).Progress(10);
        herb.ownNotifications = true;
        Item(0, 0).StartResearch();
        Item(0, 0).Progress(10);

        // The own text applies only after the flag is set. Its %n is empty, which leaves two
        // spaces before the count of 2.
        Assert.Equal(["Hero learned Gone.", "Hero started researching .", "Hero finished researching .", "Hero started researching .", "own Herb  2"],
            Interface.ShownNotifications.Texts(NotificationKeys.Inventory));
    }
}
