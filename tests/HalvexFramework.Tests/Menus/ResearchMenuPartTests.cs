/*
 * Drives a four-box research menu part (types, trees, items, details) through its public calls and
 * checks which boxes open, what they show and what happens to the research items. xUnit builds a
 * new instance for each test case, so each has its own part. A test sets the part's fields, calls
 * Open to show it for Aria, then sends choices and cancels straight to the part instead of
 * pressing keys. Opening, closing and redrawing need ticks, so Frames runs before results are
 * read. Fields changed after Open take effect through Refresh.
 */
using HalvexFramework.Abilities;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;
using HalvexFramework.Menu;
using HalvexFramework.Menu.Parts;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Menus;

// Aria's Herb Lore (the sample's one research tree) in a research part of four boxes.
public sealed class ResearchMenuPartTests : SampleMenuPartFixture
{
    private const int Antidote = 2;

    private readonly ResearchMenuPart part = new()
    {
        guiBoxID = 10,
        guiBoxID2 = 20,
        guiBoxID3 = 12,
        guiBoxID4 = 18,
        detailsBoxMode = MenuDetailsBoxMode.Use,
        startResearchButton = new LanguageInfoButton("Start"),
        cancelResearchButton = new LanguageInfoButton("Stop"),
        detailsText = ["%n %pm2 %pm %p2 [%cm] %c"],
    };

    /// <summary>
    /// The base constructor has already made Aria. Tree 0 has to be added before a test opens the
    /// part or reads Brew, which looks its item up in that tree.
    /// </summary>
    public ResearchMenuPartTests()
    {
        Aria.Research.AddTree(0, false, false, false);
        Aria.Inventory.Add(new ItemShortcut(Antidote, 1), false, false, false);
    }

    private ResearchItem Brew => Aria.Research.GetTree(0)[0].GetItem(0)!;

    // The open boxes in chain order (y types, t trees, i items, d details), the focused one in capitals.
    private string Boxes()
    {
        GUIBox? focus = Halvex.GUI.Focus;
        // A closed box adds nothing, so "yId" means that types, items and details are open, the
        // tree box is closed and the items have the focus. No capital at all means that the focus
        // lies outside the four boxes.
        string Letter(GUIBox? box, char c) => !GUIBox.IsActive(box) ? string.Empty : box == focus ? char.ToUpperInvariant(c).ToString() : c.ToString();
        return Letter(part.TypeBox, 'y') + Letter(part.TreeBox, 't') + Letter(part.ItemBox, 'i') + Letter(part.DetailsBox, 'd');
    }

    /// <summary>
    /// Accepts the first entry of the box, then runs twenty frames so that boxes still opening or
    /// closing have settled before the next read.
    /// </summary>
    private void Accept(GUIBox box)
    {
        part.ChoiceSelected(0, box);
        Frames(20);
    }

    // Each link of the chain by its display, the others beside each other: what is open after accepting into it and
    // after cancelling back out of it.
    [Theory]
    [InlineData("tree", MenuBoxDisplay.Multi, "Ytid", "yTid", "Ytid")]
    [InlineData("tree", MenuBoxDisplay.Sequence, "Y", "yTid", "Y")]
    [InlineData("tree", MenuBoxDisplay.One, "Y", "Tid", "Y")]
    [InlineData("tree", MenuBoxDisplay.Same, "Y", "Tid", "Y")]
    [InlineData("items", MenuBoxDisplay.Multi, "Ytid", "ytId", "yTid")]
    [InlineData("items", MenuBoxDisplay.Sequence, "Yt", "ytId", "yT")]
    [InlineData("items", MenuBoxDisplay.One, "Yt", "yId", "yT")]
    [InlineData("items", MenuBoxDisplay.Same, "Yt", "yId", "yT")]
    [InlineData("details", MenuBoxDisplay.Multi, "Ytid", "ytiD", "ytId")]
    [InlineData("details", MenuBoxDisplay.Sequence, "Yti", "ytiD", "ytI")]
    [InlineData("details", MenuBoxDisplay.One, "Yti", "ytD", "ytI")]
    [InlineData("details", MenuBoxDisplay.Same, "Yti", "ytD", "ytI")]
    public void EachLinkOpensAndClosesItsLowerBoxAsItsDisplaySays(string link, MenuBoxDisplay display, string opened, string accepted, string cancelled)
    {
        // Only the link under test gets the display, and it must be set before Open, because the
        // first expected value is what stands open at the start.
        switch (link)
        {
            case "tree":
                part.displayTree = display;
                break;
            case "items":
                part.displayItems = display;
                break;
            default:
                part.displayDetails = display;
                break;
        }
        Open(part, Aria);
        Frames(20);
        Assert.Equal(opened, Boxes());
        // Walks the focus down to the upper box of the link: no accept for the tree link, one for
        // items, two for details. With details in Sequence, "Yti" becomes "ytI" here, and the
        // accept below then gives "ytiD".
        if (link != "tree")
        {
            Accept(part.TypeBox!);
        }
        if (link == "details")
        {
            Accept(part.TreeBox!);
        }
        GUIBox upper = link == "tree" ? part.TypeBox! : link == "items" ? part.TreeBox! : part.ItemBox!;
        Accept(upper);
        Assert.Equal(accepted, Boxes());
        // Looked up only after the accept, as most displays do not have the lower box open before
        // it. Cancelling the tree box in Sequence closes all that hangs below it: "yTid" goes back
        // to "Y".
        GUIBox lower = link == "tree" ? part.TreeBox! : link == "items" ? part.ItemBox! : part.DetailsBox!;
        part.Canceled(lower);
        Frames(20);
        Assert.Equal(cancelled, Boxes());
        // The ids a same-box display folds stay out of the settings.
        Assert.Equal((10, 20, 12, 18), (part.guiBoxID, part.guiBoxID2, part.guiBoxID3, part.guiBoxID4));
    }

