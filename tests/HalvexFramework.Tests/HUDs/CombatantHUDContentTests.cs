/*
 * Checks the content of a single combatant box over its life: binding, rebuilding, flashing,
 * clicks, closing and reopening. ShowAria puts a counting element into the HUD, and the tests
 * compare its layout count before and after an event to see whether the box was rebuilt. Nothing
 * is rebuilt at the moment of a notification, so frames have to run between the event and the
 * check.
 */
using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.HUDs;

// One box for Aria, the player's leader: when it is laid out again, its flash, clicks and closing.
public sealed class CombatantHUDContentTests : CombatantHUDProject
{
    // A status element that counts how often it is laid out.
    private sealed class CountingStatus : HUDStatus
    {
        public int Layouts { get; private set; }

        public override void CreateLabels(GUIBox box, ref List<BaseLabel>? labels, Rect displayBounds, Combatant? combatant, bool isBestiary)
        {
            // Counted before the base call, so a layout that yields no label counts as well.
            Layouts++;
            base.CreateLabels(box, ref labels, displayBounds, combatant, isBestiary);
        }
    }

    /// <summary>
    /// Shared by the test and the HUD it shows, so a test that needs requirements sets them here
    /// before calling ShowAria.
    /// </summary>
    private readonly CountingStatus element = new() { information = new StatusTextHUD { text = LanguageTexts.Of("%n") } };

    private CombatantHUDContent ShowAria(bool noFlash = false)
    {
        // The group has three heroes; onlyLeader leaves Aria's box alone, which Assert.Single
        // relies on.
        CombatantMultiHUDInstance hud = Show(new CombatantHUDSetting { player = true, onlyLeader = true, noFlash = noFlash, element = [element] });
        return (CombatantHUDContent)Assert.Single(hud.Boxes).Content!;
    }

    [Fact]
    public void ManyNotificationsInAFrameGiveOneRebuildAndNoneComeWithout()
    {
        CombatantHUDContent content = ShowAria();
        Assert.True(content.IsRegistered);
        // Read after the frames in Show, so the first layouts are part of the baseline.
        int layouts = element.Layouts;
        Frames(5);
        Assert.Equal(layouts, element.Layouts);

        for (int i = 0; i < 3; i++)
        {
            aria.UI.MarkChange();
            aria.UI.FireChanged();
        }
        // Together with the three rounds above, this HUD-wide mark falls before the next frame,
        // and all of them must add just one layout.
        Halvex.GUI.MarkHUDUpdate();
        Frames(3);

        Assert.Equal(layouts + 1, element.Layouts);
    }

    [Fact]
    public void AFlippingGameStateRequirementRebuildsThroughTheTickCheck()
    {
        element.useRequirements = true;
        element.checkGameStates = true;
        // The element shows only while no event blocks the controls.
        element.gameState = new GameState { inEvent = Consider.No };
        CombatantHUDContent content = ShowAria();
        Assert.NotNull(content.Elements[0]!.label);
        int layouts = element.Layouts;

        // No notification tells the box: the tick's own check finds the change.
        Halvex.Control.SetEventBlock(1);
        Frames(2);
        Assert.Equal(layouts + 1, element.Layouts);
        Assert.Null(content.Elements[0]!.label);
        // The changed result is remembered, so further frames with the same state add no layout.
        Frames(3);
        Assert.Equal(layouts + 1, element.Layouts);

        // Takes back the block of 1 set above, which makes the requirement hold again.
        Halvex.Control.SetEventBlock(-1);
        Frames(2);
        Assert.NotNull(content.Elements[0]!.label);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBoxFlashesWithItsCombatantsFadeUnlessItsSettingsSayNot(bool noFlash)
    {
        CombatantHUDContent content = ShowAria(noFlash);
        GUIBox box = content.Box!;

        aria.UI.StartFade(new FadeColorSettings(2, 0, 1), true);
        Frames(2);
        Assert.Equal(!noFlash, box.doFlash);
        if (!noFlash)
        {
            // The fade's colour on its way from clear to opaque (ticked in the same frame, before or after the box).
            Assert.InRange(box.flashColor.a, 0.01f, 0.99f);
        }

        // With noFlash the flag was false already; otherwise the next frame has to clear it.
        aria.UI.StopFade();
        Frames(1);
        Assert.False(box.doFlash);
    }

    [Fact]
    public void AClickOnAnEmptySpotIsTakenByTheBox()
    {
        CombatantHUDContent content = ShowAria();
        Rect window = content.Box!.windowRect;

        // One unit in from the far corner is still inside the window but off the name label.
        Assert.Equal(ClickOutcome.Taken, content.CheckClick(new Vector2(window.xMax - 1, window.yMax - 1), 0));
    }

    [Fact]
    public void AClosedBoxLetsItsCombatantAndNotificationsGo()
    {
        CombatantHUDContent content = ShowAria();
        Halvex.HUDs!.data[0].Toggle = false;
        // Thirty frames give the closing time to finish before the bindings are checked.
        Frames(30);

        Assert.Null(content.Combatant);
        Assert.False(content.IsRegistered);
        // Baseline for the closed box: Aria's notifications must no longer reach it.
        int layouts = element.Layouts;
        aria.UI.MarkChange();
        aria.UI.FireChanged();
        Frames(2);
        Assert.Equal(layouts, element.Layouts);

        // Shown again, it binds and lays out its combatant anew.
        Halvex.HUDs.data[0].Toggle = true;
        Frames(2);
        Assert.Same(aria, content.Combatant);
        Assert.True(content.IsRegistered);
        Assert.Equal("Aria", Assert.IsType<TextLabel>(Assert.Single(content.Elements[0]!.label!)).text);
    }

    [Fact]
    public void AnElementWithoutItsKindsSettingsShowsNothingWithOneLoadWarning()
    {
        // The element has a type but no settings for it, and loading warns with the missing key's
        // name. Show adds a name element only to an empty list, so this one stays the only element
        // and hideEmptyHUD hides the box.
        var settings = new CombatantHUDSetting(new XML.XMLParser("""
            <settings>
              <_bool player="True" onlyLeader="True" hideEmptyHUD="True" />
              <_subarrays><element><0 type="0" /></element></_subarrays>
            </settings>
            """).Parse());
        Assert.Contains("\"information\"", Assert.Single(Logged.Warnings), StringComparison.Ordinal);

        var content = (CombatantHUDContent)Assert.Single(Show(settings).Boxes).Content!;

        Assert.Same(aria, content.Combatant);
        Assert.True(content.IsEmpty);
        Assert.True(content.Box!.hidden);
        // Still the one from loading: showing the HUD adds no second warning.
        Assert.Single(Logged.Warnings);
    }
}
