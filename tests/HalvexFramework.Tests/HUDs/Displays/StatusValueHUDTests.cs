/*
 * Checks how a status value is shown as text or bar: current or previewed, alone or in a list, and
 * as the bestiary knows it. The constructor starts the status project and makes its Hero, and each
 * test then sets values, a preview or settings before it creates labels. Display and BarDisplay
 * build the two kinds of display, Labels and Shown run them, and Preview gives HP a range that a
 * display with a preview origin compares with the current value. The last tests cover loading
 * older or incomplete data and the fill codes.
 */
using Engine.Mathematics;
using HalvexFramework.Bestiary;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.Status;
using HalvexFramework.Tests.Bestiary;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.Status.StatusProject;

namespace HalvexFramework.Tests.HUDs.Displays;

// The status project's Hero: HP 100 of MaxHP 100, MP 20 of MaxMP 20, base level 1.
public sealed class StatusValueHUDTests : HeadlessFixture
{
    private static readonly Rect Bounds = new(0, 0, 400, 40);
    private readonly Combatant hero;
    private readonly GUIBox box;

    public StatusValueHUDTests()
    {
        Start();
        hero = Made(0);
        box = new GUIBox(Halvex.GUIBoxes!.Get(0)!);
    }

    /// <summary>
    /// Blinking is off so that the result does not depend on the tooltip's blink state. The two
    /// preview formats use the colours 3 and 4, by which a test can tell a lowering from a raising
    /// format.
    /// </summary>
    private static StatusValueHUD Display(string text, HUDStatusOrigin origin = HUDStatusOrigin.Current, int statusID = HP) => new()
    {
        listValues = StatusValueListType.No,
        statusID = statusID,
        origin = origin,
        usePreviewBlink = false,
        text = new StatusTextHUD { text = LanguageTexts.Of(text) },
        previewNegativeFormat = new TextFormat(3, 1),
        previewPositiveFormat = new TextFormat(4, 1),
    };

    private List<BaseLabel> Labels(StatusValueHUD display, bool isBestiary = false)
    {
        display.CreateLabels(box, out List<BaseLabel> labels, hero, isBestiary, Bounds);
        return labels;
    }

    private string Shown(StatusValueHUD display) => string.Concat(Labels(display).OfType<TextLabel>().Select(l => l.text));

    /// <summary>
    /// The range covers HP only; the other values count as unchanged. Equal bounds print as one
    /// number, different ones as "70 ~ 80".
    /// </summary>
    private void Preview(int low, int high)
    {
        var preview = new StatusPreview(hero);
        preview.statusValue.minValue[HP] = low;
        preview.statusValue.maxValue[HP] = high;
        hero.Status.SetPreview(preview);
    }

    /// <summary>
    /// HP is 50 of 100. If "%m" were replaced before "%m2", the first text would read 1002 instead
    /// of 0, and likewise the bare sign must wait until "%p" and the names are filled.
    /// </summary>
    [Theory]
    [InlineData("%m2/%m", "0/100")]
    [InlineData("%/%r", "50/50")]
    [InlineData("%r2|%b", "50|100")]
    [InlineData("%p%", "50.050")]
    [InlineData("%n %tn:%", "HP Default Type:50")]
    public void PlaceholdersLongerFirstAndTheBareSignLast(string text, string expected)
    {
        hero.Status[HP]!.SetValue(50, false, false, false, true, false, false);
        // The shown text may hold non-breaking spaces, which are turned into plain ones to match
        // the expected text.
        Assert.Equal(expected, Shown(Display(text)).Replace("\u00a0", " "));
    }

    [Fact]
    public void ARangedDamagePreviewShowsBothRangesInTheLoweringFormat()
    {
        // From 100, the range 70 to 80 means changes of -30 and -20. The values are printed from
        // low to high, but the changes from the smaller loss to the larger.
        Preview(70, 80);
        List<BaseLabel> labels = Labels(Display("%|%c", HUDStatusOrigin.Preview));
        Assert.Equal("70 ~ 80|-20 ~ -30", string.Concat(labels.OfType<TextLabel>().Select(l => l.text)));
        Assert.All(labels.OfType<TextLabel>(), l => Assert.Equal(3, l.textFormat.colorID));
    }

