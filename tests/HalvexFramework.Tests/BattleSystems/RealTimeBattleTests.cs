/*
 * Checks the real-time battle, where the leader's menu opens by key and actions run without turns
 * being handed out. The constructor starts a battle between Aria, the leader, and an imp. Each
 * test then presses key 4 and steps a frame, since a press counts only in the following frame, or
 * adds actions directly.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.Tests.BattleSystems;

public sealed class RealTimeBattleTests : SystemProject
{
    private readonly SystemCombatant aria;
    private readonly SystemCombatant imp;

    public RealTimeBattleTests()
    {
        StartSystems();
        Systems.realTime.battleMenuKey = 4;
        aria = Player("Aria");
        imp = Foe("Imp", new Group(1));
        Begin(BattleSystemType.RealTime, aria, imp);
    }

    private static RealTimeBattle RealTime => Systems.realTime;

    [Fact]
    public void TheKeyOpensTheLeadersMenuWithANewTurnOnlyWhenItIsIdle()
    {
        aria.Script.SetState(CombatantActionState.InAction);
        Keys.Press(4);
        // The press made while Aria is busy is dropped, not kept for later, so a second one is
        // needed.
        Frames(1);
        Assert.Empty(Log);

        aria.Script.SetState(CombatantActionState.Available);
        Keys.Press(4);
        Frames(1);

        Assert.Equal("choose Aria new, menu Aria", string.Join(", ", Log));
        Assert.Same(aria, RealTime.SelectingCombatant);
        Assert.Equal(1, aria.Battle.Turn);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void WithKeyClosesTheKeyCancelsTheLeadersChoice(bool keyCloses, bool closed)
    {
        RealTime.keyCloses = keyCloses;
        Keys.Press(4);
        Frames(1);

        // The first press opened the menu; this one cancels the choice only when keyCloses is set.
        Keys.Press(4);
        Frames(1);

        Assert.Equal(!closed, aria.Menu!.IsOpen);
        Assert.Equal(!closed, aria.Actions.IsChoosing);
    }

    [Fact]
    public void ADeadLeadersKeyDoesNothing()
    {
        aria.Status.DeathState = CombatantDeathState.Dead;
        Keys.Press(4);
        Frames(1);

        Assert.Empty(Log);
    }

    [Fact]
    public void AnActionIsPerformedAtOnceOrInTheFirstFrameItsUserIsIdle()
    {
        var first = new TurnAction(imp, 3);
        var second = new TurnAction(imp, 3);
        Battle.Actions.Add(first);
        Assert.Equal(1, first.Performed);

        // The imp is still busy with the first action's three frames, so this one waits and starts
        // in the third, the same frame in which the first ends.
        Battle.Actions.Add(second);
        Frames(2);
        Assert.Equal(0, second.Performed);
        Frames(1);

        Assert.Equal("perform Imp, end Imp, perform Imp", Steps("perform", "end"));
    }

    [Fact]
    public void AnOpenMenuHoldsTheCombatantsTimedStateOnlyWithMenuPause()
    {
        Keys.Press(4);
        Frames(1);
        Assert.True(Battle.MenuActive);
        // With menuPause on, an open menu stops the combatant tick; switching it off takes effect
        // at once.
        Assert.False(Battle.DoCombatantTick);

        RealTime.menuPause = false;

        Assert.True(Battle.DoCombatantTick);
    }
}
