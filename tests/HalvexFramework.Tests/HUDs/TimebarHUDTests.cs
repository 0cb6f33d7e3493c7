/*
 * Tests the HUD that places a box for each combatant along a time bar, and the HUD element that
 * writes a bar as text. The position formula is checked on the settings alone. The other tests
 * start a battle, set the action bars by hand, call UpdateTimebar and compare where the boxes
 * stand. Joins, removals and the end of the battle are raised through the battle's own methods,
 * and the HUD's box list is read afterwards.
 */
using Engine.Mathematics;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.HUDs;

public sealed class TimebarHUDTests : BattleHUDProject
{
    // Empty at 0, menu border at 50, action border at 80, full at 100 (times the length), all on one line.
    private static TimebarHUDSetting Bar(bool menuBorder, bool actionBorder, float length = 1) => new()
    {
        emptyTimebarPosition = new Vector2(0, 0),
        menuBorderPosition = new Vector2(50 * length, 0),
        actionBorderPosition = new Vector2(80 * length, 0),
        maxTimebarPosition = new Vector2(100 * length, 0),
        useMenuBorder = menuBorder,
        useActionBorder = actionBorder,
        playerCombatants = new TimebarCombatantSettings { offset = new Vector2(0, 7) },
    };

    /// <summary>
    /// The columns are the two border switches, menu border, action border, maximum, bar value and
    /// expected x. A value is placed by its share of the stretch it is in: with borders 500 and
    /// 800, a bar of 650 is halfway, so it stands halfway from 50 to 80, at 65. With the action
    /// border first, the points are passed in the order 0, 80, 50, 100, so 250 of 500 gives 40 and
    /// 900 gives 75. A maximum of 0 must not lead to a division by zero.
    /// </summary>
    public static TheoryData<string, bool, bool, float, float, float, float, float> Borders => new()
    {
        { "both, menu first: below the menu border", true, true, 500, 800, 1000, 250, 25 },
        { "both, menu first: halfway between the borders", true, true, 500, 800, 1000, 650, 65 },
        { "both, menu first: past the action border", true, true, 500, 800, 1000, 900, 90 },
        { "both, menu first: full", true, true, 500, 800, 1000, 1000, 100 },
        { "both, action first: below the action border", true, true, 800, 500, 1000, 250, 40 },
        { "both, action first: between, back towards the menu point", true, true, 800, 500, 1000, 650, 65 },
        { "both, action first: past the menu border", true, true, 800, 500, 1000, 900, 75 },
        { "menu border only", true, false, 500, 800, 1000, 750, 75 },
        { "action border only", false, true, 500, 800, 1000, 400, 40 },
        { "neither: empty", false, false, 500, 800, 1000, 0, 0 },
        { "neither: halfway", false, false, 500, 800, 1000, 500, 50 },
        { "neither, maximum 0: everybody at the empty point", false, false, 0, 0, 0, 0, 0 },
        // A last stretch of no length: a full bar stands at its end, not at its start.
        { "action border at the maximum, full bar", true, true, 500, 1000, 1000, 1000, 100 },
        { "menu border at the maximum, full bar", true, false, 1000, 800, 1000, 1000, 100 },
    };

    [Theory]
    [MemberData(nameof(Borders))]
    public void ABarValueStandsOnTheStretchItsBordersGive(string stretch, bool menu, bool action, float menuBorder, float actionBorder, float max,
        float bar, float x)
    {
        Assert.True(Bar(menu, action).GetTimebarPosition(bar, menuBorder, actionBorder, max) == new Vector2(x, 0), stretch);
    }

    private TimebarHUDInstance Run(TimebarHUDSetting settings)
    {
        TimebarHUDInstance hud = Show<TimebarHUDInstance>(settings);
        // The borders and the maximum are set before the fight starts, and one frame runs after
        // it, so that the HUD has its boxes when a test gets it. Tests set the action bars only
        // after this.
        ActiveTimeBattle system = Halvex.BattleSystem!.activeTime;
        (system.menuBorder, system.actionBorder, system.maxTimebar) = (500, 800, 1000);
        Fight(BattleSystemType.ActiveTime, aria, bren, imp);
        Frames(1);
        return hud;
    }

    // The boxes are 300 wide: a bar of 1000 keeps boxes at its start, middle and end apart.
    private const float Long = 10;

