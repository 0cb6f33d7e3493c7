/*
 * Checks the displays of what a combatant wears, its AI behaviour slots, research, actions per
 * turn, action time and grid move range. Each test puts a fresh hero into a state, has one display
 * create its labels within the same bounds and compares their texts, rows or formats. Displays
 * that have nothing to show must still hand out an empty list. Previews go through the hero's
 * status, so they have to be set before the labels are created.
 */
using Engine.Mathematics;
using HalvexFramework.AI;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.Tests.AI;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.InventorySystem.EquipmentProject;

namespace HalvexFramework.Tests.HUDs.Displays;

// The equipment project's Hero (parts Hand, Off and Body) with three empty AI behaviour slots and the AI content
// project's behaviours; what it wears and holds is set per test.
public sealed class CombatantContentDisplayTests : HeadlessFixture
{
    private static readonly Rect Bounds = new(0, 0, 400, 30);
    private readonly GUIBox box;

    public CombatantContentDisplayTests()
    {
        // The slots are part of the combatant's definition and have to be there before a hero is
        // made from it; the extra files bring the behaviours that go into them.
        Start(null, definitions => definitions[0].aiBehaviourSlot = [new() { unequip = true }, new() { unequip = true }, new() { unequip = true }],
            AIContentProject.Files());
        box = new GUIBox(Halvex.GUIBoxes!.Get(0)!);
    }

    private static StatusTextHUD Text(string text) => new() { text = LanguageTexts.Of(text) };

    /// <summary>
    /// The bar in a result stands either between two labels or for one written in the display's own
    /// text, so the expected strings have to be read together with that text.
    /// </summary>
    private static string Shown(List<BaseLabel> labels) => string.Join("|", labels.OfType<TextLabel>().Select(l => l.text));

    private List<BaseLabel> Labels(EquipmentHUD display, Combatant hero)
    {
        display.CreateLabels(box, out List<BaseLabel> labels, hero, false, Bounds);
        return labels;
    }

    /// <summary>
    /// Equips the pieces in the order given. A piece that is refused fails the test right here and
    /// not later through a puzzling label.
    /// </summary>
    private static Combatant Wearing(params (int Part, EquipSet Set, int ID)[] pieces)
    {
        Combatant hero = Hero();
        foreach ((int part, EquipSet set, int id) in pieces)
            Assert.True(hero.Equipment.Equip(part, new EquipShortcut(set, id, 1, 1), null, null, false));
        return hero;
    }

    /// <summary>
    /// The vest goes from 10 down to 2.5 in every case. For the axe and the empty part the two
    /// durability codes give nothing, and only the spaces between them remain; a value taken from
    /// the wrong part would show up there.
    /// </summary>
    [Theory]
    [InlineData(Body, "Body Vest 2.5 10.0")]
    [InlineData(Hand, "Hand Axe  ")]
    [InlineData(Off, "Off Empty  ")]
    public void TheDurabilityTextNeedsAPieceWithDurability(int part, string expected)
    {
        Combatant hero = Wearing((Body, EquipSet.Armor, Vest), (Hand, EquipSet.Weapon, Axe));
        hero.Equipment[Body].Equipment!.ChangeDurability(hero, 7.5f, SimpleOperator.Sub);
        var display = new EquipmentHUD { list = false, id = part, text = Text("%pn %n %ed1 %md1") };
        // The labels may hold non-breaking spaces, which are turned into plain ones for the
        // comparison.
        Assert.Equal(expected, Shown(Labels(display, hero)).Replace("\u00a0", " "));
    }

    [Fact]
    public void APieceThatLevelsShowsItsLevelPointsAsTextAndBar()
    {
        Combatant hero = Wearing((Hand, EquipSet.Weapon, Sword));
        var text = new EquipmentHUD { list = false, id = Hand, text = Text("%l/%ml %rl") };
        // At 0 of 2 points, 2 remain. The bar below shows the same points, as its type is not set.
        Assert.Equal("0/2 2", Shown(Labels(text, hero)));

        var bar = new EquipmentHUD { list = false, id = Hand, useBar = true, bar = new ValueBar() };
        Assert.NotEmpty(Labels(bar, hero));
        bar.barType = HUDShortcutValueType.Durability;
        // The sword has level points but no durability, so the bar has no range to draw; on Body
        // there is no piece at all.
        Assert.Empty(Labels(bar, hero));
        bar.id = Body;
        Assert.Empty(Labels(bar, hero));
    }

