/*
 * Checks how the latest-turn HUD answers when a turn-based battle reports whose turn has come.
 * Each test gets its HUD from Run, then drives it by hand with Battle.FireLatestTurn instead of
 * letting the battle choose. The combatant and the loss of a box can be read straight after that
 * call, while the tests let a frame pass before they expect a new box to be active.
 */
using HalvexFramework.Battles;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.HUDs;

public sealed class LatestTurnHUDTests : BattleHUDProject
{
    /// <summary>
    /// The setting matches the player's side only, so Aria's and Bren's turns fit and the imp's
    /// does not; keepLastMatch decides what a turn that does not fit leaves behind.
    /// </summary>
    private LatestTurnHUDInstance Run(bool keepLastMatch)
    {
        LatestTurnHUDInstance hud = Show<LatestTurnHUDInstance>(new LatestTurnHUDSetting
        {
            player = true,
            keepLastMatch = keepLastMatch,
            element = [NameElement()],
            useTitle = true,
            title = LanguageTexts.Of("Turn of %n"),
        });
        Fight(BattleSystemType.TurnBased, aria, bren, imp);
        Frames(1);
        return hud;
    }

    [Fact]
    public void ABattleStartDropsTheBoxUntilTheFirstMatchingTurn()
    {
        LatestTurnHUDInstance hud = Run(true);
        GUIBox? before = hud.Box;
        Battle.OnBattleStarted();
        Assert.Null(hud.Box);
        Assert.False(GUIBox.IsActive(before));
        Battle.FireLatestTurn(bren);
        Assert.Equal("Bren", hud.Combatant?.GetName());
        Assert.Equal("Turn of Bren", hud.Box!.Content!.Name);
        Frames(1);
        Assert.True(GUIBox.IsActive(hud.Box));
    }

    [Theory]
    [InlineData(true, "Aria")]
    [InlineData(false, null)]
    public void AnEnemyTurnKeepsTheLastPlayerOrDropsTheBox(bool keepLastMatch, string? shown)
    {
        LatestTurnHUDInstance hud = Run(keepLastMatch);
        Battle.FireLatestTurn(aria);
        Frames(1);
        GUIBox first = hud.Box!;

        Battle.FireLatestTurn(imp);
        Assert.Equal(shown, hud.Combatant?.GetName());
        Assert.Equal(keepLastMatch, GUIBox.IsActive(first));

        // A cancelled phase choice names nobody: the same as a turn that does not match.
        Battle.FireLatestTurn(null);
        Assert.Equal(shown, hud.Combatant?.GetName());

        Battle.FireLatestTurn(bren);
        Frames(1);
        Assert.Equal("Bren", hud.Combatant?.GetName());
        // With keepLastMatch the box outlives the imp's turn and takes Bren in; without it that
        // box is gone and Bren gets another, so the one flag answers for both identity and
        // activity.
        Assert.Equal(keepLastMatch, ReferenceEquals(first, hud.Box));
        Assert.True(GUIBox.IsActive(hud.Box));
    }

    [Fact]
    public void ACombatantFailingTheStatusRequirementsCountsAsAnotherSide()
    {
        LatestTurnHUDInstance hud = Run(false);
        Battle.OnBattleStarted();
        // Set after the HUD was made, so the requirement has to be read when the turn is fired.
        hud.HUDSettings.statusRequirement = [Tests.Status.StatusRequirementTests.Level(ValueCheck.IsGreater, 50)];
        Battle.FireLatestTurn(aria);
        Assert.Null(hud.Box);
    }

    [Fact]
    public void RecreatedHUDsLeaveOnlyTheNewInstanceListening()
    {
        LatestTurnHUDInstance old = Run(true);
        Halvex.GUI.RecreateHUDs();
        Frames(2);
        LatestTurnHUDInstance current = Assert.IsType<LatestTurnHUDInstance>(Assert.Single(Halvex.GUI.HUDs));
        // Taken after the recreation, so the comparison below sees only what Bren's turn does to
        // the old instance.
        GUIBox? oldBox = old.Box;
        Battle.FireLatestTurn(bren);
        Assert.Same(oldBox, old.Box);
        Assert.NotEqual("Bren", old.Combatant?.GetName());
        Assert.Equal("Bren", current.Combatant?.GetName());
    }
}