    [Fact]
    public void TheDetailsTextFillsTheItemsDurationProgressAndCountsAndOnlyTheCancelButtonShowsWhileInResearch()
    {
        Open(part, Aria);
        // The detailsText codes fill in order: %n the name, %pm2 and %pm the duration with two
        // decimals and with none, %p2 the progress, %cm and %c the two counts.
        Assert.Equal("Brew Potions 5.00 5 0.00 [3] 0", part.DetailsMessage);
        Assert.Equal([0], part.DetailsActions);
        // The item is changed directly, not through the menu, so FireChanged has to announce it
        // before the open part shows the new progress and swaps action 0 for action 1.
        Brew.StartResearch();
        Brew.Progress(2.5f);
        Aria.Research.FireChanged();
        Assert.Equal("Brew Potions 5.00 5 2.50 [3] 0", part.DetailsMessage);
        Assert.Equal([1], part.DetailsActions);
        // With both flags set, the start button is listed as well, but after cancel and inactive,
        // since the item is already in research.
        part.detailsCancelFirst = part.detailsShowAllButtons = true;
        part.Refresh();
        Assert.Equal([1, 0], part.DetailsActions);
        Assert.Equal([true, false], part.DetailsChoices.Select(c => c.Active));
    }

    /// <summary>
    /// Joins the text labels of the wrapper's one HUD element and skips labels of other kinds. The
    /// labels must have been laid out, so callers let frames pass first.
    /// </summary>
    private static string Shown(ResearchItemHUDWrapper hud) =>
        string.Concat(Assert.Single(hud.HUDContent).label!.OfType<HalvexFramework.UI.TextLabel>().Select(l => l.text));

    [Fact]
    public void AnExtendedDetailsBoxShowsTheItemsHUDElementsBelowItsTextAndFollowsItsProgress()
    {
        part.detailsExtendedDisplay = true;
        part.detailsHUDPlacement = HUDWrapperPlacement.BelowContent;
        part.detailsHUDElement = [new HUDResearchItem { display = new ResearchItemDisplay { informationText = new TextHUD { text = LanguageTexts.Of("%n: %p1 of %pm") } } }];
        Open(part, Aria);
        var details = (DialogueContent)part.DetailsBox!.Content!;
        ResearchItemHUDWrapper hud = Assert.IsType<ResearchItemHUDWrapper>(details.Data);
        Assert.Same(Brew, hud.Item);
        Frames(1);
        Assert.Equal("Brew Potions: 0.0 of 5", Shown(hud));
        Brew.StartResearch();
        Brew.Progress(2.5f);
        Aria.Research.FireChanged();
        Frames(1);
        // The content's data is read again, so the check holds whether the wrapper was kept or
        // replaced.
        hud = Assert.IsType<ResearchItemHUDWrapper>(details.Data);
        Assert.Equal("Brew Potions: 2.5 of 5", Shown(hud));

        part.detailsExtendedDisplay = false;
        part.Refresh();
        Assert.Null(details.Data);
    }

    [Fact]
    public void ExtendedItemEntriesShowTheirHUDElementsFollowingTheProgressThroughTheOneSharedSubscription()
    {
        (part.itemExtendedDisplay, part.enableItemTooltip, part.itemHUDPlacement) = (true, true, HUDWrapperPlacement.BelowContent);
        part.itemHUDElement = [new HUDResearchItem { display = new ResearchItemDisplay { informationText = new TextHUD { text = LanguageTexts.Of("%p1 of %pm") } } }];
        Open(part, Aria);
        Accept(part.TypeBox!);
        Accept(part.TreeBox!);
        ResearchItemHUDWrapper hud = Assert.IsType<ResearchItemHUDWrapper>(part.ItemChoices[0].Data);
        Assert.Same(Brew, hud.Item);
        Assert.True(part.ItemChoices[0].isTooltip);
        Assert.Same(Brew, hud.GetTooltip(default));
        Assert.Equal("0.0 of 5", Shown(hud));
        // The wrappers leave the state changes to the entries' live hook.
        Assert.False(hud.RegisterDisplayUpdate(() => { }));

        Brew.StartResearch();
        Aria.Research.FireChanged();
        Frames(1);
        // Taken anew after the start, so that the identity check below covers the progress step
        // alone.
        hud = Assert.IsType<ResearchItemHUDWrapper>(part.ItemChoices[0].Data);
        // Progress renews the same entry, laid out again, without a new list.
        Brew.Progress(2.5f);
        Aria.Research.FireChanged();
        Frames(1);
        Assert.Same(hud, part.ItemChoices[0].Data);
        Assert.Equal("2.5 of 5", Shown(hud));
    }

