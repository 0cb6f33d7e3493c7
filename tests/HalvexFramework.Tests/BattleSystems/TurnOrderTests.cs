/*
 * Checks how the turn-based system's order is changed, forecast and shown as text. TurnOrder is
 * the real order of those still to come, while GetTurnOrder builds a list from it, led by the
 * selecting combatant if there is one; in multi-turns mode that list is a forecast in which a
 * combatant can appear again. The tests start a battle, mostly without playing a frame, so that
 * nobody has chosen yet; where a selecting combatant is needed, a player is given the first place
 * and two frames bring up its choice.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.BattleSystems;

public sealed class TurnOrderTests : SystemProject
{
    private readonly Group foes = new(1);

    public TurnOrderTests()
    {
        StartSystems();
    }

    private static TurnBasedBattle TurnBased => Systems.turnBased;

    private static string Names(IEnumerable<Combatant> combatants) => string.Join(" ", combatants.Select(c => c.GetName()));

    /// <summary>
    /// The falling values make the untouched order A B C D E, and the array keeps the same places,
    /// so all[1] is B. No frame is played, so all five are still to come.
    /// </summary>
    private SystemCombatant[] Five()
    {
        SystemCombatant[] all = [Foe("A", foes, 50), Foe("B", foes, 40), Foe("C", foes, 30), Foe("D", foes, 20), Foe("E", foes, 10)];
        Begin(BattleSystemType.TurnBased, all);
        return all;
    }

    /// <summary>
    /// The change counts places, and a positive one moves later. B stands at index 1: 2 brings it
    /// to index 3, behind D, while 10 and -10 stop at the end and the front.
    /// </summary>
    [Theory]
    [InlineData(10, "A C D E B")]
    [InlineData(-10, "B A C D E")]
    [InlineData(2, "A C D B E")]
    public void AnOrderChangeMovesWithinTheOrder(int change, string order)
    {
        SystemCombatant[] all = Five();

        TurnBased.OrderChange(all[1], change);

        Assert.Equal(order, Names(TurnBased.TurnOrder));
    }

    /// <summary>
    /// Multi-turns shifts the value instead of the place: 3 - 5 gives B -2, below A's 1, and
    /// inverted the lowest comes first.
    /// </summary>
    [Fact]
    public void InvertedMultiTurnsAPositiveChangeLowersTheValueAndMovesEarlier()
    {
        TurnBased.mode = TurnBasedMode.MultiTurns;
        TurnBased.invertTurnOrder = true;
        SystemCombatant a = Foe("A", foes, 1);
        SystemCombatant b = Foe("B", foes, 3);
        Begin(BattleSystemType.TurnBased, a, b);

        TurnBased.OrderChange(b, 5);

        Assert.Equal((-2f, "B A"), (b.Battle.TurnValue, Names(TurnBased.TurnOrder)));
    }

    [Fact]
    public void RemovingAComingCombatantTakesItOutAndOneThatChoseLosesItsQueuedActions()
    {
        // The others gathered their values once already.
        SystemCombatant aria = Player("Aria", 500);
        SystemCombatant[] all = Five();
        Battle.Join(aria);
        Battle.StartBattle(true);
        Frames(2);
        // Classic mode performs nothing until everyone has chosen, and no frame follows, so the
        // action is still queued when Aria is removed. She has already left the order by choosing;
        // removing her must clear the queue instead.
        aria.Script.Choose(new TurnAction(aria));
        Assert.True(Battle.Actions.Has);

        TurnBased.RemoveFromOrder(all[2]);
        TurnBased.RemoveFromOrder(aria);

        Assert.Equal("A B D E", Names(TurnBased.TurnOrder));
        Assert.False(Battle.Actions.Has);
    }

    /// <summary>
    /// Unlike in classic mode, the removed combatant stays in the order: at 0 it falls behind E's
    /// 10 and can gather value again.
    /// </summary>
    [Fact]
    public void InMultiTurnsARemovedCombatantDropsToValueZero()
    {
        TurnBased.mode = TurnBasedMode.MultiTurns;
        SystemCombatant[] all = Five();

        TurnBased.RemoveFromOrder(all[0]);

        Assert.Equal((0f, "B C D E A"), (all[0].Battle.TurnValue, Names(TurnBased.TurnOrder)));
    }

    [Fact]
    public void ALimitedOrderHoldsTheSelectingCombatantAndOneFewerOfTheRest()
    {
        // The others gathered their values once already.
        SystemCombatant aria = Player("Aria", 500);
        SystemCombatant[] all = Five();
        // One of the three places is kept for a selecting combatant even while nobody selects, so
        // only two are listed. Later Aria fills it, and -1 lifts the limit.
        Assert.Equal("A B", Names(TurnBased.GetTurnOrder(3)));
        Battle.Join(aria);
        Battle.StartBattle(true);
        Frames(2);

        Assert.Same(aria, TurnBased.SelectingCombatant);
        Assert.Equal("Aria A B", Names(TurnBased.GetTurnOrder(3)));
        Assert.Equal("Aria A B C D E", Names(TurnBased.GetTurnOrder(-1)));
        Assert.Equal(5, all.Length);
    }

    [Fact]
    public void TheMultiTurnsForecastRunsUntilEveryoneCameUpAndChangesNoRealValue()
    {
        TurnBased.mode = TurnBasedMode.MultiTurns;
        SystemCombatant a = Foe("A", foes, 30);
        SystemCombatant b = Foe("B", foes, 20);
        SystemCombatant c = Foe("C", foes, 10);
        Begin(BattleSystemType.TurnBased, a, b, c);

        // After an entry drops to 0, each step adds everyone's value again: A 30, B 40, C 20, then
        // A 60, B 20, C 30, then A 30, B 40, C 40.
        List<Combatant> order = TurnBased.GetTurnOrder(-1);

        // A acts now (0); B 40 comes up; A 60 comes up; C and B tie at 40 and C, ahead in the list, comes up.
        Assert.Equal("A B A C", Names(order));
        Assert.Equal("A B C", Names(TurnBased.TurnOrder));
        Assert.Equal((30f, 20f, 10f), (a.Battle.TurnValue, b.Battle.TurnValue, c.Battle.TurnValue));
        Assert.Equal("A B A C", Names(TurnBased.GetTurnOrder(4)));
    }

    [Fact]
    public void TheUnlimitedForecastStopsWhenACombatantNeverComesUp()
    {
        TurnBased.mode = TurnBasedMode.MultiTurns;
        SystemCombatant a = Foe("A", foes, 10);
        SystemCombatant b = Foe("B", foes, 10);
        SystemCombatant stuck = Foe("Stuck", foes, 0);
        Begin(BattleSystemType.TurnBased, a, b, stuck);
        // Set after Begin, so that starting the battle does not change it. Stuck's formula gives
        // 0, so no step ever lifts it from -1000, and waiting for everyone to come up would not
        // end.
        stuck.Battle.TurnValue = -1000;

        List<Combatant> order = TurnBased.GetTurnOrder(-1);

        // Three in the forecast: at most 3 * 3 + 3 steps after the first entry.
        Assert.Equal(1 + 12, order.Count);
        Assert.DoesNotContain(stuck, order);
    }

    /// <summary>
    /// The text comes from the first place in the forecast A B A C: A 0, B 1, C 3, as A's second
    /// entry takes place 2. Letters count from the character before A, so 0 gives @ and 3 gives C.
    /// </summary>
    [Theory]
    [InlineData(EnemyCounting.Numbers, "0", "1", "3")]
    [InlineData(EnemyCounting.Letters, "@", "A", "C")]
    public void MultiTurnsPositionTextsCountFromTheOneActingNext(EnemyCounting counting, string front, string second, string third)
    {
        TurnBased.mode = TurnBasedMode.MultiTurns;
        TurnBased.turnOrderCounter = counting;
        TurnBased.turnOrderNoneInfo = ["none"];
        SystemCombatant a = Foe("A", foes, 30);
        SystemCombatant b = Foe("B", foes, 20);
        SystemCombatant c = Foe("C", foes, 10);
        Begin(BattleSystemType.TurnBased, a, b, c);

        Assert.Equal((front, second, third), (TurnBased.GetTurnOrderInfo(a), TurnBased.GetTurnOrderInfo(b), TurnBased.GetTurnOrderInfo(c)));
        // Outside joined the group but not the battle, so it has no place in the order.
        Assert.Equal("none", TurnBased.GetTurnOrderInfo(Foe("Outside", foes)));
    }

    [Fact]
    public void ClassicPositionTextsNameTheSelectingOneAndCountTheRest()
    {
        TurnBased.turnOrderCounter = EnemyCounting.Numbers;
        TurnBased.turnOrderSelectingInfo = ["now"];
        SystemCombatant aria = Player("Aria", 60);
        SystemCombatant a = Foe("A", foes, 30);
        SystemCombatant b = Foe("B", foes, 20);
        Begin(BattleSystemType.TurnBased, aria, a, b);
        Frames(2);

        Assert.Equal(("now", "1", "2"), (TurnBased.GetTurnOrderInfo(aria), TurnBased.GetTurnOrderInfo(a), TurnBased.GetTurnOrderInfo(b)));
    }

    [Fact]
    public void TheHUDHearsOfEveryOrderChange()
    {
        int updates = 0;
        // Held in a variable so that the same delegate can be taken off again below.
        Notify count = () => updates++;
        TurnBased.UpdateHUD += count;
        SystemCombatant[] all = Five();
        int afterStart = updates;

        TurnBased.OrderChange(all[0], 1);
        TurnBased.RemoveFromOrder(all[1]);
        TurnBased.FireHUDUpdate();
        TurnBased.UpdateHUD -= count;
        TurnBased.FireHUDUpdate();

        // Starting the battle notifies twice. The order change, the removal and the direct call
        // add one each, and the last call finds the handler gone.
        Assert.Equal((2, afterStart + 3), (afterStart, updates));
    }

    [Fact]
    public void TheInvertedForecastStartsTheActingCombatantFromItsOwnTurnValueEachTime()
    {
        TurnBased.mode = TurnBasedMode.MultiTurns;
        TurnBased.invertTurnOrder = true;
        SystemCombatant aria = Player("Aria", 5);
        SystemCombatant b = Foe("B", foes, 10);
        SystemCombatant c = Foe("C", foes, 20);
        Begin(BattleSystemType.TurnBased, aria, b, c);
        // Aria's turn counts her 5 off everyone, which leaves Aria 0, B 5 and C 15 as the start of
        // the forecast.
        Frames(2);
        Assert.Same(aria, TurnBased.SelectingCombatant);

        // Asked twice without a frame between, so a forecast that changed the real values would
        // show as a different second list.
        string first = Names(TurnBased.GetTurnOrder(6));
        string second = Names(TurnBased.GetTurnOrder(6));

        // Aria acts now at 0 and gets 5 again, level with B and ahead of it in the list; then B at 0.
        Assert.StartsWith("Aria Aria B", first, StringComparison.Ordinal);
        Assert.Equal(first, second);
    }
}