    [Fact]
    public void EachBattleCombatantGetsABoxOfItsSidesHUDAtItsPlaceOnTheBar()
    {
        TimebarHUDInstance hud = Run(Bar(false, false, Long));
        Assert.Equal(["Aria", "Bren", "Imp"], Shown(hud.Boxes).Order());
        Assert.True(hud.Displaying);
        Assert.All(hud.Boxes, box => Assert.True(GUIBox.IsActive(box)));

        aria.Battle.ActionBar = 0;
        bren.Battle.ActionBar = 1000;
        imp.Battle.ActionBar = 500;
        hud.UpdateTimebar();
        // Positions are compared with Aria's box, which stands at the empty point, so the HUD's
        // own place on the screen drops out. Bren's full bar is 100 times the length 10, so 1000
        // away, and Imp's half bar 500.
        Vector2 start = Of(hud, aria).BasePosition;
        Assert.Equal(new Vector2(1000, 0), Of(hud, bren).BasePosition - start);
        // The heroes' side is moved by its offset, the enemies' is not.
        Assert.Equal(new Vector2(500, 0), Of(hud, imp).BasePosition - start);
        Assert.Equal(new Vector2(0, 7), Of(hud, aria).baseOffset);
        Assert.Equal(Vector2.zero, Of(hud, imp).baseOffset);
    }

    // Combatants at one point of the bar would hide each other's names: a later box steps off the bar, away from it,
    // a box's height at a time, until it is clear; each keeps its point along the bar.
    [Fact]
    public void BoxesAtOnePointStandOneUnderTheOtherOffTheBarAndGoBackWhenTheirPointsPart()
    {
        TimebarHUDInstance hud = Run(Bar(false, false, Long));
        (aria.Battle.ActionBar, bren.Battle.ActionBar, imp.Battle.ActionBar) = (1000, 1000, 1000);
        hud.UpdateTimebar();

        GUIBox[] boxes = [Of(hud, aria), Of(hud, bren), Of(hud, imp)];
        // The first stays at the bar's point.
        Vector2 point = boxes[0].BasePosition;
        Assert.All(boxes, box => Assert.Equal(point.x, box.BasePosition.x));
        Rect Drawn(GUIBox box) => new(box.BasePosition + box.baseOffset, box.bounds.size);
        // Compares each pair once, with the offset added in, since the boxes are drawn at their
        // base position plus that offset.
        for (int i = 0; i < boxes.Length; i++)
        {
            for (int j = i + 1; j < boxes.Length; j++)
                Assert.False(Drawn(boxes[i]).Overlaps(Drawn(boxes[j])), $"box {i} and box {j} overlap");
        }
        // Below the bar, as the heroes' offset puts their boxes, the others go further down.
        Assert.True(boxes[1].BasePosition.y > point.y && boxes[2].BasePosition.y > point.y);

        bren.Battle.ActionBar = 0;
        hud.UpdateTimebar();
        // Aria's box stays at the full end, so Bren's must be 1000 to its left. The whole vector
        // is compared: the step down he made to clear her box has to be undone as well.
        Assert.Equal(point - new Vector2(1000, 0), boxes[1].BasePosition);
    }

    /// <summary>
    /// Single throws when a combatant has no box or more than one, so each lookup also checks that
    /// there is exactly one.
    /// </summary>
    private static GUIBox Of(TimebarHUDInstance hud, Combatant combatant) =>
        hud.Boxes.Single(box => ((CombatantHUDContent)box.Content!).Combatant == combatant);

    [Fact]
    public void ADisabledSideOrASideShownInAnotherKindOfHUDGetsNoBoxes()
    {
        TimebarHUDSetting settings = Bar(false, false);
        settings.enemyCombatants.enabled = false;
        // The time bar definition itself: no combatant HUD.
        settings.playerCombatants.hudID = 1;
        // Both sides have to fail for the list to be empty: Imp's because it is disabled, Aria's
        // and Bren's because HUD 1 can't show a combatant.
        Assert.Empty(Run(settings).Boxes);
    }

