/*
 * Checks the texts, formats and positions that the attack attribute, defence attribute and defence
 * ID displays produce for one combatant. The constructor rebuilds the project's attributes and
 * makes the hero from them; a test then sets values, a preview or a bestiary entry and has the
 * labels created through Labels or IDs. Labels are built from the state at the time of the call,
 * so a test can change the hero, the settings or the display and simply ask again. Text codes in
 * the displays stand for parts such as the name (%n), the value (%) and the change (%c).
 */
using Engine.Mathematics;
using HalvexFramework.Bestiary;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.Status;
using HalvexFramework.Tests.Bestiary;
using HalvexFramework.Tests.Combatants;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.Status.StatusProject;

namespace HalvexFramework.Tests.HUDs.Displays;

// The status project's attack attribute "Element" given four sub-attributes (Fire, Ice, Wind, Earth), the Hero's values
// set per test; its defence attribute "Armour" (Cloth, Plate) and a second defence attribute "Aura" (Light, Dark).
public sealed class AttributeHUDTests : HeadlessFixture
{
    private static readonly Rect Bounds = new(0, 0, 300, 30);
    private readonly Combatant hero;
    private readonly GUIBox box;

    public AttributeHUDTests()
    {
        Start();
        AttackAttributeSetting element = Halvex.AttackAttributes!.Get(0)!;
        element.attribute = [.. new[] { "Fire", "Ice", "Wind", "Earth" }.Select(name => CombatantProject.Named(new AttackSubAttribute(), name))];
        element.RealID = 0;
        DefenceAttributeSetting aura = CombatantProject.Named(new DefenceAttributeSetting { attribute = [CombatantProject.Named(new DefenceSubAttribute(), "Light"), CombatantProject.Named(new DefenceSubAttribute(), "Dark")] }, "Aura");
        // Armour fills the first two places with one and the same object, so a change to it shows
        // at both. Aura sits at 2, which makes its index differ from the sub-attribute index 1
        // used with it; a display mixing up the two would be noticed.
        Halvex.DefenceAttributes!.data = [Halvex.DefenceAttributes.Get(0)!, Halvex.DefenceAttributes.Get(0)!, aura];
        Halvex.DefenceAttributes.SetRealIDs();
        // Made after the attributes are set up, as its status has to hold values for the four
        // attack sub-attributes and for defence attribute 2.
        hero = Made(0);
        box = new GUIBox(Halvex.GUIBoxes!.Get(0)!);
    }

    /// <summary>
    /// Colour 4 marks a preview's increase and colour 3 a decrease, so a label's colorID tells
    /// which format was chosen.
    /// </summary>
    private static AtkAttrHUD Attack(string text, HUDStatusOrigin origin = HUDStatusOrigin.Current) => new()
    {
        origin = origin,
        usePreviewBlink = false,
        text = new StatusTextHUD { text = LanguageTexts.Of(text) },
        previewPositiveFormat = new TextFormat(4, 1),
        previewNegativeFormat = new TextFormat(3, 1),
    };

    private List<BaseLabel> Labels(AtkAttrHUD display, bool isBestiary = false)
    {
        display.CreateLabels(box, out List<BaseLabel> labels, hero, isBestiary, Bounds);
        return labels;
    }

    /// <summary>
    /// Joins the text labels alone; labels of other kinds are left out, and breaks between labels
    /// are not visible in the result.
    /// </summary>
    private static string Text(List<BaseLabel> labels) => string.Concat(labels.OfType<TextLabel>().Select(l => l.text));

    /// <summary>
    /// Takes one value for each sub-attribute, in their order. Each is the whole previewed value
    /// and not a difference: 150 against the hero's 100 shows as a change of 50.
    /// </summary>
    private void PreviewAttack(params float[] values)
    {
        var preview = new StatusPreview(hero);
        preview.atkAttr[0].bonus = values;
        hero.Status.SetPreview(preview);
    }

    [Fact]
    public void GroupInfoShowsTheAttributeAndDropsTheValueSign()
    {
        AtkAttrHUD display = Attack("%n:%");
        display.groupInfo = true;
        // For the group the name comes from the attribute itself, and % is replaced by nothing
        // since there is no single value to show.
        Assert.Equal("Element:", Text(Labels(display)));
    }

