/*
 * Lays out HUD elements without a running engine and checks the sample content they show in place
 * of live game data. The constructor starts the framework and fills its lists with a few known
 * records, which the previews pick up by index. Each test then lays out one kind of element and
 * reads back its text, positions or bar width.
 */
using Engine.Mathematics;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.HUDs;

// HUD elements laid out outside play, as the editor previews them: scene object 0 is the Well (type Landmark,
// "Deep water"), combatant definition 0 the Slime.
public sealed class HUDEditorPreviewTests : IDisposable
{
    /// <summary>
    /// Held as a field rather than inherited, because the class needs the fixture without its
    /// engine start. Dispose must therefore pass the call on.
    /// </summary>
    private readonly HeadlessFixture fixture = new(startEngine: false);
    private readonly GUIBox box;

    public HUDEditorPreviewTests()
    {
        // The framework has to start first, since the lists filled below belong to it.
        fixture.StartFramework();
        Halvex.SceneObjectTypes!.data = [new SceneObjectType("Landmark")];
        var well = new SceneObject("Well");
        // The description is set for each language, so the test does not depend on which one is
        // active.
        foreach (LanguageInfo info in well.languageInfo!)
        {
            info.description = "Deep water";
        }
        Halvex.SceneObjects!.data = [well, new SceneObject("Gate")];
        Halvex.SceneObjects.SetRealIDs();
        Halvex.Combatants!.data = [new CombatantSetting("Slime")];
        Halvex.Combatants.SetRealIDs();
        // The padding leaves 380 - 20 = 360 by 40 - 10 = 30 units, the same size as the content
        // rects the tests pass in.
        box = new GUIBox(new GUIBoxSetting { boxBounds = new Rect(0, 0, 380, 40), boxPadding = new Vector4(10, 5, 10, 5) });
    }

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Joins the text labels in list order and skips other labels. A missing list reads as empty
    /// text, just like a list without text.
    /// </summary>
    private static string Text(IEnumerable<BaseLabel>? labels) => string.Concat((labels ?? []).OfType<TextLabel>().Select(l => l.text));

    [Fact]
    public void AnInteractionElementFillsItsPlaceholdersFromSceneObjectZero()
    {
        var element = new HUDInteraction
        {
            text = LanguageTexts.Of("%n (%tn): %d"),
            bounds = new HUDElementBounds { width = 300, isPercentWidth = false },
        };
        var content = new MultiHUDContent(element);

        // There is no interaction outside play. The cast is needed to choose the overload for a
        // bare null.
        content.UpdateContent(box, (BaseInteraction?)null, new Rect(0, 0, 360, 30), new Rect(0, 0, 360, 30));

        Assert.Equal("Well (Landmark): Deep water", Text(content.label));
    }

    [Fact]
    public void ACompassPreviewPlacesTheThreeTargetSamplesBesideTheCardinals()
    {
        static HUDNavigation Element(HUDNavigationType type) => new()
        {
            type = type,
            bounds = new Rect(0, 0, 40, 20),
            content = [new NavigationLabelHUD { bounds = new Rect(0, 0, 40, 20), text = new TextHUD { text = LanguageTexts.Of("[%n]") } }],
        };
        HUDNavigation north = Element(HUDNavigationType.North);
        HUDNavigation marker = Element(HUDNavigationType.NavigationMarker);
        var setting = new NavigationHUDSetting
        {
            // 180 degrees on 360 units: 2 units a degree, the forward direction at 180.
            navDisplayRange = 180,
            element = [north, Element(HUDNavigationType.Interaction), Element(HUDNavigationType.Combatant), marker, Element(HUDNavigationType.East)],
        };
        var content = new NavigationHUDContent(setting);

        content.Init(box);

        // At 2 units a degree, East at 90 degrees lies at 180 + 180 = 360. The samples sit at +20
        // degrees (220), -20 degrees (140) and -60 degrees (60). Only the interaction and the
        // combatant have a name to show.
        Assert.Equal([(180f, "[]"), (220f, "[Well]"), (140f, "[Slime]"), (60f, "[]"), (360f, "[]")],
            content.Content.Select(e => (e.Position.x, Text(e.Look.label))));
        // Each sample has a look of its own; the shared looks of play stay unmade.
        Assert.Null(north.HUDContent);
        Assert.Null(marker.HUDContent);
    }

    /// <summary>
    /// One stage with only its main image, so a drawn bar consists of exactly one label.
    /// </summary>
    private static ValueBar Bar() => new() { image = [new ValueBarImage { image = new BarImage() }] };

    /// <summary>
    /// NaN marks a type that has no bar value, for which the label list must stay null.
    /// </summary>
    [Theory]
    [InlineData(HUDShortcutValueType.LevelPoints, 10f)]
    [InlineData(HUDShortcutValueType.Durability, 50f)]
    [InlineData(HUDShortcutValueType.Information, float.NaN)]
    public void ATooltipBarPreviewShowsItsSampleValueOfAHundred(HUDShortcutValueType type, float filled)
    {
        var element = new HUDTooltip { useBar = true, barType = type, bar = Bar() };
        List<BaseLabel>? labels = null;

        element.CreateLabelsEditor(box, ref labels, null, new Rect(0, 0, 200, 10));

        if (float.IsNaN(filled))
        {
            Assert.Null(labels);
        }
        else
        {
            // The bar is 200 wide for a maximum of 100, so a sample of 10 is 20 units wide and one
            // of 50 is 100.
            Assert.Equal(filled * 2, Assert.Single(labels!).bounds.width, 3);
        }
    }

    [Fact]
    public void ATooltipTextPreviewShowsANewStackOfTheFirstItemWithTheOtherKindsCodesEmptied()
    {
        Halvex.Items!.data = [new HalvexFramework.InventorySystem.Item("Potion")];
        Halvex.Items.SetRealIDs();
        var element = new HUDTooltip
        {
            infoText = new TextHUD { text = LanguageTexts.Of("%n<%l%md%sc%p>") },
            bounds = new HUDElementBounds { width = 300, isPercentWidth = false },
        };
        var content = new MultiHUDContent(element);

        content.UpdateContent(box, new Rect(0, 0, 360, 30), new Rect(0, 0, 360, 30));

        // Only the name code has a value for an item. The other codes vanish, while the literal
        // angle brackets around them stay.
        Assert.Equal("Potion<>", Text(content.label));
    }
}
