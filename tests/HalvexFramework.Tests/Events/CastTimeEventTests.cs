/*
 * Checks where the events for starting and cancelling a cast run: on the caster's object, or on
 * the framework's persistent object when the caster has none. The tests call the cast settings
 * directly and then look up the tickers on the object that should carry them.
 */
using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Game;

namespace HalvexFramework.Tests.Events;

public sealed class CastTimeEventTests : EventFixture
{
    /// <summary>
    /// Both events are of the waiting kind, so they are still there to inspect after the call.
    /// Their names tell them apart in the assertions.
    /// </summary>
    private readonly CastTimeSettings cast = new()
    {
        useCastTime = true,
        startCastingEvent = TickerEvents.Waiting("casting"),
        cancelCastingEvent = TickerEvents.Waiting("cancel"),
    };

    [Fact]
    public void TheCastingEventsRunOnTheCombatantsObjectWithTheActionsSelectedData()
    {
        Combatant caster = Caster(new GameObject("Caster"));
        var selected = new SelectedDataHandler();

        cast.StartCastingEvent(caster, selected);
        cast.CancelCastingEvent(caster, null);

        GameEventTicker[] tickers = TickerEvents.On(caster.GameObject);
        Assert.Equal([("casting", caster, false), ("cancel", caster, false)], TickerEvents.Started(caster.GameObject));
        // The casting event was started first, so it is ticker 0, and it must hold the very
        // handler passed in, not a copy.
        Assert.Same(selected, tickers[0].Event!.SelectedData);
        Assert.Empty(TickerEvents.OnFramework());
    }

    [Fact]
    public void ACasterWithoutAnObjectRunsItsEventOnTheFrameworksObject()
    {
        Combatant caster = Caster(null);

        cast.StartCastingEvent(caster, null);

        Assert.Equal([("casting", caster, false)], TickerEvents.Started(GameEventTicker.PersistentCarrier));
    }

    [Fact]
    public void TheEventGoesAwayWithTheCombatantsObjectWithoutAnEnd()
    {
        Combatant caster = Caster(new GameObject("Caster"));
        cast.StartCastingEvent(caster, null);
        // The ticker is fetched before its object is destroyed, since it could not be looked up
        // there afterwards.
        GameEventTicker ticker = TickerEvents.On(caster.GameObject)[0];

        EngineObject.Destroy(caster.GameObject);
        Frames(1);

        Assert.False(ticker.Event!.Executing);
        Assert.True(EngineObject.IsMissing(ticker));
    }

    /// <summary>
    /// Passing null makes a combatant without an object, which leads to the fallback carrier.
    /// </summary>
    private static Combatant Caster(GameObject? model)
    {
        Combatant caster = Combatants.CombatantProject.Made(0);
        caster.GameObject = model;
        return caster;
    }
}