    [Theory]
    [InlineData(AddButtonType.None, true)]
    [InlineData(AddButtonType.Last, false)]
    public void AnInfoDetailsBoxWithoutABackEntryOffersItsOwnCancelButton(AddButtonType back, bool shown)
    {
        part.detailsBoxMode = MenuDetailsBoxMode.Info;
        part.detailsBackButton.type = back;
        Open(part, Aria);
        // With None no back entry leads out of the details, so the box needs the button; with Last
        // the entry does that work. The item box has no such button in either case.
        Assert.Equal(shown, part.ShowCancelButton(part.DetailsBox!));
        Assert.False(part.ShowCancelButton(part.ItemBox!));
    }

    /// <summary>
    /// With no details box, the third accept lands on the item itself and toggles its research.
    /// Brew Potions stays at index 0 as the only entry left, so the same accept reaches it again.
    /// </summary>
    [Fact]
    public void WithoutADetailsBoxAcceptingAnItemStartsItAndAcceptingItAgainCancelsIt()
    {
        part.detailsBoxMode = MenuDetailsBoxMode.None;
        Open(part, Aria);
        Accept(part.TypeBox!);
        Accept(part.TreeBox!);
        Accept(part.ItemBox!);
        Aria.Research.FireChanged();
        Assert.Equal(ResearchItemState.InResearch, Brew.State);
        // The tree's limit of one item in research leaves Toughness out.
        Assert.Equal(["Brew Potions+"], part.ItemChoices.Select(c => c.Content.text + (c.Active ? "+" : "-")));
        Accept(part.ItemBox!);
        Assert.NotEqual(ResearchItemState.InResearch, Brew.State);
    }

    [Fact]
    public void TheStartQuestionsAnswerActsOnlyOnTheItemItAskedAboutWhileItIsStillSelected()
    {
        (part.showStartQuestion, part.startQuestion) = (true, new ResearchItemQuestionChoice());
        Open(part, Aria);
        Accept(part.TypeBox!);
        Accept(part.TreeBox!);
        Accept(part.ItemBox!);
        // Choosing start raises the question instead of starting. Two frames are enough for it to
        // take the focus, which is how the test gets hold of its box.
        part.ChoiceSelected(0, part.DetailsBox!);
        Frames(2);
        GUIBox question = Halvex.GUI.Focus!;
        // Moves the selection to the second item while the question about the first is still open.
        // The answer must then start neither, so both states are checked, and the focus has to
        // return to the details.
        part.SelectionChanged(1, part.ItemBox!);
        part.startQuestion.ChoiceSelected(0, question);
        Frames(20);
        Assert.Equal((ResearchItemState.Unresearched, ResearchItemState.Unresearched), (Brew.State, Aria.Research.GetTree(0)[0].GetItem(1)!.State));
        Assert.True(part.DetailsBox!.Focused);
    }

    [Fact]
    public void StartingWithCloseAfterStartNoReturnAndAllClosesEveryScreen()
    {
        (part.closeAfterStart, part.closeAfterNoReturn, part.closeAfterAll) = (true, true, true);
        part.detailsBoxMode = MenuDetailsBoxMode.None;
        MenuScreen other = Halvex.MenuScreens!.data[2];
        // With singleScreen off on both, the two screens can stand open together, so the other one
        // closing is the work of closeAfterAll and not of Open.
        other.singleScreen = Screen.singleScreen = false;
        other.Show();
        Open(part, Aria);
        Accept(part.TypeBox!);
        Accept(part.TreeBox!);
        Accept(part.ItemBox!);
        Frames(30);
        Assert.Equal((MenuStatus.Closed, MenuStatus.Closed), (Screen.Status, other.Status));
    }

    /// <summary>
    /// The same tab index is sent from two boxes: from the item box it leaves the selection at 0,
    /// from the tree box it becomes 3.
    /// </summary>
    [Fact]
    public void ATabChangeCountsOnlyFromTheTreeBox()
    {
        part.typeDisplay = MenuTypeDisplay.Tabs;
        Open(part, Aria);
        part.TabChanged(3, part.ItemBox!);
        Assert.Equal(0, part.TypeSelection);
        part.TabChanged(3, part.TreeBox!);
        Assert.Equal(3, part.TypeSelection);
    }
}
