using HalvexFramework.Combatants;
using Range = HalvexFramework.Utilities.Range;

namespace HalvexFramework.TextSystem;

/// <summary>Whether a combatant is near enough to the player to have its console texts reported.</summary>
public class ConsoleRange : BaseData
{
    public Range maxDistance = new(20, true, false, 0);

    public bool alwaysPlayerGroup = true;

    public ConsoleRange()
    {
    }

    public bool InRange(Combatant? user)
    {
        if (user == null)
        {
            return false;
        }
        Group active = Halvex.Game.ActiveGroup;
        if (alwaysPlayerGroup && user.Group == active)
        {
            return true;
        }
        return maxDistance.InRange(user, active.Leader);
    }
}
