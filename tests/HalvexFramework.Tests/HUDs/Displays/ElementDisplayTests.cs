/*
 * Checks the smaller HUD elements of a combatant: value texts, inventory space, console, delay and
 * cast time, chances, faction and portrait. Most tests build a display, let it create labels in
 * the same fixed bounds, and compare what Texts or Spans makes of them. Displays run through
 * HUDStatus or the faction display get the label list by ref, and leave it null when there is
 * nothing to show. The tests change game settings and combatants between calls, so their steps
 * depend on the order they stand in.
 */
using Engine.Content;
using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.Combatants.FactionProject;

namespace HalvexFramework.Tests.HUDs.Displays;

// Aria of the player's faction; Imp an enemy (sympathy -100 towards the player); Scout an ally (0, no benefit at 0).
public sealed class ElementDisplayTests : CombatantHUDProject
{
    private static readonly Rect Bounds = new(0, 0, 300, 40);
    private readonly GUIBox box;

    public ElementDisplayTests()
    {
        box = new GUIBox(Halvex.GUIBoxes!.Get(0)!);
    }

    /// <summary>
    /// A null list counts as empty and labels without text are skipped. The pieces are joined
    /// without a separator, so a text split over several labels reads as one.
    /// </summary>
    private static string Texts(List<BaseLabel>? labels) => string.Concat((labels ?? []).OfType<TextLabel>().Select(l => l.text));

    /// <summary>
    /// Calls the base display's Create directly, so a test can pass a value, maximum and format
    /// without bringing a combatant into that state.
    /// </summary>
    private sealed class ValueText : ValueTextHUD
    {
        public List<BaseLabel> Of(Combatant combatant, float value, float maximum, string format) =>
            Create(new GUIBox(Halvex.GUIBoxes!.Get(0)!), combatant, Bounds, value, maximum, format, false, null);
    }

    /// <summary>
    /// With 3 of 10, "%p%" becomes 30.0 followed by 3.0. If the bare sign were replaced first, "%m"
    /// would turn into "3.0m" and the maximum would be lost.
    /// </summary>
    [Theory]
    [InlineData("%/%m", "3.0/10.0")]
    [InlineData("%p", "30.0")]
    [InlineData("%p%", "30.03.0")]
    [InlineData("%m%%", "10.03.03.0")]
    public void ValueTextsReplaceTheMaximumAndPercentFirstAndEveryOtherSignLast(string text, string expected)
    {
        var display = new ValueText { text = new StatusTextHUD { text = LanguageTexts.Of(text) } };
        Assert.Equal(expected, Texts(display.Of(aria, 3, 10, "0.0")));
        // A maximum of 0 gives a percent of 0.0 instead of a failed division.
        Assert.Equal("0.0", Texts(new ValueText { text = new StatusTextHUD { text = LanguageTexts.Of("%p") } }.Of(aria, 3, 0, "0.0")));
    }

    /// <summary>
    /// Writes each label's left and right edge as a fraction of the width of Bounds, so "0-0.25" is
    /// a bar over the first quarter.
    /// </summary>
    private static string Spans(List<BaseLabel>? labels) =>
        string.Join("|", (labels ?? []).Select(l => $"{l.bounds.x / Bounds.width:0.##}-{(l.bounds.x + l.bounds.width) / Bounds.width:0.##}"));

    [Fact]
    public void TheInventorySpaceShowsTheOccupiedOfTheTotalSpaceAsTextOrBar()
    {
        var element = new HUDStatus
        {
            type = HUDStatusType.InventorySpace,
            invSpace = new InventorySpaceHUD { text = new StatusTextHUD { text = LanguageTexts.Of("%/%m %p") } },
        };
        List<BaseLabel>? labels = null;
        // Without a limit the total is 0, and so is the percent.
        element.CreateLabels(box, ref labels, aria, Bounds);
        Assert.Equal("0/0 0.0", Texts(labels));

        Halvex.InventorySettings!.limit = true;
        // Aria's is the party's inventory: three members of 4 each.
        Halvex.InventorySettings.limitValue = new HalvexFramework.Formulas.FloatValue(4);
        // This takes up 3 of the 12 spaces, which is 25 percent. The old list is passed in again
        // below, and the expected text shows that its former labels are gone afterwards.
        aria.Inventory.CheckSpace(3, true);
        element.CreateLabels(box, ref labels, aria, Bounds);
        Assert.Equal("3/12 25.0", Texts(labels));

        // The bar fills 3/12 of the width. The single span shows that the empty rest gets no label
        // of its own.
        element.invSpace.useBar = true;
        element.invSpace.bar = new ValueBar();
        element.CreateLabels(box, ref labels, aria, Bounds);
        Assert.Equal("0-0.25", Spans(labels));
    }

