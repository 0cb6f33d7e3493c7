/*
 * Checks when a performed action places its shortcut in the GUI's forced tooltip and when it takes
 * it away again. A test sets the tooltip flags through Show, performs an action whose scripted
 * step waits, and reads ForcedTooltip before and after ending that step. Handler and settings are
 * reached through the static Halvex, so Show is called after Begin has started the battle.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.BattleManager.Actions;

// Tooltips forced by actions over their life, and by action selections for the content they would use.
public sealed class ActionTooltipTests : ActionProject
{
    private static TooltipHandler Tooltip => Halvex.GUI.Tooltip;

    /// <summary>
    /// Writes all four flags on each call, so a flag that is not named is switched off and not
    /// inherited.
    /// </summary>
    private static void Show(bool player = false, bool ally = false, bool enemy = false, bool noCounter = false)
    {
        TooltipSettings settings = Halvex.MenuSettings!.tooltip;
        (settings.playerActionTooltip, settings.allyActionTooltip, settings.enemyActionTooltip, settings.noCounterTooltips) = (player, ally, enemy, noCounter);
    }

    /// <summary>
    /// A row holds the user's side, the action type, the flags switched on and whether the tooltip
    /// appears. Flags of other sides have no effect, and noCounter hides a player's counter attack
    /// but not an enemy's.
    /// </summary>
    public static TheoryData<string, ActionType, string, bool> Sides => new()
    {
        { "player", ActionType.Ability, "player", true },
        { "player", ActionType.Ability, "ally enemy", false },
        { "player", ActionType.CounterAttack, "player noCounter", false },
        { "player", ActionType.CounterAttack, "player", true },
        { "enemy", ActionType.CounterAttack, "enemy noCounter", true },
        { "enemy", ActionType.Ability, "player ally", false },
        { "ally", ActionType.Ability, "ally", true },
        { "ally", ActionType.Ability, "player enemy", false },
    };

    [Theory]
    [MemberData(nameof(Sides))]
    public void AnActionForcesItsShortcutsTooltipWhileItsEventsRunAsTheSettingsAllowForItsSide(string side, ActionType type, string flags, bool shown)
    {
        Begin();
        // Substring tests are enough because no flag name contains another: "player noCounter"
        // turns on exactly those two.
        Show(flags.Contains("player"), flags.Contains("ally"), flags.Contains("enemy"), flags.Contains("noCounter"));
        Combatant user = side switch
        {
            "player" => Aria,
            "enemy" => Imp,
            _ => new Fighter("Bea", new Group(2), 3, 0, Log),
        };
        var shortcut = new AbilityShortcut(Strike, 1, AbilityActionType.Ability);
        ScriptedEvent step = Step("one", waits: true);
        TestAction action = Act("hit", user, type, step);
        action.Used = shortcut;

        action.PerformAction();
        // Read while the step still waits, since ending it ends the action and clears the tooltip.
        IContentSimple? during = Tooltip.ForcedTooltip;
        step.End();

        Assert.Equal(shown ? shortcut : null, during);
        // This flag records that the tooltip was shown at some time; it stays true after the
        // tooltip is gone.
        Assert.Equal(shown, action.tooltipDisplayed);
        Assert.Null(Tooltip.ForcedTooltip);
    }

    [Fact]
    public void TheEndRemovesOnlyItsOwnTooltipAndAnActionWithoutEventsOrShortcutForcesNone()
    {
        Begin();
        Show(player: true);
        ScriptedEvent step = Step("one", waits: true);
        TestAction action = Act("hit", Aria, ActionType.Ability, step);
        action.Used = new AbilityShortcut(Strike, 1, AbilityActionType.Ability);
        var other = new AbilityShortcut(Sweep, 1, AbilityActionType.Ability);

        action.PerformAction();
        // Replaces the action's own tooltip in mid-play, so its end finds a foreign one and must
        // leave it alone.
        Tooltip.ForceTooltip(other, -1, false);
        step.End();

        Assert.Same(other, Tooltip.ForcedTooltip);
        Assert.True(action.tooltipDisplayed);

        // Removed by hand so that the null check below speaks for the next two actions alone. One
        // has an event but no shortcut, the other a shortcut but no event.
        Tooltip.RemoveForceTooltip(other);
        TestAction silent = Act("plain", Aria, ActionType.Ability, Step("two"));
        TestAction eventless = Act("empty", Aria);
        eventless.Used = other;
        silent.PerformAction();
        eventless.PerformAction();

        Assert.Null(Tooltip.ForcedTooltip);
        Assert.False(silent.tooltipDisplayed || eventless.tooltipDisplayed);
    }
}
