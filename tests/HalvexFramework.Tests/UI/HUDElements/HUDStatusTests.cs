/*
 * Checks the HUDStatus element: which combatant it shows, when its requirements hold, how clicks
 * run its actions, which changes it must be refreshed on, how older data is read and which labels
 * it makes. The origin combatant is found from the user first, and without one a click does
 * nothing and no labels are made. The constructor starts the battle project and creates Aria and
 * two enemies in a group of their own. HUDText and the information codes are covered at the end.
 */
using HalvexFramework.Battles;
using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.UI;
using HalvexFramework.Game;
using HalvexFramework.HUD;
using HalvexFramework.Tests.BattleManager;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.UI.HUDElements;

// Aria leads the player's group; Imp and Goblin are enemies she may have targeted.
public sealed class HUDStatusTests : BattleProject
{
    private readonly Combatant aria;
    private readonly Combatant imp;
    private readonly Combatant goblin;

    public HUDStatusTests()
    {
        Start();
        // One selection of each kind gives index 0 a target; the origin rows with index 5 and 1
        // ask for a place beyond it.
        Halvex.BattleSettings!.groupTargetSelection = [new TargetSelection()];
        Halvex.BattleSettings.individualTargetSelection = [new TargetSelection()];
        aria = Hero();
        var monsters = new Group(1);
        imp = Enemy("Imp", monsters);
        goblin = Enemy("Goblin", monsters);
    }

    /// <summary>
    /// A null name means that no combatant is found, either because the index is out of range or
    /// because there is no last target. The Shortcut rows use origins that would otherwise find
    /// nobody and still give Aria, so that type stays with the user.
    /// </summary>
    public static TheoryData<HUDStatusType, HUDStatusCombatantOrigin, int, string?> Origins => new()
    {
        { HUDStatusType.Information, HUDStatusCombatantOrigin.User, 0, "Aria" },
        { HUDStatusType.Information, HUDStatusCombatantOrigin.GroupTarget, 0, "Imp" },
        { HUDStatusType.Information, HUDStatusCombatantOrigin.GroupTarget, 5, null },
        { HUDStatusType.Information, HUDStatusCombatantOrigin.IndividualTarget, 0, "Goblin" },
        { HUDStatusType.Information, HUDStatusCombatantOrigin.IndividualTarget, 1, null },
        { HUDStatusType.Information, HUDStatusCombatantOrigin.LastTarget, 0, null },
        { HUDStatusType.Shortcut, HUDStatusCombatantOrigin.LastTarget, 0, "Aria" },
        { HUDStatusType.Shortcut, HUDStatusCombatantOrigin.GroupTarget, 5, "Aria" },
    };

    [Theory]
    [MemberData(nameof(Origins))]
    public void TheOriginPicksTheShownCombatant(HUDStatusType type, HUDStatusCombatantOrigin origin, int index, string? shown)
    {
        // The group and Aria herself target different enemies, so mixing up the two origins would
        // show the wrong name.
        aria.Group.SelectedTargets[0] = imp;
        aria.SelectedTargets[0] = goblin;
        var element = new HUDStatus { type = type, combatantOrigin = origin, originTargetIndex = index };

        Assert.Equal(shown, element.GetCombatantOrigin(aria)?.GetName());
        // Without a user there is nothing to start from, whatever the type and origin are.
        Assert.Null(element.GetCombatantOrigin(null));
    }

    [Fact]
    public void TheLastTargetIsTheFirstOfTheList()
    {
        aria.Battle.LastTargets.Add(goblin);
        aria.Battle.LastTargets.Add(imp);
        Assert.Same(goblin, new HUDStatus { combatantOrigin = HUDStatusCombatantOrigin.LastTarget }.GetCombatantOrigin(aria));
    }