    /// <summary>
    /// Off is the part made unavailable. Left out, it gives up its row and Body moves from 60 to
    /// 30; otherwise it is listed like the others.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "Hand", "Body" }, new[] { 0f, 30f })]
    [InlineData(false, new[] { "Hand", "Off", "Body" }, new[] { 0f, 30f, 60f })]
    public void AListOfAvailablePartsOnlyPlacesThemOneAfterTheOther(bool onlyAvailable, string[] parts, float[] rows)
    {
        Combatant hero = Hero();
        hero.Setting.equipment!.equipPart = [true, false, true];
        // The hero already exists, so a change to its setting counts only once the available parts
        // are checked again.
        hero.Equipment.CheckAvailableParts(false);
        var display = new EquipmentHUD { onlyAvailable = onlyAvailable, text = Text("%pn") };
        List<BaseLabel> labels = Labels(display, hero);
        Assert.Equal(parts, labels.OfType<TextLabel>().Select(l => l.text));
        Assert.Equal(rows, labels.Select(l => l.bounds.y - labels[0].bounds.y));
    }

    /// <summary>
    /// The key names the entry that is wrong: either a part index past the three parts, or a bar
    /// switched on without any bar data. In the second case the index in the row is not used and
    /// Hand is shown.
    /// </summary>
    [Theory]
    [InlineData("id", 5, false)]
    [InlineData("useBar", 1, true)]
    public void APartOutsideThePartsOrAMissingBarShowsNothingAndIsSaidAtLoad(string key, int id, bool useBar)
    {
        var data = new DataObject();
        data.Set("list", false);
        data.Set("id", key == "id" ? id : Hand);
        data.Set("useBar", useBar);
        var display = new EquipmentHUD();
        display.SetData(data);
        Assert.Single(Logged.Warnings);
        // Hand holds an axe, so the empty result is due to the bad data and not to an empty part.
        Assert.Empty(Labels(display, Wearing((Hand, EquipSet.Weapon, Axe))));
    }

    // Slots: empty, Guard, Rush.
    [Theory]
    [InlineData(true, "Guard 1|Rush 2", new[] { 0f, 30f })]
    [InlineData(false, "Empty 0|Guard 1|Rush 2", new[] { 0f, 30f, 60f })]
    public void ShownAISlotsLeaveNoGapsAndCountFromTheSlotIndex(bool hideEmpty, string expected, float[] rows)
    {
        Combatant hero = Hero();
        hero.AI.AIBehaviourSlot[1].AIBehaviour = new AIBehaviourShortcut(AIContentProject.Guard, 1);
        hero.AI.AIBehaviourSlot[2].AIBehaviour = new AIBehaviourShortcut(AIContentProject.Rush, 1);
        var display = new AIBehaviourHUD { hideEmptySlots = hideEmpty, text = Text("%n %") };
        display.CreateLabels(box, out List<BaseLabel> labels, hero, Bounds);
        // The number is the slot's index and not the row: with the empty slot hidden, Guard moves
        // up to the first row but keeps its 1.
        Assert.Equal(expected, Shown(labels).Replace("\u00a0", " "));
        Assert.Equal(rows, labels.Select(l => l.bounds.y - labels[0].bounds.y));

        // Index 5 is outside the three slots and gives an empty list, not an exception.
        display = new AIBehaviourHUD { list = false, slotIndex = 5, text = Text("%n") };
        display.CreateLabels(box, out labels, hero, Bounds);
        Assert.Empty(labels);
    }

    [Fact]
    public void ABehavioursOwnNameAndTypeShow()
    {
        Combatant hero = Hero();
        var rush = new AIBehaviourShortcut(AIContentProject.Rush, 1);
        // The name set on this one shortcut takes the place of the behaviour's own name, while the
        // type name is still that of the behaviour.
        rush.SetName("Charge");
        hero.AI.AIBehaviourSlot[0].AIBehaviour = rush;
        // The slot index 0 plus slotIndexDisplay gives the 1 at the end of the text, which allows
        // counting from 1.
        var display = new AIBehaviourHUD { list = false, slotIndexDisplay = 1, text = Text("%tn:%n:%") };
        display.CreateLabels(box, out List<BaseLabel> labels, hero, Bounds);
        Assert.Equal("Leaf:Charge:1", Shown(labels));
    }

    /// <summary>
    /// Both the switch and a text are needed; a missing text is passed over without an error.
    /// </summary>
    [Theory]
    [InlineData(false, true, "")]
    [InlineData(true, true, "Nothing researched")]
    [InlineData(true, false, "")]
    public void NoResearchShowsItsTextOnlyWhenAskedAndGiven(bool show, bool given, string expected)
    {
        var display = new ResearchItemHUD { showNoResearch = show, noResearchText = given ? Text("Nothing researched") : null };
        display.CreateLabels(box, out List<BaseLabel> labels, Bounds, Hero());
        Assert.Equal(expected, Shown(labels));
    }

    /// <summary>
    /// Sets the actions and the used ones first and makes the preview after them, so that it
    /// differs from the hero just in the used actions. Without a preview value none is set.
    /// </summary>
    private static void Battle(Combatant hero, float actions, float used, float? previewUsed)
    {
        hero.Battle.ActionBar = actions;
        hero.Battle.UsedActionBar = used;
        if (previewUsed is { } preview)
            hero.Status.SetPreview(new StatusPreview(hero) { usedActionBar = preview });
    }