    [Fact]
    public void APreviewsChangeIsCutTowardsZeroAndTheValueFollowsThePattern()
    {
        hero.Status.GetAttackAttribute(0)!.SetValue(1, 1.5f);
        PreviewAttack(100, 2.25f, 100, 100);
        AtkAttrHUD display = Attack("%n %|%c", HUDStatusOrigin.Preview);
        display.id2 = 1;
        List<BaseLabel> labels = Labels(display);
        // From 1.5 to 2.25 the change is 0.75 and shows as 0. The format still comes from the
        // uncut change, so the label has the colour of an increase.
        Assert.Equal("Ice 2|0", Text(labels));
        Assert.All(labels.OfType<TextLabel>(), l => Assert.Equal(4, l.textFormat.colorID));

        // From 0 to -0.75 the change must show as 0. Rounding down would give -1, and a leftover
        // sign would give -0; neither ends in "|0".
        PreviewAttack(100, -0.75f, 100, 100);
        hero.Status.GetAttackAttribute(0)!.SetValue(1, 0);
        Assert.EndsWith("|0", Text(Labels(display)));
    }

    [Fact]
    public void AnUnchangedPreviewUsesTheAttributesOwnNoChangeTextsOrThePreviewSettings()
    {
        // The hero's values are 100 already, so nothing changes and the plain number and 0 are
        // shown until a no-change text is switched on.
        PreviewAttack(100, 100, 100, 100);
        AtkAttrHUD display = Attack("%|%c", HUDStatusOrigin.Preview);
        Assert.Equal("100|0", Text(Labels(display)));

        PreviewSettings settings = Halvex.MenuSettings!.preview;
        (settings.atkAttrUseNoChangeValueText, settings.atkAttrNoChangeValueText) = (true, LanguageTexts.Of("(%)"));
        (settings.atkAttrUseNoChangeChangeText, settings.atkAttrNoChangeChangeText) = (true, LanguageTexts.Of("-"));
        Assert.Equal("(100)|-", Text(Labels(display)));

        AttackAttributeSetting own = Halvex.AttackAttributes!.Get(0)!;
        (own.previewOwnNoChangeValueText, own.previewUseNoChangeValueText, own.previewNoChangeValueText) = (true, true, LanguageTexts.Of("=%"));
        // The attribute now uses its own change text but has not switched one on. That still shuts
        // out the "-" of the preview settings, so the plain 0 is back.
        own.previewOwnNoChangeChangeText = true;
        Assert.Equal("=100|0", Text(Labels(display)));

        // The display's own switch comes before both the attribute and the settings: the value
        // text "=%" is no longer used.
        display.previewUseNoChangeValueText = false;
        Assert.Equal("100|0", Text(Labels(display)));
    }

    // Fire 10, Ice 99, Wind 10, Earth 10; the list shows the values of 10.
    private AtkAttrHUD TensList()
    {
        AttackAttribute values = hero.Status.GetAttackAttribute(0)!;
        for (int i = 0; i < 4; i++)
            values.SetValue(i, i == 1 ? 99 : 10);
        AtkAttrHUD display = Attack("%n");
        display.list = true;
        (display.checkAttributeValue, display.listCheck, display.listValue) = (true, VariableValueCheck.IsEqual, 10);
        return display;
    }

    /// <summary>
    /// Rows are 30 high. Ice fails the check: Wind and Earth move up to 30 and 60, or stay at 60
    /// and 90 when each entry keeps the row of its index.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 0f, 30f, 60f })]
    [InlineData(true, new[] { 0f, 60f, 90f })]
    public void AListSkipsWhatFailsItsCheckUnlessPositionsAreKept(bool keep, float[] rows)
    {
        AtkAttrHUD display = TensList();
        display.keepListPosition = keep;
        List<BaseLabel> labels = Labels(display);
        Assert.Equal(["Fire", "Wind", "Earth"], labels.OfType<TextLabel>().Select(l => l.text));
        Assert.Equal(rows, labels.Select(l => l.bounds.y - labels[0].bounds.y));
    }