    /// <summary>
    /// Outside a turn-based battle %t and %to are empty, and %to and %tn must not be read as %t
    /// followed by a letter. In "%c%" the first code gives 2 and the lone % gives the level 3,
    /// hence 23. An unknown letter is no code, so "%x" is the level followed by x.
    /// </summary>
    [Theory]
    [InlineData("%n|%t|%to|%tn", "Aria|||Default Type")]
    [InlineData("Lv %", "Lv 3")]
    [InlineData("%n %c%", "Aria 23")]
    [InlineData("%x", "3x")]
    public void InformationCodesOutsideATurnBasedBattle(string text, string expected)
    {
        var information = new StatusTextHUD { text = LanguageTexts.Of(text) };
        Assert.Equal(expected, HUDStatus.GetInformationText(information, aria));
    }

    [Fact]
    public void AnInsertedNameIsNotReadAsCodes()
    {
        // If the inserted name were searched again, its % would become the level and the text
        // would read "503!".
        aria.SetName("50%");
        Assert.Equal("50%!", HUDStatus.GetInformationText(new StatusTextHUD { text = LanguageTexts.Of("%n!") }, aria));
    }

    [Fact]
    public void RequirementsFailAtTheUserAndPreviewTestsButTheBlinkNeedsAPreview()
    {
        Assert.True(new HUDStatus { isMenuUser = Consider.Yes }.CheckRequirements(aria), "without requirements everything passes");
        // Aria is neither menu nor shop user here and has no preview, so each Yes fails and the
        // matching No passes.
        Assert.False(new HUDStatus { useRequirements = true, isMenuUser = Consider.Yes }.CheckRequirements(aria));
        Assert.False(new HUDStatus { useRequirements = true, isShopUser = Consider.Yes }.CheckRequirements(aria));
        Assert.True(new HUDStatus { useRequirements = true, isMenuUser = Consider.No }.CheckRequirements(aria));
        Assert.False(new HUDStatus { useRequirements = true, hasStatusPreview = Consider.Yes }.CheckRequirements(aria));
        Assert.True(new HUDStatus { useRequirements = true, hasStatusPreview = Consider.No }.CheckRequirements(aria));
        // With no preview there is nothing that could blink, and the test is passed for Yes and No
        // alike.
        Assert.True(new HUDStatus { useRequirements = true, isPreviewBlink = Consider.Yes }.CheckRequirements(aria));
        Assert.True(new HUDStatus { useRequirements = true, isPreviewBlink = Consider.No }.CheckRequirements(aria));
    }

    [Fact]
    public void TheGameStateCountsOnlyWhenChecked()
    {
        bool Shows(Consider control, bool check) =>
            new HUDStatus { useRequirements = true, checkGameStates = check, gameState = new GameState { inControl = control } }.CheckRequirements(aria);

        // The test does not assume whether the player has control at this moment. Just one of the
        // two settings can match, so the results must differ when the state is checked.
        Assert.NotEqual(Shows(Consider.Yes, true), Shows(Consider.No, true));
        Assert.True(Shows(Consider.Yes, false) && Shows(Consider.No, false));
    }

    [Fact]
    public void TheOriginCheckLeavesThePreviewTestsOutAndNeedsAnOriginCombatant()
    {
        var preview = new HUDStatus { useRequirements = true, hasStatusPreview = Consider.Yes };
        // The origin check passes over the preview condition that makes the full check fail for
        // the same element.
        Assert.True(preview.CheckRequirementsOrigin(aria));
        Assert.False(preview.CheckRequirements(aria));

        var lastTarget = new HUDStatus { useRequirements = true, combatantOrigin = HUDStatusCombatantOrigin.LastTarget };
        Assert.False(lastTarget.CheckRequirementsOrigin(aria));
        // The missing origin combatant matters only with useRequirements; without it the check
        // passes even though nobody would be shown.
        Assert.True(new HUDStatus { combatantOrigin = HUDStatusCombatantOrigin.LastTarget }.CheckRequirementsOrigin(aria));
    }