    /// <summary>
    /// Of 3 actions 2 are used and 1 is left. Inverting swaps what %u and %r show, while % stays at
    /// the total of 3.
    /// </summary>
    [Theory]
    [InlineData(false, "%u|%|%r", "2|3|1")]
    [InlineData(true, "%u|%|%r", "1|3|2")]
    public void UsedOrLeftActions(bool invert, string text, string expected)
    {
        Combatant hero = Hero();
        Battle(hero, 3, 2, null);
        var display = new ActionsPerTurnHUD { invertUsedActions = invert, text = Text(text) };
        display.CreateLabels(box, out List<BaseLabel> labels, hero, Bounds);
        Assert.Equal(expected, Shown(labels));
    }

    /// <summary>
    /// The format follows the used actions even when the number shown is what is left: from 1 to 2
    /// used the text goes down from 2 to 1, but it still takes the colour for more, 4. From 2 to 1
    /// used it takes 3.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 2, 4)]
    [InlineData(true, 1, 2, 4)]
    [InlineData(true, 2, 1, 3)]
    public void APreviewedActionCostTakesTheFormatOfMoreOrFewerUsedActions(bool invert, float used, float previewUsed, int colour)
    {
        Combatant hero = Hero();
        Battle(hero, 3, used, previewUsed);
        var display = new ActionsPerTurnHUD
        {
            invertUsedActions = invert,
            origin = HUDStatusOrigin.PreviewHideNoChange,
            usePreviewBlink = false,
            text = Text("%u"),
            previewPositiveFormat = new TextFormat(4, 1),
            previewNegativeFormat = new TextFormat(3, 1),
        };
        display.CreateLabels(box, out List<BaseLabel> labels, hero, Bounds);
        TextLabel shown = Assert.IsType<TextLabel>(Assert.Single(labels));
        Assert.Equal(((invert ? 3 - previewUsed : previewUsed).ToString(System.Globalization.CultureInfo.InvariantCulture), colour), (shown.text, shown.textFormat.colorID));

        // A preview equal to the current use is no change, and with this origin the display then
        // shows nothing at all.
        hero.Status.SetPreview(new StatusPreview(hero) { usedActionBar = used });
        display.CreateLabels(box, out labels, hero, Bounds);
        Assert.Empty(labels);
    }

    [Theory]
    [InlineData(false, "10.0|25.0|2.5")]
    [InlineData(true, "10.0|75.0|7.5")]
    public void ActionTimeLeftOrUsed(bool invert, string expected)
    {
        Combatant hero = Hero();
        hero.Battle.ActionTime = 10;
        // The first assignment leaves 10 as the maximum, and this one lowers only the time left:
        // 2.5 of 10 is 25 percent. Inverted, the used 7.5 and 75 percent are shown.
        hero.Battle.ActionTime = 2.5f;
        var display = new ActionTimeHUD { invertTime = invert, text = Text("%m|%p|%") };
        display.CreateLabels(box, out List<BaseLabel> labels, hero, Bounds);
        Assert.Equal(expected, Shown(labels));
    }

    [Fact]
    public void AGridMoveRangePreviewShowsTheLowerRangeAndABarOfTheDecrease()
    {
        Combatant hero = Hero();
        hero.Battle.GridMoveRangeMax = 5;
        hero.Battle.GridMoveRange = 3;
        hero.Status.SetPreview(new StatusPreview(hero) { gridMoveRange = 1 });
        var display = new GridMoveRangeHUD
        {
            origin = HUDStatusOrigin.Preview,
            usePreviewBlink = false,
            text = Text("%|%m|%p"),
            previewNegativeFormat = new TextFormat(3, 1),
        };
        display.CreateLabels(box, out List<BaseLabel> labels, hero, Bounds);
        TextLabel shown = Assert.IsType<TextLabel>(Assert.Single(labels));
        // The previewed 1 replaces the current 3, and the percentage is taken from the maximum: 1
        // of 5 is 20. Being lower than 3, it gets the negative format.
        Assert.Equal(("1|5|20.0", 3), (shown.text, shown.textFormat.colorID));

        display.useBar = true;
        display.bar = new ValueBar { image = [new ValueBarImage { useNegativeChanges = true, negativeChangesImage = new BarImage { color = 2 } }] };
        display.CreateLabels(box, out labels, hero, Bounds);
        // The range left, then the decrease from 1 to 3 of 5.
        Assert.Equal(["0-0.2", "0.2-0.6"], labels.Select(l => $"{l.bounds.x / Bounds.width:0.##}-{(l.bounds.x + l.bounds.width) / Bounds.width:0.##}"));

        display.origin = HUDStatusOrigin.PreviewHide;
        hero.Status.SetPreview(null);
        display.CreateLabels(box, out labels, hero, Bounds);
        // Without a preview the display is hidden, but callers still get a list they can go
        // through without a null check.
        Assert.NotNull(labels);
        Assert.Empty(labels);
    }
}
