using HalvexFramework.Battles;
using HalvexFramework.Grid;

namespace HalvexFramework.Events.Steps;

/// <summary>What the grid path steps share: the battle action of their event and its grid path.</summary>
internal static class GridPathSteps
{
    /// <summary>The action of a battle event; none for any other event.</summary>
    public static BaseAction? ActionOf(BaseEvent baseEvent) => baseEvent is BattleEvent { Action: { } action } ? action : null;

    /// <summary>The grid path of the battle event's action; none without one.</summary>
    public static GridPath? PathOf(BaseEvent baseEvent) => ActionOf(baseEvent)?.GridPath;
}