    /// <summary>
    /// A releaseAfter of zero lets the action run however short the click was.
    /// </summary>
    private static HUDCombatantClickAction Toggle(bool consume, float releaseAfter = 0) =>
        new() { clickType = HUDCombatantClickType.ToggleHUD, clickConsume = consume, clickReleaseAfter = releaseAfter };

    // The second action needs the click held a second, the third two seconds.
    [Theory]
    [InlineData(false, true, 1f, true, true)]
    [InlineData(true, false, 1f, true, true)]
    [InlineData(false, false, 1f, true, false)]
    [InlineData(false, true, 0.5f, true, false)]
    public void ClicksRunTheActionsInOrderUntilOneConsumes(bool firstConsumes, bool secondConsumes, float releasedAfter, bool taken, bool consumed)
    {
        // Held for one second, the click reaches the second action, which consumes it in the first
        // row. At 0.5 seconds that action is skipped, so the click is taken by the first but not
        // consumed. The third action would consume, but no row holds long enough, so a wrongly
        // ignored hold time would show up in the result.
        var element = new HUDStatus { clickAction = [Toggle(firstConsumes), Toggle(secondConsumes, 1), Toggle(true, 2)] };
        ClickOutcome outcome = element.CheckClick(aria, default, releasedAfter);

        Assert.Equal((taken, consumed), (outcome.HasFlag(ClickOutcome.Taken), outcome.HasFlag(ClickOutcome.Consumed)));
    }

    [Fact]
    public void AClickNeedsTheOriginCombatantAndTheRequirements()
    {
        // The outcome must be None and not merely unconsumed, which means that the action did not
        // run at all.
        Assert.Equal(ClickOutcome.None, new HUDStatus { combatantOrigin = HUDStatusCombatantOrigin.LastTarget, clickAction = [Toggle(true)] }
            .CheckClick(aria, default, 1));
        Assert.Equal(ClickOutcome.None, new HUDStatus { useRequirements = true, hasStatusPreview = Consider.Yes, clickAction = [Toggle(true)] }
            .CheckClick(aria, default, 1));
    }

    /// <summary>
    /// Starts from no flags, so the result is only what the elements ask for. A null array is
    /// passed on as null.
    /// </summary>
    private static HUDSources Flags(params HUDStatus[]? elements) => HUDStatus.CheckUpdate(HUDSources.None, elements);

    private static HUDStatus Information(string text, bool objectVariables = false) =>
        new() { information = new StatusTextHUD { text = LanguageTexts.Of(text), useObjectVariables = objectVariables } };

    [Fact]
    public void RefreshFlagsPerKind()
    {
        // No array and an empty array both ask for nothing.
        Assert.Equal(HUDSources.None, Flags(null));
        // What is already asked for stays.
        Assert.Equal(HUDSources.Research | HUDSources.TurnOrder, HUDStatus.CheckUpdate(HUDSources.Research, [Information("%to")]));
        Assert.Equal(HUDSources.None, Flags());
        // Requirements alone need no refresh; it is checking the game states that asks for the
        // tick check below.
        Assert.Equal(HUDSources.None, Flags(Information("%n %t"), new HUDStatus { useRequirements = true }));
        Assert.Equal(HUDSources.TurnOrder, Flags(Information("%to")));
        Assert.Equal(HUDSources.TickCheck, Flags(new HUDStatus { useRequirements = true, checkGameStates = true }));
        Assert.Equal(HUDSources.Research, Flags(new HUDStatus { type = HUDStatusType.ResearchItem }));
        // The same kind of code asks for global or object variables depending on the text's
        // useObjectVariables, and the flags of several elements are combined.
        Assert.Equal(HUDSources.GlobalVariables | HUDSources.ObjectVariables,
            Flags(Information("#var.string:a#"), Information("#var.string:b#", true)));
        // The first element has no information settings and must be passed over without ending the
        // search.
        Assert.Equal(HUDSources.GlobalVariables, Flags(new HUDStatus(), Information("#var.int:a#")));
    }

