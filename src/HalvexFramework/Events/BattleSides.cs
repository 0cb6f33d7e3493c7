using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;
using Range = HalvexFramework.Utilities.Range;

namespace HalvexFramework.Events;

/// <summary>
/// The actors of battle start and end events, asked of the battle anew at every look-up: the active player
/// group's battle members, the allies in battle outside it and the enemies in battle; each a new list.
/// </summary>
internal static class BattleSides
{
    internal static List<Combatant> Combatants(int index)
    {
        var list = new List<Combatant>();
        Group active = Halvex.Game.ActiveGroup;
        switch (index)
        {
            case 0:
                list.AddRange(active.GetBattle());
                break;
            case 1:
                Halvex.Game.Combatants?.Get(list, active.Leader, false, Range.Infinity, Consider.No, Consider.Ignore, Consider.Yes, null);
                break;
            case 2:
                Halvex.Game.Combatants?.Get(list, active.Leader, false, Range.Infinity, Consider.Yes, Consider.Ignore, Consider.Yes, null);
                break;
        }
        return list;
    }

    internal static List<GameObject> Waypoints(int index) => index switch
    {
        0 or 1 or 2 => EventSlots.BattleSpots(Combatants(index)),
        3 when Halvex.Battle.GetArenaCenter() is { } center => [center],
        _ => [],
    };
}