    [Fact]
    public void TheConsoleShowsTheCombatantsOwnLinesOfTheTypesAskedOnlyWhileCombatantConsolesAreUsed()
    {
        var display = new CombatantConsoletHUD();
        var element = new HUDStatus { type = HUDStatusType.Console, console = display };
        List<BaseLabel>? labels = null;
        // The setting is switched off first to show that the list then stays null.
        Halvex.ConsoleSettings!.useCombatantConsoles = false;
        element.CreateLabels(box, ref labels, aria, Bounds);
        Assert.Null(labels);

        Halvex.ConsoleSettings.useCombatantConsoles = true;
        aria.Console!.AddLine("Hit", 0);
        aria.Console.AddLine("Cure", 1);
        // This line is on another combatant's console and must not turn up in Aria's texts.
        bren.Console!.AddLine("Other", 0);
        element.CreateLabels(box, ref labels, aria, Bounds);
        Assert.Equal("HitCure", Texts(labels));
        // Inverting changes only the order, so the line added last comes first.
        display.consoleInvert = true;
        element.CreateLabels(box, ref labels, aria, Bounds);
        Assert.Equal("CureHit", Texts(labels));
        (display.allConsoleTypes, display.consoleTypeID) = (false, [1]);
        // Only lines of type 1 are asked for now, which leaves out "Hit".
        element.CreateLabels(box, ref labels, aria, Bounds);
        Assert.Equal("Cure", Texts(labels));
    }

    [Fact]
    public void TheDelayTimeShowsOnlyWhileItRunsAndMayCountBack()
    {
        var element = new HUDStatus
        {
            type = HUDStatusType.DelayTime,
            delayTime = new DelayTimeHUD { text = new StatusTextHUD { text = LanguageTexts.Of("%/%m") } },
        };
        List<BaseLabel>? labels = null;
        // No delay has been set yet, so the element leaves the list null instead of showing 0.
        element.CreateLabels(box, ref labels, aria, Bounds);
        Assert.Null(labels);

        // Setting the time also sets the maximum it is shown against, hence 4.0/4.0.
        aria.Battle.DelayTime = 4;
        element.CreateLabels(box, ref labels, aria, Bounds);
        Assert.Equal("4.0/4.0", Texts(labels));
        // Counted the other way, a delay that has just begun stands at 0 while its maximum stays
        // 4.
        element.delayTime.reverseValue = true;
        element.CreateLabels(box, ref labels, aria, Bounds);
        Assert.Equal("0.0/4.0", Texts(labels));

        var casting = new HUDStatus { type = HUDStatusType.CastTime, castTime = new CastTimeHUD { text = new StatusTextHUD { text = LanguageTexts.Of("%") } } };
        // The list still holds the delay text at this point, so the null below shows that an
        // element with nothing to show clears what an earlier one left.
        casting.CreateLabels(box, ref labels, aria, Bounds);
        Assert.Null(labels);
    }

    /// <summary>
    /// The chance is 40 in each case, so the flag alone decides: with a chance the bar covers 0.4,
    /// without one it is absent, or full when showNoChanceBar is set.
    /// </summary>
    [Theory]
    [InlineData(true, 40, false, "0-0.4")]
    [InlineData(false, 40, false, "")]
    [InlineData(false, 40, true, "0-1")]
    public void AChanceBarShowsTheChanceOrAFullBarWithoutOne(bool hasChance, float chance, bool showNoChanceBar, string span)
    {
        var display = new ChanceHUD { useBar = true, showNoChanceBar = showNoChanceBar, bar = new ValueBar() };
        display.CreateLabels(box, out List<BaseLabel> labels, hasChance, chance, Bounds);
        Assert.Equal(span, Spans(labels));
    }

    [Fact]
    public void AChanceTextShowsWithoutAChanceOnlyWhenItsDisplayAsks()
    {
        // "%2" gives two decimals and the bare sign a rounded number, so 12.5 reads as 12.50
        // followed by 13. The longer code has to go first, or its 2 would be left standing in the
        // text.
        var display = new ChanceHUD { text = new ChanceDisplay("%2%") };
        display.CreateLabels(box, out List<BaseLabel> labels, true, 12.5f, Bounds);
        Assert.Equal("12.5013", Texts(labels));
        display.CreateLabels(box, out labels, false, 12.5f, Bounds);
        // Called directly, the display hands back an empty list, whereas the HUDStatus element
        // below leaves its list null.
        Assert.Empty(labels);
        display.text.showNoChance = true;
        display.CreateLabels(box, out labels, false, 12.5f, Bounds);
        Assert.NotEmpty(labels);

        var element = new HUDStatus { type = HUDStatusType.HitChance, hitChance = new ChanceHUD { text = new ChanceDisplay("%") } };
        List<BaseLabel>? shown = null;
        element.CreateLabels(box, ref shown, aria, Bounds);
        Assert.Null(shown);
        // The element takes the chance from the combatant's preview, which here marks a chance as
        // available and the hit chance as used. Before it was set there was nothing to show.
        aria.Status.SetPreview(new StatusPreview(aria) { isChanceAvailable = true, useHitChance = true, hitChance = 75 });
        element.CreateLabels(box, ref shown, aria, Bounds);
        Assert.Equal("75", Texts(shown));
    }