    [Fact]
    public void ValueKindsBlinkWithAPreviewOriginAndTheirTextsAskForVariables()
    {
        HUDStatus Value(HUDStatusOrigin origin, bool blink, string text = "%") => new()
        {
            type = HUDStatusType.StatusValue,
            status = new StatusValueHUD { origin = origin, usePreviewBlink = blink, text = new StatusTextHUD { text = LanguageTexts.Of(text) } },
        };
        // The blink flag needs both a preview origin and usePreviewBlink. The next check leaves
        // out one of the two in each element.
        Assert.Equal(HUDSources.PreviewBlink, Flags(Value(HUDStatusOrigin.Preview, true)));
        Assert.Equal(HUDSources.None, Flags(Value(HUDStatusOrigin.Current, true), Value(HUDStatusOrigin.PreviewHide, false)));
        // The text of a value element is searched for variable codes as well, although it sits
        // inside the status settings and not in information.
        HUDStatus own = Value(HUDStatusOrigin.Current, false, "#var.int:a#");
        own.status!.text!.useObjectVariables = true;
        Assert.Equal(HUDSources.ObjectVariables, Flags(own));
        Assert.Equal(HUDSources.GlobalVariables,
            Flags(new HUDStatus { type = HUDStatusType.Faction, faction = new FactionTextHUD { text = new StatusTextHUD { text = LanguageTexts.Of("#var.int:a#") } } }));
    }

    [Fact]
    public void OlderClickTypeBecomesOneActionReadFromTheElement()
    {
        // The older form keeps the click settings on the element itself. SetData must gather them
        // into one action, with type 5 becoming GlobalEvent and the event ID and the false consume
        // flag carried over.
        var data = new DataObject();
        data.Set("clickType", 5);
        data.Set("globalEventID", 3);
        data.Set("clickConsume", false);
        var element = new HUDStatus();
        element.SetData(data);

        HUDCombatantClickAction action = Assert.Single(element.clickAction);
        Assert.Equal((HUDCombatantClickType.GlobalEvent, 3, false), (action.clickType, action.globalEventID, action.clickConsume));

        var none = new DataObject();
        // Type 0 means no click in the older form, so it must not leave an action behind.
        none.Set("clickType", 0);
        element = new HUDStatus();
        element.SetData(none);
        Assert.Empty(element.clickAction);
    }

    [Fact]
    public void AnOlderBarMovesTheElementAndItsKindsSettingsAreRead()
    {
        var bar = new DataObject();
        bar.Set("useBar", true);
        // Read as x, y, width and height, with the position counted from the element's own.
        bar.Set("barBounds", new[] { 5f, 6f, 70f, 8f });
        var data = new DataObject();
        data.Set("type", HUDStatusType.Timebar);
        data.Set("timebar", bar);
        var element = new HUDStatus();
        // Set directly because the data holds no element bounds. SetData keeps this position and
        // adds the bar's: 10 + 5 = 15 and 20 + 6 = 26. The size becomes 70 by 8 with both percent
        // flags off, since the bar's numbers are absolute.
        element.bounds.position = new Engine.Mathematics.Vector2(10, 20);
        element.SetData(data);

        Assert.Equal((15f, 26f, 70f, false, 8f, false), (element.bounds.position.x, element.bounds.position.y, element.bounds.width,
            element.bounds.isPercentWidth, element.bounds.height, element.bounds.isPercentHeight));
        Assert.NotNull(element.timebar);
    }

    [Fact]
    public void AnInformationElementLaysOutItsTextAndAMissingSettingsObjectShowsNothing()
    {
        var box = new GUIBox(Halvex.GUIBoxes!.Get(0)!);
        List<BaseLabel>? labels = null;
        Information("%n").CreateLabels(box, ref labels, aria, new Rect(0, 0, 200, 40));
        Assert.Equal("Aria", Assert.IsType<TextLabel>(Assert.Single(labels!)).text);

        // The list from the call above is still in labels, so the null shows that CreateLabels
        // clears it when there is nothing to show.
        new HUDStatus().CreateLabels(box, ref labels, aria, new Rect(0, 0, 200, 40));
        Assert.Null(labels);
        // Here the settings are present but there is no last target, which must end the same way.
        new HUDStatus { combatantOrigin = HUDStatusCombatantOrigin.LastTarget, information = Information("%n").information }
            .CreateLabels(box, ref labels, aria, new Rect(0, 0, 200, 40));
        Assert.Null(labels);
    }