    [Fact]
    public void JoinsAddBoxesRemovalsDropThemAndASystemChangeStartsOver()
    {
        TimebarHUDInstance hud = Run(Bar(false, false));
        Combatant goblin = Halvex.Game.Combatants!.Combatants.Single(c => c.GetName() == "Goblin");
        // The goblin isn't in this fight and has no box, so removing it must change nothing.
        hud.RemoveCombatant(goblin);
        Assert.Equal(3, hud.Boxes.Count);

        Battle.FireCombatantJoined(goblin);
        Assert.Contains("Goblin", Shown(hud.Boxes));
        // Kept before the removal, as the lookup would throw afterwards. The box must be closed
        // too, not just taken off the list.
        GUIBox bren = Of(hud, this.bren);
        Battle.FireCombatantRemoved(this.bren);
        Assert.DoesNotContain("Bren", Shown(hud.Boxes));
        Assert.False(GUIBox.IsActive(bren));

        // Active time again during the battle: the boxes start over from who is in the battle, one each, never a second set.
        List<GUIBox> before = [.. hud.Boxes];
        // The goblin had its box from the join call alone and loses it here, while Bren gets his
        // back: the new set comes from the battle's combatants, not from the boxes there were.
        Battle.OnSystemChanged();
        Assert.Equal(["Aria", "Bren", "Imp"], Shown(hud.Boxes).Order());
        Assert.All(before, box => Assert.False(GUIBox.IsActive(box)));

        Battle.OnBattleEnded();
        Assert.Empty(hud.Boxes);
        Assert.False(hud.Displaying);
    }

    [Fact]
    public void WithCastTimesAnActingCombatantSitsAtTheFullCastPointAndAFallenOneFollowsItsBar()
    {
        TimebarHUDSetting settings = Bar(false, false, Long);
        settings.showCastTime = true;
        settings.fullCastPosition = new Vector2(400, 20);
        TimebarHUDInstance hud = Run(settings);
        aria.Battle.ActionBar = 0;
        bren.Battle.ActionBar = 0;
        imp.Battle.ActionBar = 1000;
        bren.Actions.ActionState = CombatantActionState.InAction;
        imp.Actions.ActionState = CombatantActionState.InAction;
        // Imp is acting just like Bren, but being dead goes before the cast point. Its full bar
        // puts it at 1000, well apart from the cast point's 400, so the two cases can't be mixed
        // up.
        imp.Status.DeathState = CombatantDeathState.Dead;
        hud.UpdateTimebar();
        Vector2 start = Of(hud, aria).BasePosition;
        Assert.Equal(new Vector2(400, 20), Of(hud, bren).BasePosition - start);
        Assert.Equal(new Vector2(1000, 0), Of(hud, imp).BasePosition - start);
    }

    [Fact]
    public void ItShowsOnlyInAnActiveTimeBattle()
    {
        TimebarHUDInstance hud = Show<TimebarHUDInstance>(Bar(false, false));
        Fight(BattleSystemType.TurnBased, aria, imp);
        Frames(1);
        // The HUD is set up as in the other tests and the battle does run; only its type keeps the
        // bar hidden and without boxes.
        Assert.False(hud.Displaying);
        Assert.Empty(hud.Boxes);
    }

    /// <summary>
    /// The text is the value, the maximum and the percentage: 250 of 1000 is 25.0, and with the
    /// used part 100 of 1000 is 10.0. A null text stands for no labels at all.
    /// </summary>
    [Theory]
    [InlineData(BattleSystemType.ActiveTime, false, "250/1000 25.0")]
    [InlineData(BattleSystemType.ActiveTime, true, "100/1000 10.0")]
    [InlineData(BattleSystemType.TurnBased, false, null)]
    public void TheTimebarElementShowsTheBarOrItsUsedPartOfTheMaximumOnlyInAnActiveTimeBattle(BattleSystemType type, bool used, string? text)
    {
        Halvex.BattleSystem!.activeTime.maxTimebar = 1000;
        Fight(type, aria, imp);
        (aria.Battle.ActionBar, aria.Battle.UsedActionBar) = (250, 100);
        var element = new HUDStatus
        {
            type = HUDStatusType.Timebar,
            timebar = new TimebarHUD { usedTB = used, timeFormat = "0", text = new StatusTextHUD { text = LanguageTexts.Of("%/%m %p") } },
        };
        List<BaseLabel>? labels = null;

        element.CreateLabels(new GUIBox(Halvex.GUIBoxes!.Get(0)!), ref labels, aria, new Rect(0, 0, 300, 30));

        // Labels that are still null stay null here. An empty list would give an empty string and
        // fail the turn-based case, so the element must not create one.
        Assert.Equal(text, labels == null ? null : string.Concat(labels.OfType<TextLabel>().Select(l => l.text)));
    }
}