    /// <summary>
    /// With benefit set the display shows the benefit that the sympathy gives, otherwise the
    /// faction itself. In both cases the bare sign stands for the sympathy.
    /// </summary>
    private static FactionTextHUD Faction(bool benefit, bool tooltip = false) =>
        new() { factBen = benefit, enableTooltip = tooltip, text = new StatusTextHUD { text = LanguageTexts.Of("%n: %") } };

    [Fact]
    public void AFactionShowsItsSympathyTowardsThePlayerAndTheOwnFactionZero()
    {
        List<BaseLabel>? labels = null;
        Faction(false).CreateLabels(box, ref labels, imp, Bounds);
        Assert.Equal("Enemies: -100", Texts(labels));
        Faction(false).CreateLabels(box, ref labels, aria, Bounds);
        Assert.Equal("Player: 0", Texts(labels));

        // With a tooltip the text is wrapped in one label that carries the faction object itself,
        // hence the check for the same instance.
        Faction(false, tooltip: true).CreateLabels(box, ref labels, imp, Bounds);
        TooltipLabel wrapped = Assert.IsType<TooltipLabel>(Assert.Single(labels!));
        Assert.Same(Halvex.Factions!.Get(Enemies), wrapped.tooltip);
    }

    [Fact]
    public void ABenefitShowsOnlyWhileOneHolds()
    {
        Combatant scout = Halvex.Game.Combatants!.Get(false, Consider.Ignore, Consider.Ignore).Single(c => c.GetName() == "Scout");
        List<BaseLabel>? labels = null;
        // Neither a sympathy of 0 nor the player's own faction gives a benefit, so the list stays
        // null in both cases.
        Faction(true).CreateLabels(box, ref labels, scout, Bounds);
        Assert.Null(labels);
        Faction(true).CreateLabels(box, ref labels, aria, Bounds);
        Assert.Null(labels);

        // A sympathy of 200 reaches a benefit, and the name shown is then the benefit's "Liked"
        // and not the faction's.
        Halvex.Game.Faction.ChangeSympathy(Allies, Player, 200, SimpleOperator.Set);
        Faction(true).CreateLabels(box, ref labels, scout, Bounds);
        Assert.Equal("Liked: 200", Texts(labels));
    }

    /// <summary>
    /// Hands out a fixed texture, so the portrait's size depends only on the image and the display.
    /// </summary>
    private sealed class Portrait(Texture image) : IPortrait
    {
        public Texture? Image => image;
    }

    // The headless window is resized so that the screen is twice as wide as the default, or twice as high, at the same other side.
    [Theory]
    [InlineData(PortraitScaleType.None, 2, 1, 64, 32)]
    [InlineData(PortraitScaleType.Horizontal, 2, 1, 32, 32)]
    [InlineData(PortraitScaleType.Vertical, 1, 2, 64, 16)]
    [InlineData(PortraitScaleType.Vertical, 2, 1, 64, 64)]
    public void APortraitCorrectsForTheScreensAspect(PortraitScaleType scale, int wide, int high, float width, float height)
    {
        // The factor is the screen's aspect over the default one: 2 for twice as wide, 0.5 for
        // twice as high. Horizontal divides the width by it, 64 / 2 = 32. Vertical multiplies the
        // height by it, so 32 becomes 64 or 16. None keeps the image's 64 x 32.
        Resize(640 * wide, 360 * high);
        Halvex.GameSettings!.defaultScreen = new Vector2(640, 360);
        var display = new PortraitHUD { scaleType = scale };
        display.CreateLabels(box, out List<BaseLabel> labels, new Portrait(new Texture2D(64, 32)), Bounds);
        Assert.Equal((width, height), (labels[0].bounds.width, labels[0].bounds.height));
    }

    [Fact]
    public void APortraitIsPlacedByItsCornerAndAnchorAndOlderDataGaveTheScaleAsAFlag()
    {
        var display = new PortraitHUD
        {
            setSize = true,
            imageSize = new Vector2(40, 20),
            position = new Vector2(-5, 0),
            relativeTo = Engine.ImmediateGUI.TextAnchor.LowerRight,
            anchor = Engine.ImmediateGUI.TextAnchor.LowerRight,
        };
        display.CreateLabels(box, out List<BaseLabel> labels, new Portrait(new Texture2D(64, 32)), Bounds);
        // The image's lower right corner goes to the lower right of the 300 x 40 bounds, moved 5
        // to the left: its right edge is at 295 and its bottom at 40, so it starts at 255, 20.
        Assert.Equal(new Rect(255, 20, 40, 20), labels[0].bounds);

        // The older flag knew two ways only: false loads as Horizontal and true as Vertical. The
        // second load replaces the value of the first.
        var data = new DataObject();
        data.Set("verticalScale", false);
        display.SetData(data);
        Assert.Equal(PortraitScaleType.Horizontal, display.scaleType);
        data.Set("verticalScale", true);
        display.SetData(data);
        Assert.Equal(PortraitScaleType.Vertical, display.scaleType);
    }
}