    [Fact]
    public void AnInformationTextThatReadsAsInTheLastLayoutKeepsItsLabelsAndOneThatChangedShowsTheChange()
    {
        var box = new GUIBox(Halvex.GUIBoxes!.Get(0)!);
        HUDStatus element = Information("%n Lv %");
        var store = new MultiContentStore();
        // Lays the element out once between Enter and Leave, which hand the labels of one run on
        // to the next. Leave is in the finally block so that the store is closed even if the
        // layout throws.
        List<BaseLabel> Lay()
        {
            List<BaseLabel>? labels = null;
            store.Enter();
            try
            {
                element.CreateLabels(box, ref labels, aria, new Rect(0, 0, 300, 40));
            }
            finally
            {
                store.Leave(labels);
            }
            return labels!;
        }

        List<BaseLabel> first = Lay();
        // An unmeasured second run, so that one-time costs of reusing labels stay out of the count
        // below.
        Lay();
        long before = ThreadAllocation.Mark();
        List<BaseLabel> again = Lay();
        // Counts only this thread's allocations, so work running elsewhere does not disturb the
        // limit.
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(first, again);
        // The element's new list of the kept labels, and no text.
        Assert.InRange(made, 0, 160);

        // The new name changes the finished text, so the kept labels no longer fit and must be
        // replaced. The text may be spread over several labels, which is why they are trimmed and
        // joined before the comparison.
        aria.SetName("Aria Rose");
        Assert.Equal("Aria Rose Lv 3", string.Join(" ", Lay().OfType<TextLabel>().Select(label => label.text.Trim())));
    }

    [Fact]
    public void ATextElementShowsWhileItsConditionHoldsAndReadsTheOlderClickType()
    {
        var box = new GUIBox(Halvex.GUIBoxes!.Get(0)!);
        var text = new HUDText
        {
            text = LanguageTexts.Of("Open"),
            useRequirements = true,
            variableCondition = new VariableCondition
            {
                gameVariable = [new CheckGameVariable { key = new StringValue("open"), type = GameVariableType.Bool, isValid = true }],
            },
        };
        List<BaseLabel>? labels = null;
        // The variable has not been set yet, so the condition fails and no list is made. The user
        // is null, which a text element allows.
        text.CreateLabels(box, ref labels, null, new Rect(0, 0, 200, 40));
        Assert.Null(labels);
        // The element stays the same, so the condition has to be tested again at each layout.
        Halvex.Game.Variables.Set("open", true);
        text.CreateLabels(box, ref labels, null, new Rect(0, 0, 200, 40));
        Assert.Single(labels!);

        var data = new DataObject();
        // In this element's older form type 3 is ToggleHUD, and the screen ID moves into the
        // action with it.
        data.Set("clickType", 3);
        data.Set("callScreenID", 2);
        text = new HUDText();
        text.SetData(data);
        HUDClickAction action = Assert.Single(text.clickAction);
        Assert.Equal((HUDInfoClickType.ToggleHUD, 2), (action.clickType, action.callScreenID));
    }

    /// <summary>
    /// Passes the table of codes and a values object for Aria to a shared check, so that the codes
    /// and their cases are compared in one place.
    /// </summary>
    [Fact]
    public void EveryInformationCodeHasItsCase() =>
        HUDs.FillCases.EveryCodeHasItsCase<InformationFillCode, InformationFillValues>(InformationFillValues.Codes, new InformationFillValues(aria));
}
