/*
 * Checks the HUD that an information box embeds for a combatant, without running any frames. The
 * constructor registers three definitions, of which only the first is usable, and the tests get a
 * wrapper through TargetInformationChoice or build one directly. They then drive it by hand as an
 * owning box would: register for updates, ask CheckTickUpdate whether a rebuild is due, and lay
 * out with CreateHUDContent, which enlarges the rectangle passed by reference.
 */
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.Battles;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.HUDs;

// A target information box's combatant HUD: only a combatant HUD definition with elements gives one, laid out for its
// combatant; the level is placed under the name.
public sealed class CombatantHUDWrapperTests : CombatantHUDProject
{
    public CombatantHUDWrapperTests()
    {
        HUDStatus level = NameElement("Lv %");
        // Both bounds settings together start the level at the lower left corner of the name
        // before it.
        level.bounds.useLastElement = true;
        level.bounds.relativeTo = TextAnchor.LowerLeft;
        Halvex.HUDs!.data =
        [
            new HUDSetting { name = "Names", type = HUDType.Combatant, settings = new CombatantHUDSetting { element = [NameElement(), level] } },
            new HUDSetting { name = "Empty", type = HUDType.Combatant, settings = new CombatantHUDSetting() },
            new HUDSetting { name = "Information", type = HUDType.Information },
        ];
        Halvex.HUDs.SetRealIDs();
    }