    /// <summary>
    /// Two losses go by size, so -20 comes before -30 whichever is passed first. With a loss and a
    /// gain the lower number comes first, so 5 and -10 give -10 and 5.
    /// </summary>
    [Theory]
    [InlineData(-20, -30, -20, -30)]
    [InlineData(-30, -20, -20, -30)]
    [InlineData(10, 25, 10, 25)]
    [InlineData(-10, 5, -10, 5)]
    [InlineData(5, -10, -10, 5)]
    public void ChangesOfOneSignOrderByMagnitudeAndOfMixedSignsByValue(int e, int f, int lower, int upper) =>
        Assert.Equal((lower, upper), StatusValueHUD.OrderChanges(e, f));

    [Fact]
    public void AMixedPreviewPrintsTheLossBeforeTheGain()
    {
        // The current HP is 100, so the changes are -10 and 5. The upper bound may exceed MaxHP;
        // the preview is not cut to it.
        Preview(90, 105);
        Assert.Equal("-10 ~ 5", Shown(Display("%c", HUDStatusOrigin.Preview)));
    }

    [Fact]
    public void APreviewThatChangesNothingUsesTheNoChangeTextsOnlyWhereAsked()
    {
        // The preview equals the current HP. Until the settings below are switched on, the value
        // and a change of 0 are printed as usual.
        Preview(100, 100);
        Assert.Equal("100|0", Shown(Display("%|%c", HUDStatusOrigin.Preview)));

        PreviewSettings settings = Halvex.MenuSettings!.preview;
        settings.svUseNoChangeValueText = true;
        // The replacement text is filled like any other, so its sign becomes the value in
        // brackets.
        settings.svNoChangeValueText = LanguageTexts.Of("(%)");
        settings.svUseNoChangeChangeText = true;
        settings.svNoChangeChangeText = LanguageTexts.Of("none");
        Assert.Equal("(100)|none", Shown(Display("%|%c", HUDStatusOrigin.Preview)));

        StatusValueHUD off = Display("%|%c", HUDStatusOrigin.Preview);
        // The display can refuse the text for the value by itself; the one for the change still
        // applies.
        off.previewUseNoChangeValueText = false;
        Assert.Equal("100|none", Shown(off));
        // A preview without a change uses neither the lowering format, colour 3, nor the raising
        // one, colour 4.
        Assert.All(Labels(off).OfType<TextLabel>(), l => Assert.Equal(0, l.textFormat.colorID));
    }

    [Fact]
    public void OriginsWithoutAPreviewShowTheCurrentValueOrNothing()
    {
        // No preview is set yet: the plain preview origin falls back to the current value, and the
        // hiding one shows nothing.
        Assert.Equal("100", Shown(Display("%", HUDStatusOrigin.Preview)));
        Assert.Empty(Labels(Display("%", HUDStatusOrigin.PreviewHide)));

        // A preview now exists but equals the current value, so one origin hides it and the other
        // shows it. The preview of 60 further down does change HP.
        Preview(100, 100);
        Assert.Empty(Labels(Display("%", HUDStatusOrigin.PreviewHideNoChange)));
        Assert.Equal("100", Shown(Display("%", HUDStatusOrigin.PreviewHideChange)));
        Preview(60, 60);
        Assert.Equal("60", Shown(Display("%", HUDStatusOrigin.PreviewHideNoChange)));

        StatusValueHUD blinking = Display("%", HUDStatusOrigin.PreviewHide);
        blinking.usePreviewBlink = true;
        // The preview of 60 is still set. While the blink is in its invisible phase, the current
        // 100 is shown in its place and the entry is not hidden.
        Halvex.GUI.Tooltip.PreviewBlinkVisible = false;
        Assert.Equal("100", Shown(blinking));
    }

    // Listing every value (HP 100, MP 20, MaxHP 100, MaxMP 20, EXP 0, CEXP 0, ATK 10, MAG 50) that is 20, one under the other.
    [Theory]
    [InlineData(false, new[] { 0f, 30f })]
    [InlineData(true, new[] { 30f, 90f })]
    public void AListSkipsWhatFailsItsCheckAndKeptPositionsLeaveTheirPlace(bool keep, float[] rows)
    {
        StatusValueHUD list = Display("%n");
        // Listing overrides the single statusID that Display has set.
        list.listValues = StatusValueListType.All;
        list.checkValue = true;
        list.listCheck = VariableValueCheck.IsEqual;
        list.listValue = 20;
        list.keepListPosition = keep;

        List<BaseLabel> labels = Labels(list);
        Assert.Equal(["MP", "MaxMP"], labels.OfType<TextLabel>().Select(l => l.text));
        // Distances are taken from the first label. MP and MaxMP are the second and fourth values:
        // closed up they are 30 apart, and with places kept 60, as MaxHP's row between them stays
        // empty.
        Assert.Equal(rows, labels.Select(l => l.bounds.y - labels[0].bounds.y + rows[0]));
    }

