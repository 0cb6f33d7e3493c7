/*
 * Checks which coloured labels a ValueBar adds for given values, and in what order. The fixture
 * gives each colour index its own texture, Stage builds a bar stage from those indices, and Kind
 * turns a label's texture back into a name. Spans, or Icons for icon bars, then reduces the label
 * list to a short string that a test compares. Create appends to the list it is handed, so tests
 * that call it repeatedly count or clear the labels themselves. The last tests cover stage checks,
 * loading from data and the reuse of labels through a MultiContentStore.
 */
using Engine.Content;
using Engine.Mathematics;
using HalvexFramework.GUISystem;
using HalvexFramework.UI;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.HUDs.Displays;

// Colours: 0 main, 1 the lower stage's main, 2 empty, 3 increase, 4 ranged increase, 5 decrease, 6 ranged decrease.
// A bar is 100 wide, so a label's x and width read as percents of the fill.
public sealed class ValueBarTests : HeadlessFixture
{
    /// <summary>
    /// The position of a name is its colour index, so the order must match the indices that Stage
    /// assigns.
    /// </summary>
    private static readonly string[] Kinds = ["main", "low", "empty", "pos", "posRange", "neg", "negRange"];
    private static readonly Rect Bounds = new(0, 0, 100, 10);

    public ValueBarTests()
    {
        StartFramework();
        // Red rises and blue falls with the index, so no two colours are equal. Index 2, for
        // example, gives red 0.2 and blue 0.8.
        Halvex.Colors!.data = [.. Enumerable.Range(0, Kinds.Length).Select(i => new ColorSetting(Kinds[i], new Color(i / 10f, 0.5f, 1 - i / 10f, 1)))];
    }

    /// <summary>
    /// One switch turns both the increase and the decrease image on, and another does the same for
    /// the two ranged images. Every image gets its colour even when switched off, so a label drawn
    /// by mistake would show up by name.
    /// </summary>
    internal static ValueBarImage Stage(float percent = 100, int main = 0, bool empty = false, bool changes = false, bool range = false) => new()
    {
        percent = percent,
        image = new BarImage { color = main },
        useEmpty = empty,
        emptyImage = new BarImage { color = 2 },
        usePositiveChanges = changes,
        positiveChangesImage = new BarImage { color = 3 },
        usePositiveRange = range,
        positiveRangeImage = new BarImage { color = 4 },
        useNegativeChanges = changes,
        negativeChangesImage = new BarImage { color = 5 },
        useNegativeRange = range,
        negativeRangeImage = new BarImage { color = 6 },
    };

    /// <summary>
    /// Finds the colour whose texture is the label's own. A texture that belongs to no single
    /// colour, such as an interpolated one, reads as "blend".
    /// </summary>
    private static string Kind(BaseLabel label)
    {
        Texture? texture = ((ImageLabel)label).image;
        int index = Array.FindIndex(Halvex.Colors!.data, c => c.GetTexture() == texture);
        return index >= 0 ? Kinds[index] : "blend";
    }

    /// <summary>
    /// Keeps the list order, so a change in drawing order fails as well as a change in size. A main
    /// label at x 0 with width 40 reads "main 0-0.4".
    /// </summary>
    private static string Spans(List<BaseLabel> labels) =>
        string.Join("|", labels.Select(l => $"{Kind(l)} {l.bounds.x / 100:0.##}-{(l.bounds.x + l.bounds.width) / 100:0.##}"));