    /// <summary>
    /// The IDs are places in the constructor's list: 0 has elements, 1 has none and 2 is no
    /// combatant HUD. The second row shows that useHUD set to false wins over a usable ID.
    /// </summary>
    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(false, 0, false)]
    [InlineData(true, 1, false)]
    [InlineData(true, 2, false)]
    public void OnlyACombatantHUDWithElementsGivesTheBoxAHUD(bool useHUD, int hudID, bool given)
    {
        HUDWrapper? hud = new TargetInformationChoice().GetHUD(HUDWrapperPlacement.BelowContent, imp, useHUD, hudID, true);

        Assert.Equal(given, hud != null);
        // Only the first row gets in here; for the others GetHUD returned null.
        if (hud is CombatantHUDWrapper wrapper)
        {
            Assert.Equal((HUDWrapperPlacement.BelowContent, true, imp), (wrapper.placement, wrapper.IsBestiary, wrapper.Combatant));
            Assert.Equal(2, wrapper.Elements!.Count);
        }
    }

    [Fact]
    public void TheWrapperLaysItsElementsOutOneUnderTheOtherAndGrowsTheRectangleToThem()
    {
        var wrapper = (CombatantHUDWrapper)new TargetInformationChoice().GetHUD(HUDWrapperPlacement.AboveContent, imp, true, 0, false)!;
        var box = new GUIBox(new GUIBoxSetting());
        // The height starts at 0, so the final height comes from the elements alone.
        var bounds = new Rect(10, 20, 200, 0);

        wrapper.CreateHUDContent(box, false, true, ref bounds);

        Assert.Equal(["Imp", "Lv 1"], wrapper.HUDContent.Select(c => Assert.IsType<TextLabel>(Assert.Single(c.label!)).text));
        MultiHUDContent first = wrapper.HUDContent[0], second = wrapper.HUDContent[1];
        Assert.Equal((10f, 20f), (first.bounds.x, first.bounds.y));
        Assert.Equal(first.bounds.yMax, second.bounds.y);
        Assert.Equal(second.bounds.yMax, bounds.yMax);
        Assert.Equal(200, bounds.width);
    }

    private int notified;

    private void Count() => notified++;

    [Fact]
    public void RegistrationsFollowTheElementsFlagsAndAreAllRemoved()
    {
        HUDStatus variables = NameElement("#var.string.x#");
        // With this flag x is read from the combatant's own variables, while y in the other
        // element stays a game variable.
        variables.information!.useObjectVariables = true;
        HUDStatus global = NameElement("#var.string.y#");
        var wrapper = new CombatantHUDWrapper(aria, new HUDStatus[] { variables, global });
        // Kept in a local so that the same delegate is registered and later removed.
        Notify notify = Count;

        Assert.True(wrapper.RegisterDisplayUpdate(notify));
        Assert.Equal(HUDSources.Variables, wrapper.UpdateFlags);
        aria.Variables.Set("x", "1");
        Halvex.Game.Variables.Set("y", "1");
        aria.UI.FireChanged();
        // One call each for Aria's x, the game's y and Aria's change notification.
        Assert.Equal(3, notified);

        Assert.True(wrapper.UnregisterDisplayUpdate(notify));
        Assert.Equal(HUDSources.None, wrapper.UpdateFlags);
        // The values differ from the earlier ones, so a registration left behind would raise the
        // count above 3.
        aria.Variables.Set("x", "2");
        Halvex.Game.Variables.Set("y", "2");
        aria.UI.FireChanged();
        Assert.Equal(3, notified);
        // Without a combatant there is nothing to register with, and the result says so.
        Assert.False(new CombatantHUDWrapper(null, [NameElement()]).RegisterDisplayUpdate(notify));
    }

    [Fact]
    public void ARequirementOnGameStatesRebuildsOnceWhenItsResultChanges()
    {
        HUDStatus paused = NameElement();
        (paused.useRequirements, paused.checkGameStates) = (true, true);
        // The element shows only while the game is paused, which it is not yet.
        paused.gameState = new HalvexFramework.Game.GameState { inPause = HalvexFramework.Utilities.Consider.Yes };
        var wrapper = new CombatantHUDWrapper(aria, new HUDStatus[] { paused });
        wrapper.RegisterDisplayUpdate(Count);
        var bounds = new Rect(0, 0, 200, 0);
        wrapper.CreateHUDContent(new GUIBox(new GUIBoxSetting()), false, true, ref bounds);
        Assert.Empty(wrapper.HUDContent);
        // The layout above recorded the requirement's result, so an unchanged state asks for no
        // rebuild.
        Assert.False(wrapper.CheckTickUpdate());

        Halvex.Game.PauseGame(true, false, false);
        Assert.True(wrapper.CheckTickUpdate());
        // Laying out again takes in the new result; without it the next check would still see a
        // difference.
        wrapper.CreateHUDContent(new GUIBox(new GUIBoxSetting()), false, true, ref bounds);
        Assert.False(wrapper.CheckTickUpdate());
        Assert.Single(wrapper.HUDContent);
    }

    /// <summary>
    /// An element of 120 stretches a rectangle of 100 to 120, while one of 80 leaves it at 100.
    /// </summary>
    [Theory]
    [InlineData(120, 100, 120)]
    [InlineData(80, 100, 100)]
    public void TheRectangleGrowsToTheDisplaysButNeverShrinks(float elementHeight, float height, float expected)
    {
        // The height is made fixed, neither fitted to the text nor a percentage, so the row's
        // number is the element's real height.
        HUDStatus tall = NameElement();
        (tall.bounds.height, tall.bounds.adjustHeight, tall.bounds.isPercentHeight) = (elementHeight, false, false);
        var wrapper = new CombatantHUDWrapper(aria, [tall]);
        var bounds = new Rect(0, 0, 200, height);
        wrapper.CreateHUDContent(new GUIBox(new GUIBoxSetting()), true, true, ref bounds);
        Assert.Equal((expected, 200f), (bounds.height, bounds.width));
    }

    [Fact]
    public void WithoutDisplaysClicksAreHandledTooltipsNoneAndADropIsLeftToTheOwner()
    {
        var wrapper = new CombatantHUDWrapper(aria, [NameElement("")]);
        // Before any layout the wrapper does not claim a click; after one it does, even if the
        // empty text produced no display.
        Assert.Equal(ClickOutcome.None, wrapper.CheckClick(Vector2.zero, 0));

        var bounds = new Rect(0, 0, 200, 0);
        wrapper.CreateHUDContent(new GUIBox(new GUIBoxSetting()), false, true, ref bounds);
        Assert.Empty(wrapper.HUDContent);
        Assert.Equal(ClickOutcome.Taken, wrapper.CheckClick(Vector2.zero, 0));
        Assert.Null(wrapper.GetTooltip(Vector2.zero));
        Assert.False(wrapper.CheckDrop(new DragInfo(null, null, 0), Vector2.zero));
    }
}