    // The consumables HP and MP; the preview changes HP only, so a display of unchanged values hides HP.
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 30)]
    public void AHiddenEntryGivesUpItsPlaceUnlessKept(bool keep, float mpRow)
    {
        StatusValueHUD list = Display("%n", HUDStatusOrigin.PreviewHideChange);
        list.listValues = StatusValueListType.StatusValueType;
        list.listType = StatusValueType.Consumable;
        list.keepListPosition = keep;
        // HP would change from 100 to 50, which this origin hides. MP has no change and remains.
        Preview(50, 50);

        TextLabel mp = Assert.IsType<TextLabel>(Assert.Single(Labels(list)));
        Assert.Equal("MP", mp.text);
        // A display of MP alone gives the position of the first row. In the list MP stands there
        // too, or 30 lower when HP's place is kept.
        Assert.Equal(mpRow, mp.bounds.y - Assert.Single(Labels(Display("%n", HUDStatusOrigin.PreviewHideChange, MP))).bounds.y);

        // With no preview at all this origin hides each entry, and kept places add no labels of
        // their own.
        list.origin = HUDStatusOrigin.PreviewHide;
        hero.Status.SetPreview(null);
        Assert.Empty(Labels(list));
    }

    /// <summary>
    /// Gives each label's left and right edge as a fraction of the width of Bounds, rounded to two
    /// decimals.
    /// </summary>
    private static string BarSpan(List<BaseLabel> labels) =>
        string.Join("|", labels.Select(l => $"{l.bounds.x / Bounds.width:0.##}-{(l.bounds.x + l.bounds.width) / Bounds.width:0.##}"));

    /// <summary>
    /// The bar is set on the display and overrides the value's own, so these tests do not depend on
    /// the setting of HP.
    /// </summary>
    private StatusValueHUD BarDisplay(bool limit, ValueSetter limitIn, float min, float max) => new()
    {
        listValues = StatusValueListType.No,
        statusID = HP,
        useBar = true,
        overrideBar = true,
        bar = new ValueBar(),
        limitBarDisplay = limit,
        limitIn = limitIn,
        barLimitMin = min,
        barLimitMax = max,
    };

    /// <summary>
    /// Percent limits refer to the maximum: 25 to 75 of 200 is 50 to 150, so HP 100 fills half.
    /// Limits in values are cut to the maximum: 20 to 500 becomes 20 to 100, and HP 60 gives 40/80.
    /// With 20 to 80 it is 40/60, or 0.67.
    /// </summary>
    [Theory]
    [InlineData(200, 100, ValueSetter.Percent, 0, 50, "0-1")]
    [InlineData(200, 50, ValueSetter.Percent, 0, 50, "0-0.5")]
    [InlineData(200, 100, ValueSetter.Percent, 25, 75, "0-0.5")]
    [InlineData(100, 60, ValueSetter.Value, 20, 500, "0-0.5")]
    [InlineData(100, 60, ValueSetter.Value, 20, 80, "0-0.67")]
    public void BarLimitsCutTheRangeInPercentOrInValues(int maxHP, int hp, ValueSetter limitIn, float min, float max, string span)
    {
        // HP is set after its maximum, so the case's HP is the last value written.
        hero.Status[MaxHP]!.InitValue(maxHP);
        hero.Status[HP]!.InitValue(hp);
        List<BaseLabel> labels = Labels(BarDisplay(true, limitIn, min, max));
        Assert.Equal(span, BarSpan([.. labels.Take(1)]));
    }

    [Fact]
    public void TheBarIsTheValuesOwnUnlessOverriddenAndATooltipWrapsIt()
    {
        hero.Status[HP]!.InitValue(50);
        // The colour tells the bars apart: only the value's own bar uses colour 1, whose texture
        // is looked for below.
        hero.Status[HP]!.Setting.bar = new ValueBar { image = [new ValueBarImage { image = new BarImage { color = 1 } }] };
        StatusValueHUD own = BarDisplay(false, ValueSetter.Percent, 0, 100);
        own.overrideBar = false;
        Assert.Same(Halvex.Colors!.Get(1)!.GetTexture(), ((ImageLabel)Assert.Single(Labels(own))).image);

        // The wrapper takes the bar's place in the list, holds it as its inner label, and carries
        // the value's setting as tooltip.
        own.enableTooltip = true;
        TooltipLabel tooltip = Assert.IsType<TooltipLabel>(Assert.Single(Labels(own)));
        Assert.Same(hero.Status[HP]!.Setting, tooltip.tooltip);
        Assert.Single(tooltip.label!);
    }

    [Fact]
    public void AnEntryThatDoesNotKnowTheValuesShowsTheBestiarysTextButTheRealPercentAndBarsUnlessBarred()
    {
        hero.Status[HP]!.InitValue(50);
        // The hero now has an entry, but its status is new and does not know the values yet. That
        // matters only to calls made with isBestiary set.
        BestiaryEntry entry = KnownEntries.Know(hero, new BestiaryStatus());
        StatusValueHUD text = Display("%/%m %p");
        text.CreateLabels(box, out List<BaseLabel> labels, hero, true, Bounds);
        // Value and maximum are masked while the percent is still the real 50 of 100. The same
        // display outside the bestiary prints the numbers.
        Assert.Equal("???/??? 50.0", string.Concat(labels.OfType<TextLabel>().Select(l => l.text)));
        Assert.Equal("50/100 50.0", string.Concat(Labels(text).OfType<TextLabel>().Select(l => l.text)));

        StatusValueHUD bar = BarDisplay(false, ValueSetter.Percent, 0, 100);
        Assert.Single(Labels(bar, isBestiary: true));
        Halvex.Game.Bestiary.Settings.statusValue.noValueBars = true;
        Assert.Empty(Labels(bar, isBestiary: true));
        // The return value tells whether the entry counts as shown, not whether labels were added,
        // so it is true even though the bar is held back.
        Assert.True(bar.CreateStatusValue(box, [], hero.Status[HP]!, entry, Bounds, hero), "a bar kept back still counts as shown");

        // Once the entry knows the values the bar returns, although noValueBars is still on.
        entry.status!.statusValues = true;
        Assert.Single(Labels(bar, isBestiary: true));
    }

    /// <summary>
    /// The list flag decides first: when it is false, listAll does not matter. When it is true,
    /// listAll gives All, and a false or missing flag gives the list by type.
    /// </summary>
    [Theory]
    [InlineData(false, true, StatusValueListType.No)]
    [InlineData(true, true, StatusValueListType.All)]
    [InlineData(true, false, StatusValueListType.StatusValueType)]
    [InlineData(true, null, StatusValueListType.StatusValueType)]
    public void OlderDataGaveListFlags(bool list, bool? all, StatusValueListType expected)
    {
        var data = new DataObject();
        data.Set("list", list);
        // A null case leaves the key out of the data altogether, which is not the same as storing
        // false.
        if (all is { } value)
        {
            data.Set("listAll", value);
        }
        data.Set("text", new DataObject());
        var display = new StatusValueHUD();
        display.SetData(data);
        Assert.Equal(expected, display.listValues);
    }

    /// <summary>
    /// Each case breaks one thing only: an ID that the project does not have, a bar that is to be
    /// overridden but is not given, or a missing text. The rest stays valid, so exactly one warning
    /// is expected.
    /// </summary>
    [Theory]
    [InlineData("statusID", 99, false)]
    [InlineData("useBar", 1, true)]
    [InlineData("text", 0, false)]
    public void WhatTheDataLacksShowsNothingAndIsSaidAtLoad(string lacking, int statusID, bool overrideBar)
    {
        var data = new DataObject();
        data.Set("listValues", (int)StatusValueListType.No);
        data.Set("statusID", lacking == "statusID" ? statusID : HP);
        data.Set("useBar", lacking == "useBar");
        data.Set("overrideBar", overrideBar);
        if (lacking != "text")
        {
            var text = new DataObject();
            text.Set("text", new[] { "%" });
            data.Set("text", text);
        }
        var display = new StatusValueHUD();
        display.SetData(data);

        Assert.Single(Logged.Warnings);
        Assert.Empty(Labels(display));
    }

    /// <summary>
    /// The codes are run through for a known and an unknown value, since the two can be filled
    /// differently.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryStatusValueCodeHasItsCase(bool known)
    {
        var values = new StatusValueFillValues(Display("%"), hero.Status[HP]!, known, 50, 50, 50, 0, 100, 50, 50, false, 50);
        FillCases.EveryCodeHasItsCase<StatusValueFillCode, StatusValueFillValues>(StatusValueFillValues.Codes, values);
    }
}
