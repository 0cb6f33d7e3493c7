/*
 * Checks which tooltip and which preview the GUI's tooltip handler reports as several sources
 * compete, and how its timers and block count behave. Each test calls Begin first, which starts a
 * project with the wanted menu settings and makes two combatants: hero in the active group and imp
 * in another. Previews built by Selection write to the shared log, so its lines show whose preview
 * was computed. Time passes only through direct calls to Tooltip.Tick, which keeps the timer sums
 * exact enough to follow by hand.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Status;
using HalvexFramework.Tests.Combatants;
using HalvexFramework.Tests.Combatants.Recording;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Interface.Tooltips;

// The tooltip and preview state on an injected GUI time: which tooltip and preview are in force, their timers, and
// which combatants each change of the preview in force reaches.
public sealed class TooltipHandlerTests : HeadlessFixture
{
    private readonly List<string> log = [];
    private Combatant hero = null!;
    private Combatant imp = null!;

    /// <summary>
    /// The menu callback fills the settings before the project starts, because they are passed in
    /// as start data. The log is emptied last, so that a test counts only requests made after its
    /// setup.
    /// </summary>
    private void Begin(Action<DataObject>? menu = null)
    {
        var settings = new DataObject();
        menu?.Invoke(settings);
        CombatantProject.Start(more: ("menuSettings", settings));
        hero = new InBattleCombatant(0, null, "Hero");
        Halvex.Game.ActiveGroup.Join(hero, false, false);
        imp = new InBattleCombatant(1, new Group(1), "Imp");
        Halvex.Game.Combatants!.Add(hero, false);
        Halvex.Game.Combatants.Add(imp, false);
        log.Clear();
    }

    private static TooltipHandler Tooltip => Halvex.GUI!.Tooltip;

    private static DataObject Sub(params (string, object)[] keys) => DataKeys.Of(keys);

    private PreviewSelection Selection(string name, List<Combatant>? targets = null) =>
        new(hero, targets, new LoggedPreviewable(name, log));

    [Theory]
    [InlineData(false, false, false, false, null)]
    [InlineData(true, true, true, true, null)]
    [InlineData(false, true, true, true, "hovered")]
    [InlineData(false, false, true, true, "forced")]
    [InlineData(false, false, false, true, "forced preview")]
    public void TheTooltipIsTheHoveredThenTheForcedThenWhenAskedTheForcedPreview(bool blocked, bool hovered, bool forced, bool previewTooltip, string? expected)
    {
        Begin(m => m.Set("tooltip", Sub(("previewTooltip", previewTooltip))));
        // Both previews are present in each case, so a null result shows that the settings or the
        // block keep them out, not that there was nothing to show.
        Tooltip.Preview = Selection("preview");
        Tooltip.ForcedPreview = Selection("forced preview");
        if (hovered)
            Tooltip.TooltipContent = new TooltipData("hovered");
        // A time of -1 sets no limit, so the forced tooltip cannot run out during the check.
        if (forced)
            Tooltip.ForceTooltip(new TooltipData("forced"), -1, false);
        Tooltip.BlockTooltips = blocked ? 1 : 0;
        Assert.Equal(expected, Tooltip.TooltipContent?.GetName());

        // With the forced preview gone, the ordinary preview supplies the tooltip, but only in the
        // case where previews may do so and nothing ranks above them.
        Tooltip.ForcedPreview = null;
        if (!hovered && !forced && previewTooltip && !blocked)
            Assert.Equal("preview", Tooltip.TooltipContent?.GetName());
    }

    [Theory]
    [InlineData(false, false, false, "selection")]
    [InlineData(true, false, false, "current")]
    [InlineData(false, true, true, "current")]
    [InlineData(false, true, false, "selection")]
    [InlineData(true, true, true, "current")]
    public void ThePreviewInForceFollowsTheOverruleAndTheBoxesHidingTheSelection(bool overrule, bool hides, bool overBox, string expected)
    {
        // The selection preview wins by default. The current preview wins if the overrule is on,
        // or if hiding is on and the cursor is over a box; hiding alone, with the cursor
        // elsewhere, changes nothing. A forced preview beats both.
        Begin(m => m.Set("preview", Sub(("overruleSelectionPreviews", overrule), ("uiHidesSelectionPreviews", hides))));
        Tooltip.Preview = Selection("current");
        Tooltip.SelectionPreview = Selection("selection");
        Halvex.GUI!.IsCursorOver = overBox;
        Assert.Equal(expected, Tooltip.Preview?.GetName());
        Tooltip.ForcedPreview = Selection("forced");
        Assert.Equal("forced", Tooltip.Preview?.GetName());
    }

    [Fact]
    public void AnEqualPreviewRecomputesNothingAndANewOneReachesTheGroupOnly()
    {
        Begin();
        var potion = new LoggedPreviewable("potion", log);
        // Imp is the target, yet only Hero is logged, because imp is outside the active group.
        Tooltip.Preview = new PreviewSelection(hero, [imp], potion);
        Assert.Equal(["potion for Hero"], log);
        // Neither an equal selection in a new object nor one without a user adds a log line.
        // Changing the targets to hero makes the selection differ, so hero is computed a second
        // time.
        Tooltip.Preview = new PreviewSelection(hero, [imp], potion);
        Tooltip.Preview = new PreviewSelection(null, [imp], potion);
        Assert.Single(log);
        Tooltip.Preview = new PreviewSelection(hero, [hero], potion);
        Assert.Equal(2, log.Count);
    }

    [Theory]
    [InlineData(true, new[] { "Hero" })]
    [InlineData(false, new[] { "Hero", "Imp" })]
    public void OthersGetAnAbilityPreviewOnlyWhenTheSettingsLetThem(bool onlyPlayerGroup, string[] reached)
    {
        Begin(m => m.Set("preview", Sub(("onlyPlayerGroup", onlyPlayerGroup), ("isDead", (int)Consider.Ignore))));
        Halvex.Abilities!.Add();
        var bolt = new AbilityShortcut(0, 1, AbilityActionType.Ability);
        // The ready-made preview serves as a marker: a rebuild for this ability yields null, so a
        // preview that is still there proves that the status was not reached.
        imp.Status.SetPreview(new StatusPreview(imp));
        hero.Status.SetPreview(new StatusPreview(hero));
        Halvex.MenuSettings!.preview.othersPreviewAbilities = true;
        Tooltip.Preview = new PreviewSelection(hero, [hero, imp], bolt);
        // The ability builds no preview for whom it does not reach: each reached status is rebuilt, the other kept.
        Assert.Equal(reached.Length == 2, imp.Status.Preview == null);

        // With the ability setting off, imp keeps its marker in both cases, even when
        // onlyPlayerGroup would let others in. The target list differs from the one before, so
        // this counts as a new preview.
        Halvex.MenuSettings.preview.othersPreviewAbilities = false;
        imp.Status.SetPreview(new StatusPreview(imp));
        Tooltip.Preview = new PreviewSelection(hero, [imp], bolt);
        Assert.NotNull(imp.Status.Preview);
    }

    [Fact]
    public void AForcedTooltipEndsAfterItsTimeEvenLandingOnZeroAndOneOfMinusOneStays()
    {
        Begin();
        var action = new TooltipData("action");
        Tooltip.ForceTooltip(action, 1, false);
        // Two ticks of 0.5 use up the 1 s exactly, so the tooltip must end when the remaining time
        // equals zero and not only when it drops below.
        Tooltip.Tick(0.5f);
        Assert.Same(action, Tooltip.TooltipContent);
        Tooltip.Tick(0.5f);
        Assert.Null(Tooltip.TooltipContent);

        Tooltip.ForceTooltip(action, -1, false);
        Tooltip.Tick(100);
        Assert.Same(action, Tooltip.TooltipContent);
        // Removing by another content leaves the forced tooltip alone. Forcing the same content
        // again with the last argument true takes it away instead of renewing it for 5 s, and the
        // time returns to -1.
        Tooltip.RemoveForceTooltip(new TooltipData("other"));
        Assert.Same(action, Tooltip.TooltipContent);
        Tooltip.ForceTooltip(action, 5, true);
        Assert.Null(Tooltip.TooltipContent);
        Assert.Equal(-1, Tooltip.ForcedTooltipTime);
    }

    [Fact]
    public void BlocksCountDownToZeroAndNoFurther()
    {
        Begin();
        Tooltip.TooltipContent = new TooltipData("hovered");
        // The count goes from 0 to 2 and then to 1, which still blocks. Taking 3 away would give
        // -2, but it is held at 0, so a later single block is not swallowed by a negative count.
        Tooltip.BlockTooltips += 2;
        Tooltip.BlockTooltips--;
        Assert.Null(Tooltip.TooltipContent);
        Tooltip.BlockTooltips -= 3;
        Assert.Equal(0, Tooltip.BlockTooltips);
        Assert.NotNull(Tooltip.TooltipContent);
    }

    [Fact]
    public void PreviewedValuesBlinkOnTheGuiTimeAndRestartWithEachNewPreview()
    {
        Begin(m => m.Set("preview", Sub(("blinkPreview", true), ("blinkTime", 0.5f), ("blinkStartWithPreview", false))));
        int blinks = 0;
        Tooltip.PreviewBlink += () => blinks++;
        // Without a preview in force a full second raises no blink, though the blink time is only
        // 0.5 s.
        Tooltip.Tick(1);
        Assert.Equal(0, blinks);
        // Setting a preview raises the event at once and starts hidden, as blinkStartWithPreview
        // is off. The two ticks add up to 0.6 s, past 0.5, and give one switch to visible. The
        // second preview raises the event again and goes back to hidden.
        Tooltip.Preview = Selection("one");
        Assert.Equal((1, false), (blinks, Tooltip.PreviewBlinkVisible));
        Tooltip.Tick(0.3f);
        Tooltip.Tick(0.3f);
        Assert.Equal((2, true), (blinks, Tooltip.PreviewBlinkVisible));
        Tooltip.Preview = Selection("two");
        Assert.Equal((3, false), (blinks, Tooltip.PreviewBlinkVisible));
    }

    [Fact]
    public void ClosingABoxDropsThePreviewsItOwnsAndOnlyThose()
    {
        Begin();
        var box = new GUIBox(Halvex.GUIBoxes!.Get(0)!);
        // Only this selection names the box as its owner; the one called "kept" has none, so it
        // must survive the removal.
        Tooltip.ForcedPreview = new PreviewSelection(hero, null, new LoggedPreviewable("forced", log), false, box);
        Tooltip.Preview = Selection("kept");
        Tooltip.RemoveBoxPreview(box);
        Assert.Null(Tooltip.ForcedPreview);
        Assert.Equal("kept", Tooltip.Preview?.GetName());
    }

    [Fact]
    public void SelectionsCompareByUserContentTargetsAndUserValuesAndNeedNeither()
    {
        Begin();
        var content = new LoggedPreviewable("c", log);
        var empty = new PreviewSelection(null, (PreviewValues?)null);
        Assert.Equal(empty, new PreviewSelection(null, (PreviewValues?)null));
        Assert.Equal(empty.GetHashCode(), new PreviewSelection(null, (PreviewValues?)null).GetHashCode());
        Assert.Equal(string.Empty, empty.GetName());
        // A selection without targets counts imp as a target, yet the check further down shows
        // that null targets do not equal a list holding imp.
        Assert.True(empty.ContainsTarget(imp));
        Assert.NotEqual(empty, new PreviewSelection(null, new PreviewValues(1, 0)));
        Assert.Equal(new PreviewSelection(hero, new PreviewValues(1, 0)), new PreviewSelection(hero, new PreviewValues(1, 0)));
        Assert.NotEqual(new PreviewSelection(hero, [imp], content), new PreviewSelection(hero, null, content));
        Assert.True(new PreviewSelection(hero, [imp], content) != new PreviewSelection(imp, [imp], content));
        // The operators must accept null on either side without failing.
        PreviewSelection? none = null;
        Assert.True(none == null && none != empty);
    }

    [Fact]
    public void AUserValuesPreviewAddsToItsUsersBarAndClearsTheOthers()
    {
        Begin();
        hero.Battle.UsedActionBar = 1;
        imp.Status.SetPreview(new StatusPreview(imp));
        var values = new PreviewSelection(hero, new PreviewValues(2, 0));
        hero.Status.SelectedShortcutChanged(values);
        imp.Status.SelectedShortcutChanged(values);
        // The user's bar of 1 plus the previewed 2 gives 3. Imp is not the user, so the same call
        // clears its earlier preview.
        Assert.Equal(3, hero.Status.Preview!.usedActionBar);
        Assert.Null(imp.Status.Preview);
    }
}
