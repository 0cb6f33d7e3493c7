using Engine.Objects;
using HalvexFramework.Combatants;

namespace HalvexFramework.Behaviours;

/// <summary>Where spawners and added combatants hand their patrol waypoints to a combatant's move AI.</summary>
public static class MoveAIWaypoints
{
    /// <summary>
    /// Gives the combatant's move AI the waypoints. The move AI does not exist yet, so combatants stand where they
    /// spawn and the waypoints wait in their spawner until it comes.
    /// </summary>
    public static void Set(Combatant combatant, GameObject?[] waypoints, bool randomOrder)
    {
    }
}