    /// <summary>
    /// The columns are name, real, displayed, displayed maximum, minimum, maximum, preview, stages
    /// and expected spans. In the ranged damage row the value drops from 100 to between 70 and 80:
    /// main ends at 0.7, the uncertain part is 0.7-0.8 and the sure loss 0.8-1. The shifted minimum
    /// gives (60 - 10) / (110 - 10) = 0.5. When minimum and maximum are equal the fill is 0.
    /// </summary>
    public static TheoryData<string, float, float, float, float, float, bool, ValueBarImage[], string> Bars => new()
    {
        { "the lower stage, no changes", 30, 30, 30, 0, 100, false, [Stage(), Stage(50, main: 1)], "low 0-0.3" },
        { "a display lagging behind a rise", 60, 40, 40, 0, 100, false, [Stage(empty: true, changes: true)], "empty 0.4-1|main 0-0.4|pos 0.4-0.6" },
        { "a display lagging behind a fall", 40, 60, 60, 0, 100, false, [Stage(empty: true, changes: true)], "empty 0.6-1|main 0-0.4|neg 0.4-0.6" },
        { "a ranged damage preview", 100, 70, 80, 0, 100, true, [Stage(changes: true, range: true)], "main 0-0.7|negRange 0.7-0.8|neg 0.8-1" },
        { "a ranged heal preview", 50, 60, 80, 0, 100, true, [Stage(changes: true, range: true)], "main 0-0.5|pos 0.5-0.6|posRange 0.6-0.8" },
        { "a ranged damage preview without range image", 100, 70, 80, 0, 100, true, [Stage(changes: true)], "main 0-0.7|neg 0.7-1" },
        { "a preview whose lowest outcome is the current value", 100, 100, 130, 0, 200, true, [Stage()], "main 0-0.5" },
        { "a preview that changes nothing", 100, 100, 100, 0, 200, true, [Stage(empty: true)], "empty 0.5-1|main 0-0.5" },
        { "a shifted minimum", 60, 60, 60, 10, 110, false, [Stage()], "main 0-0.5" },
        { "a value above the maximum", 150, 150, 150, 0, 100, false, [Stage(empty: true)], "empty 1-1|main 0-1" },
        { "a zero range", 5, 5, 5, 5, 5, false, [Stage(empty: true)], "empty 0-1|main 0-0" },
    };

    [Theory]
    [MemberData(nameof(Bars))]
    public void LayersFollowTheValuesInOrder(string why, float real, float displayed, float displayedMax, float min, float max, bool preview,
        ValueBarImage[] stages, string expected)
    {
        var labels = new List<BaseLabel>();
        new ValueBar { image = stages }.Create(labels, Bounds, real, displayed, displayedMax, min, max, preview);
        // Assert.True is used for its message, which names the failing row and shows the spans it
        // got.
        Assert.True(expected == Spans(labels), $"{why}: {Spans(labels)}");
    }

    [Fact]
    public void HideEmptyAddsNothingAtTheMinimum()
    {
        var labels = new List<BaseLabel>();
        var bar = new ValueBar { hideEmpty = true, image = [Stage(empty: true)] };
        // This overload takes real, displayed, minimum and maximum, without a preview. Here the
        // value equals the minimum of 10, so even the empty image is left out; at 11 both the
        // empty and the main label appear.
        bar.Create(labels, Bounds, 10, 10, 10, 100);
        Assert.Empty(labels);
        bar.Create(labels, Bounds, 11, 11, 10, 100);
        Assert.Equal(2, labels.Count);
    }

    [Fact]
    public void BetweenTwoStagesTheMainColourBlendsByTheFillAndOneTextureServesEveryRebuild()
    {
        var bar = new ValueBar { interpolateColors = true, image = [Stage(), Stage(50, main: 1)] };
        Span<int> ids = stackalloc int[6];
        Span<float> weights = stackalloc float[6];
        // The returned 0 is the index of the stage in use. The fill 0.75 lies halfway between the
        // stages at 0.5 and 1, so slot 0 names the lower stage's colour 1 with weight (0.75 - 0.5)
        // / 0.5 = 0.5.
        Assert.Equal(0, bar.GetInterpolatedColors(0.75f, 0.75f, ids, weights));
        Assert.Equal((1, 0.5f), (ids[0], weights[0]));
        Assert.Equal((-1, 1f), (ids[1], weights[1]));

        var first = new List<BaseLabel>();
        bar.Create(first, Bounds, 75, 75, 0, 100);
        var again = new List<BaseLabel>();
        bar.Create(again, Bounds, 75, 75, 0, 100);
        // A value of 75.5 gives a weight of 0.51, close enough to 0.5 to share its texture.
        // Without such rounding a moving bar would make a new texture for each value.
        bar.Create(again, Bounds, 75.5f, 75.5f, 0, 100);

        Texture2D blend = Assert.IsType<Texture2D>(((ImageLabel)Assert.Single(first)).image);
        Assert.Same(blend, ((ImageLabel)again[0]).image);
        Assert.Same(blend, ((ImageLabel)again[1]).image);
        Assert.Equal(1, Halvex.Colors!.BlendTextureCount);
        // The red channels are 0.1 and 0, so the blend should be near 0.05. The comparison rounds
        // to two decimals.
        var expected = Color.Lerp(Halvex.Colors.Get(1)!.color, Halvex.Colors.Get(0)!.color, 0.5f);
        Assert.Equal(expected.r, blend.GetPixel(1, 1).r, 2);
    }

