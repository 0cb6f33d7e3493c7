/*
 * Checks how research items are shown: as information text, as bars of count or progress, as a
 * list chosen by state, and through a wrapper with a tooltip. The constructor brings two items
 * into a fixed state that the tests read and do not change. Shown builds the labels of a single
 * item, while ResearchItemHUD picks the hero's items itself. Displays loaded from incomplete data
 * must log one warning and then show nothing.
 */
using Engine.Mathematics;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;
using static HalvexFramework.Tests.Research.ResearchProject;

namespace HalvexFramework.Tests.HUDs.Displays;

// The research project's Herb tree: an item researched without limit and one researched at most three times, each
// of 10 points done by hand; both researched twice, the second then 4 points into its third time.
public sealed class ResearchItemDisplayTests : HeadlessFixture
{
    private static readonly Rect Bounds = new(0, 0, 200, 20);
    private readonly GUIBox box;
    private readonly Combatant hero;
    private readonly ResearchItem unlimited;
    private readonly ResearchItem limited;

    public ResearchItemDisplayTests()
    {
        // Both settings are finished before Start takes them, and their order in the list is the
        // order in which GetItems returns the items below.
        ResearchItemSetting open = Manual(10);
        open.limitResearchTimes = false;
        ResearchItemSetting threeTimes = Manual(10);
        threeTimes.researchTimes = 3;
        Start([open, threeTimes]);
        hero = Hero();
        // The hero has to own the tree before its items can be fetched and researched.
        hero.Research.AddTree(0, false, false, false);
        List<ResearchItem> items = hero.Research.GetTree(0)[0].GetItems();
        (unlimited, limited) = (items[0], items[1]);
        // Two finished rounds give both items a count of 2.
        foreach (ResearchItem item in items)
        {
            item.ResearchFinished();
            item.ResearchFinished();
        }
        // The third time has to be started before points can go into it. Afterwards the limited
        // item is in research with 4 of 10 points, while the unlimited one is not.
        limited.StartResearch();
        limited.ManualProgress(4);
        box = new GUIBox(Halvex.GUIBoxes!.Get(0)!);
    }

    private static string Span(BaseLabel label) => $"{label.bounds.x / Bounds.width:0.##}-{(label.bounds.x + label.bounds.width) / Bounds.width:0.##}";

    /// <summary>
    /// CreateLabel adds to the list it is given, so an item that shows nothing leaves the new list
    /// empty.
    /// </summary>
    private List<BaseLabel> Shown(ResearchItemDisplay display, ResearchItem item)
    {
        var labels = new List<BaseLabel>();
        display.CreateLabel(box, labels, Bounds, item, hero);
        return labels;
    }

    /// <summary>
    /// The limited item has a count of 2 of 3, so 0.67, and a progress of 4 of 10, so 0.4. Without
    /// a limit there is no maximum to divide by, and the bar is drawn full.
    /// </summary>
    [Theory]
    [InlineData(HUDResearchItemType.ResearchCount, true, "0-1")]
    [InlineData(HUDResearchItemType.ResearchCount, false, "0-0.67")]
    [InlineData(HUDResearchItemType.Progress, false, "0-0.4")]
    public void BarsOfTheCountAndTheProgressAndAnUnlimitedCountIsFull(HUDResearchItemType type, bool ofUnlimited, string span)
    {
        var display = new ResearchItemDisplay { type = type, bar = new ValueBar() };
        Assert.Equal(span, Span(Assert.Single(Shown(display, ofUnlimited ? unlimited : limited))));
    }

    [Theory]
    [InlineData(HUDResearchItemType.Information)]
    [InlineData(HUDResearchItemType.Progress)]
    [InlineData(HUDResearchItemType.ResearchCount)]
    public void ADisplayWhoseDataLacksItsTextOrBarShowsNothingAndIsSaidAtLoad(HUDResearchItemType type)
    {
        // Only the type is stored, so both text and bar are missing, whichever of them the type
        // needs.
        var data = new DataObject();
        data.Set("type", (int)type);
        var display = new ResearchItemDisplay();
        display.SetData(data);
        Assert.Single(Logged.Warnings);
        Assert.Empty(Shown(display, limited));
    }

