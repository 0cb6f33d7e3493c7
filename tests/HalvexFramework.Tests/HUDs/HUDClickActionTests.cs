/*
 * Runs click actions against a framework with two menu screens and two combatants in the active
 * group, then reads the outcome from the returned ClickOutcome flags, the screens and the HUD
 * toggle. Shown sums up a screen's status and user in one string. Each test builds its action
 * directly and calls CheckClick with a combatant and the time the click was held.
 */
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.Menu;

namespace HalvexFramework.Tests.HUDs;

/// <summary>Click actions of HUD elements: when they take a click, what they call, and the HUD toggles.</summary>
public sealed class HUDClickActionTests : HeadlessFixture
{
    private readonly Combatant hero;
    private readonly Combatant other;

    public HUDClickActionTests()
    {
        var menus = new DataObject();
        // Two empty records are enough to give screens 0 and 1 their default settings.
        menus.Set("data", new[] { new DataObject(), new DataObject() });
        StartFramework(("menuScreens", menus));
        // The hero must join the group first: a screen shown without naming a combatant opens for
        // the hero.
        hero = TestCombatants.Make(Halvex.Game.ActiveGroup);
        other = TestCombatants.Make(Halvex.Game.ActiveGroup);
    }

    private static MenuScreen Screen(int id) => Halvex.MenuScreens!.data[id];

    private string Shown(int id) => Screen(id).Status == MenuStatus.Closed ? "closed"
        : Screen(id).Status + " for " + (Screen(id).Combatant == hero ? "hero" : Screen(id).Combatant == other ? "other" : "none");

    [Fact]
    public void AClickReleasedTooEarlyIsNeitherHandledNorConsumed()
    {
        var action = new HUDClickAction { clickType = HUDInfoClickType.MenuScreen, callScreenID = 1, clickReleaseAfter = 0.5f };

        Assert.Equal(ClickOutcome.None, action.CheckClick(hero, 0.2f));
        Assert.Equal("closed", Shown(1));
        // The limit itself counts as long enough: 0.2 is refused and exactly 0.5 is handled.
        Assert.Equal(ClickOutcome.Taken | ClickOutcome.Consumed, action.CheckClick(hero, 0.5f));
        Assert.Equal("Opening for hero", Shown(1));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMenuScreenClickForACombatantOutsideThePlayerGroupIsTakenWithoutOpeningAnything(bool consume)
    {
        var action = new HUDClickAction { clickType = HUDInfoClickType.MenuScreen, clickConsume = consume };
        var combatant = new HUDCombatantClickAction { clickType = HUDCombatantClickType.MenuScreen, clickConsume = consume };
        // Made without a group, so neither action may open a screen for it. The click still counts
        // as taken, and clickConsume decides only whether Consumed is added.
        Combatant stranger = TestCombatants.Make();
        ClickOutcome expected = consume ? ClickOutcome.Taken | ClickOutcome.Consumed : ClickOutcome.Taken;

        Assert.Equal(expected, action.CheckClick(stranger, 0));
        Assert.Equal(expected, combatant.CheckClick(stranger, 0));

        Assert.False(Halvex.Menu!.AnyMenu);
    }

    [Fact]
    public void ThreeTogglesOnOneHUDToggleToggleOnLeaveItOn()
    {
        HUDSetting hud = Halvex.HUDs!.data[0];
        var action = new HUDClickAction
        {
            clickType = HUDInfoClickType.ToggleHUD,
            hudToggle = [new HUDToggle(), new HUDToggle(), new HUDToggle { type = ToggleType.On }],
        };
        // Starting from off, the toggles run in list order: on, off, then set to on. A final
        // toggle in place of On would also end on, but On does so from either state.
        hud.Toggle = false;
        action.CheckClick(null, 0);

        Assert.True(hud.Toggle);
    }

    [Fact]
    public void AnOpenScreenClickedForAnotherCombatantChangesItsUserAndClosesForItsOwnUser()
    {
        var action = new HUDCombatantClickAction { clickType = HUDCombatantClickType.MenuScreen, callScreenID = 1, closeScreen = true };
        action.CheckClick(hero, 0);
        Assert.Equal("Opening for hero", Shown(1));
        action.CheckClick(other, 0);
        Assert.Equal("Opening for other", Shown(1));
        // The screen already belongs to this combatant, so the same click now closes it. The
        // status is Closing rather than Closed, as the closing has only begun.
        action.CheckClick(other, 0);
        Assert.Equal(MenuStatus.Closing, Screen(1).Status);
    }

    [Fact]
    public void TheMenuUserChangesOnlyWhileAScreenIsOpen()
    {
        var action = new HUDCombatantClickAction { clickType = HUDCombatantClickType.ChangeMenuUser };
        action.CheckClick(other, 0);
        // With no screen open the click must not store a user for later. After Show the hero is
        // the user, and only then does the same action switch to the other combatant.
        Assert.Null(Screen(0).Combatant);
        Screen(0).Show();
        Assert.Equal("Opening for hero", Shown(0));
        action.CheckClick(other, 0);
        Assert.Equal("Opening for other", Shown(0));
    }
}