    [Fact]
    public void BlendTexturesAreBoundedByTheSteps()
    {
        // The lower stage sits at 0, so the blend spans the whole bar. The loop passes 1001 values
        // in steps of 0.1, which must share fewer than BlendSteps textures.
        var bar = new ValueBar { interpolateColors = true, image = [Stage(), Stage(0, main: 1)] };
        var labels = new List<BaseLabel>();
        for (int value = 0; value <= 1000; value++)
        {
            bar.Create(labels, Bounds, value / 10f, value / 10f, 0, 100);
        }
        Assert.InRange(Halvex.Colors!.BlendTextureCount, 1, ColorsSettings.BlendSteps - 1);
    }

    // Each icon as a letter in slot order: M main, E empty.
    private static string Icons(ValueBar bar, float value, float min, float max)
    {
        // The icons run along one axis, so sorting by x + y works for rows and columns alike. The
        // string therefore reads left to right or top to bottom on screen, whatever the filling
        // direction. Any kind other than main counts as E.
        var labels = new List<BaseLabel>();
        bar.Create(labels, new Rect(0, 0, 500, 30), value, value, min, max);
        IEnumerable<char> slots = labels.OrderBy(l => l.bounds.x + l.bounds.y).Select(l => Kind(l) == "main" ? 'M' : 'E');
        return new string([.. slots]);
    }

    /// <summary>
    /// With minimum 1, a value of 4 of 10 fills 3 of 9 icons, or 4 of 10 when counted from zero.
    /// Under Percent an icon of 10 is a tenth of the range, so 100 of 200 fills five. A value of 3
    /// at 2 per icon fills two icons, as 1.5 rounds up. For 5 / 2 = 2.5 icons, LeftToRight shows
    /// three while RightToLeft and BottomToTop show two. An icon value of 0.2 still gives five
    /// icons, not 25.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 10, 1, ValueSetter.Value, false, HUDBarFilling.LeftToRight, true, "MMMMEEEEEE")]
    [InlineData(4, 0, 10, 1, ValueSetter.Value, false, HUDBarFilling.LeftToRight, false, "MMMM")]
    [InlineData(4, 1, 10, 1, ValueSetter.Value, false, HUDBarFilling.LeftToRight, true, "MMMEEEEEE")]
    [InlineData(4, 1, 10, 1, ValueSetter.Value, true, HUDBarFilling.TopToBottom, true, "MMMMEEEEEE")]
    [InlineData(100, 0, 200, 10, ValueSetter.Percent, false, HUDBarFilling.LeftToRight, true, "MMMMMEEEEE")]
    [InlineData(3, 0, 5, 2, ValueSetter.Value, false, HUDBarFilling.LeftToRight, true, "MME")]
    [InlineData(3, 0, 5, 2, ValueSetter.Value, false, HUDBarFilling.RightToLeft, true, "MM")]
    [InlineData(2, 0, 5, 2, ValueSetter.Value, false, HUDBarFilling.BottomToTop, true, "EM")]
    [InlineData(2, 0, 5, 0.2f, ValueSetter.Value, false, HUDBarFilling.LeftToRight, true, "MMEEE")]
    public void IconsCountFromTheMinimumInTheirDirection(float value, float min, float max, float iconValue, ValueSetter setter, bool fromZero,
        HUDBarFilling filling, bool empty, string expected)
    {
        var bar = new ValueBar
        {
            useIcons = true,
            iconValue = iconValue,
            iconSetter = setter,
            iconFromZero = fromZero,
            filling = filling,
            image = [Stage(empty: empty)],
        };
        Assert.Equal(expected, Icons(bar, value, min, max));
    }

    [Fact]
    public void AHugeMaximumShowsAtMostTheIconCapAndSaysSoOnce()
    {
        var bar = new ValueBar { useIcons = true, image = [Stage(empty: true)] };
        var labels = new List<BaseLabel>();
        bar.Create(labels, Bounds, 5, 5, 0, 1_000_000);
        bar.Create(labels, Bounds, 5, 5, 0, 1_000_000);
        // The empty image is on, so every slot yields a label and each of the two calls adds
        // exactly MaxIcons. The warning must not repeat on the second call.
        Assert.Equal(2 * ValueBar.MaxIcons, labels.Count);
        Assert.Single(Logged.Warnings, w => w.Contains("icons", StringComparison.Ordinal));
    }