    [Fact]
    public void ANoResearchTextSwitchedOnButMissingIsSaidAtLoadAndShowsNothing()
    {
        var data = new DataObject();
        data.Set("showNoResearch", true);
        // The limited item is in research and would be listed if this state were on. With it off
        // the list is empty, and the missing text is what would have been shown.
        data.Set("addInResearch", false);
        var display = new ResearchItemHUD();
        display.SetData(data);
        Assert.Single(Logged.Warnings);
        display.CreateLabels(box, out List<BaseLabel> labels, Bounds, hero);
        Assert.Empty(labels);
    }

    [Fact]
    public void TheInformationTextFillsTheLongerCodesFirst()
    {
        var display = new ResearchItemDisplay { informationText = new TextHUD { text = LanguageTexts.Of("%p1/%pm %c/%cm") } };
        // Replacing "%c" first would turn "%cm" into "2m". An item without a limit has no maximum
        // count, so its "%cm" becomes empty and the slash stays.
        Assert.Equal("4.0/10 2/3", string.Concat(Shown(display, limited).OfType<TextLabel>().Select(l => l.text)));
        Assert.Equal("0.0/10 2/", string.Concat(Shown(display, unlimited).OfType<TextLabel>().Select(l => l.text)));
    }

    [Fact]
    public void TheElementListsTheChosenStatesOneUnderTheOther()
    {
        var display = new ResearchItemHUD
        {
            addResearchable = true,
            addNotResearchableLimit = true,
            addNotResearchableCosts = true,
            addNotResearchableRequirements = true,
            display = new ResearchItemDisplay { informationText = new TextHUD { text = LanguageTexts.Of("%c") } },
        };
        display.CreateLabels(box, out List<BaseLabel> labels, Bounds, hero);
        Assert.Equal(["2", "2"], labels.OfType<TextLabel>().Select(l => l.text));
        // The entries are 30 apart although the bounds are only 20 high, so a list runs on below
        // the element's own bounds.
        Assert.Equal(30, labels[1].bounds.y - labels[0].bounds.y);
        // Only the state of being in research is left, which fits the limited item alone. Both
        // items have a count of 2, so it is the single label that tells the difference.
        display.addInResearch = true;
        display.addResearchable = display.addNotResearchableLimit = display.addNotResearchableCosts = display.addNotResearchableRequirements = false;
        display.CreateLabels(box, out labels, Bounds, hero);
        Assert.Equal("2", Assert.IsType<TextLabel>(Assert.Single(labels)).text);
    }

    [Fact]
    public void AWrapperBuildsItsElementsForTheItemAndGivesTheItemAsTooltip()
    {
        var element = new HUDResearchItem { display = new ResearchItemDisplay { type = HUDResearchItemType.Progress, bar = new ValueBar() } };
        // The second element has neither text nor bar and adds nothing, which is why one piece of
        // content is expected from two elements.
        var wrapper = new ResearchItemHUDWrapper(limited, hero, [element, new HUDResearchItem()]);
        var bounds = new Rect(0, 0, 200, 0);
        wrapper.CreateHUDContent(box, false, true, ref bounds);
        Assert.Single(wrapper.HUDContent);
        // The point lies far outside the 200 wide bounds, and the item is still given as the
        // tooltip.
        Assert.Same(limited, wrapper.GetTooltip(new Vector2(500, 500)));
        Assert.True(wrapper.RegisterDisplayUpdate(() => { }));
        // Without a combatant there is nothing to register the update with, and the wrapper
        // reports that by returning false.
        Assert.False(new ResearchItemHUDWrapper(limited, null, [element]).RegisterDisplayUpdate(() => { }));
    }
}
