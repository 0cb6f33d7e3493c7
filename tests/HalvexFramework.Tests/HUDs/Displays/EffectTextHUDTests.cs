/*
 * Checks which effects a grid of effect texts shows, in which cell, and with what label. The
 * constructor starts a headless project with seven effects, then makes the hero and the box that
 * the labels are built for. A test gives the hero effects through Add, builds a display with Grid,
 * and compares the name and cell strings that Cells reads off the labels. Older saved data and the
 * fill codes are checked without the grid.
 */
using Engine.Mathematics;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.Status;
using HalvexFramework.Tests.Status.Effects;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;
using static HalvexFramework.Tests.Status.Effects.EffectProject;

namespace HalvexFramework.Tests.HUDs.Displays;

// Effects E0 .. E5 (E5 a blessing, the others ailments) and a hidden one, each cell showing the effect's name.
public sealed class EffectTextHUDTests : HeadlessFixture
{
    private const int Hidden = 6;
    private readonly EffectCombatant hero;
    private readonly GUIBox box;

    public EffectTextHUDTests()
    {
        // The type and the hidden flag are set on the settings before Start receives them, and the
        // hero is made only once the project runs.
        StatusEffectSetting[] effects = [.. Enumerable.Range(0, 7).Select(i => Effect("E" + i))];
        effects[5].typeID = Blessing;
        effects[Hidden].hidden = true;
        Start(effects);
        hero = new EffectCombatant(0, Halvex.Game.ActiveGroup);
        box = new GUIBox(Halvex.GUIBoxes!.Get(0)!);
    }

    /// <summary>
    /// With no spacing the cells divide the element evenly, which Cells relies on to turn a
    /// position back into a column and row.
    /// </summary>
    private static EffectTextHUD Grid(int rows, int columns, ColumnFill fill = ColumnFill.Vertical) => new()
    {
        rows = rows,
        columns = columns,
        columnFill = fill,
        spacing = new Vector2(0, 0),
        content = [new EffectText { text = new TextHUD { text = LanguageTexts.Of("%n") } }],
    };

    /// <summary>
    /// Effect IDs run from 0 to count - 1, so Add(3) gives E0, E1 and E2 in that order.
    /// </summary>
    private void Add(int count)
    {
        for (int i = 0; i < count; i++)
        {
            hero.Status.Effects.Add(i, hero, null, false, false, null);
        }
    }

    // Each cell's effect name with its column and row in a 200 x 40 element.
    private List<string> Cells(EffectTextHUD display)
    {
        display.CreateLabels(box, out List<BaseLabel> labels, hero, new Rect(0, 0, 200, 40));
        // A 2 x 2 grid has cells of 100 x 20, so a label at (100, 20) reads as 1,1. A count of
        // zero or less divides by 1 instead, which lets the tests of such grids run.
        float width = display.columns > 0 ? 200f / display.columns : 1;
        float height = display.rows > 0 ? 40f / display.rows : 1;
        return [.. labels.OfType<TextLabel>().Select(l => $"{l.text}@{(int)(l.bounds.x / width)},{(int)(l.bounds.y / height)}")];
    }

    /// <summary>
    /// Six effects do not fit four cells, so the grid starts at index 3 and ends with E5, leaving
    /// the fourth cell empty rather than wrapping round to E0. Three or four effects fit, and the
    /// index is ignored.
    /// </summary>
    [Theory]
    [InlineData(6, 3, "E3@0,0 E4@1,0 E5@0,1")]
    [InlineData(3, 0, "E0@0,0 E1@1,0 E2@0,1")]
    [InlineData(3, 2, "E0@0,0 E1@1,0 E2@0,1")]
    [InlineData(4, 3, "E0@0,0 E1@1,0 E2@0,1 E3@1,1")]
    public void AGridStartsAtTheCyclingEffectOnlyWhenItHoldsTooFewCells(int effects, int cycle, string expected)
    {
        Add(effects);
        hero.UI.EffectIndex = cycle;
        Assert.Equal(expected, string.Join(" ", Cells(Grid(2, 2))));

        // With noTimeCycle the list starts at E0 even in the case of six effects with index 3.
        EffectTextHUD noCycle = Grid(2, 2);
        noCycle.noTimeCycle = true;
        Assert.StartsWith("E0@0,0", string.Join(" ", Cells(noCycle)), StringComparison.Ordinal);
    }

    [Fact]
    public void VerticalFillGoesRowByRowAndHorizontalColumnByColumn()
    {
        Add(3);
        Assert.Equal(["E0@0,0", "E1@1,0", "E2@0,1"], Cells(Grid(2, 2)));
        Assert.Equal(["E0@0,0", "E1@0,1", "E2@1,0"], Cells(Grid(2, 2, ColumnFill.Horizontal)));
    }

    /// <summary>
    /// A zero or negative count on either side gives an empty label list, although the hero has
    /// three effects.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 0)]
    [InlineData(-1, 3)]
    public void AGridWithoutRowsOrColumnsShowsNoCells(int rows, int columns)
    {
        Add(3);
        Assert.Empty(Cells(Grid(rows, columns)));
    }

    [Fact]
    public void OneEffectFillsTheElementAndFallsBackToTheFirstPastTheEffects()
    {
        Add(3);
        EffectTextHUD one = Grid(1, 1);
        one.one = true;
        hero.UI.EffectIndex = 2;
        Assert.Equal(["E2@0,0"], Cells(one));
        // The test leaves the index at 2 while only E0 and E1 remain, so the index now points past
        // the end and the first effect is shown.
        hero.Status.Effects.Remove(2, true, true, null);
        Assert.Equal(["E0@0,0"], Cells(one));
    }

    [Fact]
    public void LimitedAndCombinedEffectsAndTooltips()
    {
        Add(6);
        // Seven effects are now on the hero and the grids have eight cells, so an effect missing
        // below was filtered out and not cut off for lack of room.
        hero.Status.Effects.Add(Hidden, hero, null, false, false, null);
        EffectTextHUD limited = Grid(1, 8);
        limited.limitDisplay = true;
        limited.limitEffectType = [Blessing];
        Assert.Equal(["E5@0,0"], Cells(limited));
        // An empty list of types lets nothing through; it does not mean that there is no limit.
        limited.limitEffectType = [];
        Assert.Empty(Cells(limited));

        EffectTextHUD all = Grid(1, 8);
        Assert.Equal(6, Cells(all).Count);
        // Each label is now wrapped in a TooltipLabel that carries the StatusEffect of its cell.
        all.enableTooltip = true;
        all.CreateLabels(box, out List<BaseLabel> labels, hero, new Rect(0, 0, 200, 40));
        Assert.All(labels, l => Assert.IsType<TooltipLabel>(l));
        Assert.Equal("E0", ((StatusEffect)((TooltipLabel)labels[0]).tooltip!).GetName());
    }

    [Fact]
    public void OlderDataHeldOneTextThatBecomesAnotherEffectText()
    {
        // The older form has a single object under "text", and loading it must give exactly one
        // entry in content.
        var text = new DataObject();
        text.Set("text", new[] { "%n" });
        var data = new DataObject();
        data.Set("text", text);
        var display = new EffectTextHUD();
        display.SetData(data);
        Assert.Equal("%n", Assert.Single(display.content).text.GetText());
    }

    [Fact]
    public void EveryEffectCodeHasItsCase()
    {
        // The fill values are built from a live effect, so the hero needs one first.
        Add(1);
        FillCases.EveryCodeHasItsCase<EffectFillCode, EffectFillValues>(EffectFillValues.Codes, new EffectFillValues(hero.Status.Effects.Item(0), "-"));
    }
}