    [Fact]
    public void SetSizeSizesTheListsEntriesButNotASingleSubAttribute()
    {
        AtkAttrHUD display = TensList();
        (display.setSize, display.size) = (true, new Vector2(30, 20));
        List<BaseLabel> listed = Labels(display);
        // At a width of 30 the names no longer fit into one label each, so more labels than the
        // three entries show that the size was used. The message is for the case that it was not.
        Assert.True(listed.Count > 3, "the entries keep the element's width");
        // Half a unit is allowed for rounding in the text layout.
        Assert.All(listed, l => Assert.True(l.bounds.x + l.bounds.width <= 30.5f));

        // The same size is still set, but outside a list Earth comes as one label, laid out in the
        // full width of the bounds.
        display.list = false;
        display.id2 = 3;
        Assert.Equal("Earth", Assert.IsType<TextLabel>(Assert.Single(Labels(display))).text);
    }

    [Fact]
    public void AnEntryNotKnowingTheSubAttributeShowsTheBestiaryTextAndTheOwnFormat()
    {
        PreviewAttack(100, 150, 100, 100);
        AtkAttrHUD display = Attack("%n %|%c", HUDStatusOrigin.Preview);
        display.id2 = 1;
        // The entry starts out knowing nothing. It can be changed afterwards, and the next labels
        // follow it.
        BestiaryEntry entry = KnownEntries.Know(hero, new BestiaryStatus());
        List<BaseLabel> labels = Labels(display, isBestiary: true);
        // Only the value is hidden: the name and the change of 50 stay readable. The colour is the
        // text's own 0 and not the 4 an increase would otherwise get.
        Assert.Equal("Ice ???|50", Text(labels));
        Assert.All(labels.OfType<TextLabel>(), l => Assert.Equal(0, l.textFormat.colorID));

        entry.status!.attackAttribute[0].attribute[1] = true;
        Assert.Equal("Ice 150|50", Text(Labels(display, isBestiary: true)));
    }

    private List<BaseLabel> Labels(DefAttrHUD display, bool isBestiary = false)
    {
        display.CreateLabels(box, out List<BaseLabel> labels, hero, isBestiary, Bounds);
        return labels;
    }

    // Aura's Dark; the attack attribute's Ice has another value, so a display reading the wrong side shows it.
    private DefAttrHUD Dark(string text, HUDStatusOrigin origin = HUDStatusOrigin.Current)
    {
        hero.Status.GetAttackAttribute(0)!.SetValue(1, 99);
        hero.Status.GetDefenceAttribute(2)!.SetValue(1, 30);
        return new DefAttrHUD
        {
            origin = origin,
            usePreviewBlink = false,
            id = 2,
            id2 = 1,
            text = new StatusTextHUD { text = LanguageTexts.Of(text) },
        };
    }

    [Fact]
    public void TheDefenceDisplayShowsTheDefenceSubAttributeAndAnEntryNotKnowingItTheDefenceUnknownText()
    {
        // The attack side answers "???" in the test above, so a text set for defence alone shows
        // which of the two settings is read.
        Halvex.Game.Bestiary.Settings.defenceAttribute.unknownText = LanguageTexts.Of("(hidden)");
        DefAttrHUD display = Dark("%n %");
        Assert.Equal("Dark 30", Text(Labels(display)));

        BestiaryEntry entry = KnownEntries.Know(hero, new BestiaryStatus());
        Assert.Equal("Dark (hidden)", Text(Labels(display, isBestiary: true)));
        entry.status!.defenceAttribute[2].attribute[1] = true;
        Assert.Equal("Dark 30", Text(Labels(display, isBestiary: true)));
    }