    [Fact]
    public void IconsOfARisingDisplayShowTheIncreaseAndEachIconMayTakeItsOwnStage()
    {
        var labels = new List<BaseLabel>();
        // The real value is 4 and the display is still at 2, so icons three and four show the
        // increase and the fifth stays empty.
        new ValueBar { useIcons = true, image = [Stage(empty: true, changes: true)] }.Create(labels, Bounds, 4, 2, 0, 5);
        Assert.Equal("main|main|pos|pos|empty", string.Join("|", labels.Select(Kind)));

        labels.Clear();
        // The stage is chosen by the fill of each icon, not of the whole bar. At 2.5 the first two
        // icons are full and take the stage at 100, while the third is half full and takes the
        // stage at 50.
        new ValueBar { useIcons = true, imagesPerIcon = true, image = [Stage(), Stage(50, main: 1)] }.Create(labels, Bounds, 2.5f, 2.5f, 0, 5);
        Assert.Equal("main|main|low", string.Join("|", labels.Select(Kind)));
    }

    [Fact]
    public void CheckImagesPutsTheFirstStageAt100AndNoneAboveItsPredecessor()
    {
        // The first stage is raised from 80 to 100, 90 may stay below it, 95 is cut to its
        // predecessor's 90, and 40 is already lower.
        var bar = new ValueBar { image = [Stage(80), Stage(90), Stage(95), Stage(40)] };
        bar.CheckImages();
        Assert.Equal([100f, 90f, 90f, 40f], bar.image.Select(s => s.percent));
    }

    [Fact]
    public void AStageThatSwitchesOnAnImageItLacksDrawsTheRestAndSaysSoAtLoad()
    {
        // The data switches the empty image on without supplying one. SetData gives the single
        // warning, and Create later draws the main image from its defaults and skips the empty
        // one.
        var stage = new DataObject();
        stage.Set("useEmpty", true);
        var data = new DataObject();
        data.Set("image", new DataObject?[] { stage });
        var bar = new ValueBar();
        bar.SetData(data);
        Assert.Single(Logged.Warnings);

        var labels = new List<BaseLabel>();
        bar.Create(labels, Bounds, 50, 50, 0, 100);
        Assert.Equal("main 0-0.5", Spans(labels));
    }

    // One owner's layout of the bar, as a HUD element lays out inside its store.
    private static List<BaseLabel> InStore(MultiContentStore store, ValueBar bar, Rect bounds, float real, float displayed)
    {
        var labels = new List<BaseLabel>();
        // Enter and Leave must enclose one layout. Leave sits in the finally block so the store is
        // left even when Create throws, and it receives the labels that were laid out.
        store.Enter();
        try
        {
            bar.Create(labels, bounds, real, displayed, 0, 100);
            return labels;
        }
        finally
        {
            store.Leave(labels);
        }
    }

    [Fact]
    public void ABarMadeAgainFromTheSameValuesTakesItsLabelsBackAsItMadeThemAndOtherValuesMakeNewOnes()
    {
        var store = new MultiContentStore();
        var bar = new ValueBar { image = [Stage(empty: true, changes: true)] };
        List<BaseLabel> first = InStore(store, bar, Bounds, 60, 40);
        // Taken before the labels are changed, since the second layout returns these same label
        // objects and their first positions could not be read later.
        string made = Spans(first);
        // Its owner moves and resizes them after the layout.
        first[0].ChangeX(13);
        first[1].SetSize(1, 1);

        List<BaseLabel> again = InStore(store, bar, Bounds, 60, 40);
        Assert.Equal(first, again);
        Assert.Equal(made, Spans(again));

        // A different real value must give new labels, because the earlier ones may still be in
        // use. The two last checks show that other bounds, or another bar with the very same
        // stages, also get labels of their own.
        List<BaseLabel> lower = InStore(store, bar, Bounds, 50, 40);
        Assert.DoesNotContain(first[0], lower);
        Assert.Equal("empty 0.4-1|main 0-0.4|pos 0.4-0.5", Spans(lower));
        Assert.DoesNotContain(lower[0], InStore(store, bar, new Rect(0, 5, 100, 10), 50, 40));
        Assert.DoesNotContain(lower[0], InStore(store, new ValueBar { image = bar.image }, Bounds, 50, 40));
    }
}