    [Fact]
    public void AnUnchangedDefencePreviewUsesTheDefenceNoChangeTextsOfThePreviewSettings()
    {
        DefAttrHUD display = Dark("%|%c", HUDStatusOrigin.Preview);
        // Made after Dark has set the value to 30, so the preview holds the same 30 and counts as
        // unchanged.
        hero.Status.SetPreview(new StatusPreview(hero));
        // The attack text "atk" is a decoy: it would appear if the display read the attack half of
        // the settings.
        PreviewSettings settings = Halvex.MenuSettings!.preview;
        (settings.atkAttrUseNoChangeValueText, settings.atkAttrNoChangeValueText) = (true, LanguageTexts.Of("atk"));
        (settings.defAttrUseNoChangeValueText, settings.defAttrNoChangeValueText) = (true, LanguageTexts.Of("(%)"));
        (settings.defAttrUseNoChangeChangeText, settings.defAttrNoChangeChangeText) = (true, LanguageTexts.Of("-"));

        Assert.Equal("(30)|-", Text(Labels(display)));
    }

    private List<BaseLabel> IDs(DefIDHUD display, bool isBestiary = false)
    {
        display.CreateLabels(box, out List<BaseLabel> labels, hero, isBestiary, Bounds);
        return labels;
    }

    /// <summary>
    /// The attack attribute has sub-attributes 0 to 3, and the defence attributes run from 0 to 2,
    /// so 3 is the first index outside them. A negative index counts as outside too.
    /// </summary>
    [Theory]
    [InlineData(false, 5, 0)]
    [InlineData(false, 0, 7)]
    // The defence attribute a single defence ID display shows.
    [InlineData(true, 3, 0)]
    [InlineData(true, -1, 0)]
    public void AnAttributeOrSubAttributeOutsideItsListShowsNothingAndIsSaidOnce(bool defenceID, int id, int id2)
    {
        var data = new DataObject();
        data.Set("list", false);
        data.Set("id", id);
        data.Set("id2", id2);
        BaseData display = defenceID ? new DefIDHUD() : new AtkAttrHUD();
        display.SetData(data);
        // Counted before anything is drawn, so the warning comes from reading the data; drawing
        // then just gives an empty list.
        Assert.Single(Logged.Warnings);
        Assert.Empty(display is DefIDHUD ids ? IDs(ids) : Labels((AtkAttrHUD)display));
    }

    [Fact]
    public void ADefenceIDListHidingUnchangedIDsDrawsTheChangedOneAtItsOwnIndex()
    {
        var preview = new StatusPreview(hero);
        // Changes the choice of the third defence attribute, Aura, from Light to Dark and leaves
        // the others as they are.
        preview.defIDs[2] = 1;
        hero.Status.SetPreview(preview);
        var display = new DefIDHUD
        {
            origin = HUDStatusOrigin.PreviewHideNoChange,
            usePreviewBlink = false,
            previewFormat = new TextFormat(5, 1),
            text = new StatusTextHUD { text = LanguageTexts.Of("%an:%n") },
        };
        List<BaseLabel> labels = IDs(display);
        TextLabel shown = Assert.IsType<TextLabel>(Assert.Single(labels));
        Assert.Equal(("Aura:Dark", 5), (shown.text, shown.textFormat.colorID));
        display.origin = HUDStatusOrigin.Current;
        // With the origin Current the list is complete and its first label marks row 0. Aura,
        // shown alone before, was on row 2, so hidden entries leave their rows free.
        Assert.Equal(2 * 30, shown.bounds.y - IDs(display)[0].bounds.y);
    }

    [Fact]
    public void ADefenceIDTheBestiaryDoesNotKnowNamesTheAttributeButNotTheChoice()
    {
        var display = new DefIDHUD { list = false, text = new StatusTextHUD { text = LanguageTexts.Of("%an:%n|%d|%i") } };
        KnownEntries.Know(hero, new BestiaryStatus());
        // %an is the attribute and stays readable, while %n, the choice, is replaced. %d and %i
        // give nothing, which leaves the two bars.
        Assert.Equal("Armour:???||", Text(IDs(display, isBestiary: true)));
        Assert.Equal("Armour:Cloth||", Text(IDs(display)));
        display.text = new StatusTextHUD { text = LanguageTexts.Of("%d") };
        Halvex.DefenceAttributes!.Get(0)!.attribute[0].languageInfo![0].description = "Soft";
        Assert.Equal("Soft", Text(IDs(display)));
        // A description has no unknown text to stand in for it, so a display of %d alone creates
        // no label at all.
        Assert.Empty(IDs(display, isBestiary: true));
    }
}
