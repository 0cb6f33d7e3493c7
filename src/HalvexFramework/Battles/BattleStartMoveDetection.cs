using HalvexFramework.AI;
using HalvexFramework.Combatants;
using Range = HalvexFramework.Utilities.Range;

namespace HalvexFramework.Battles;

/// <summary>The detections by which a combatant starts a battle with the player once the player is within range.</summary>
public class BattleStartMoveDetection : BaseData
{
    public Range range = new(20, true, false, 0.5f);

    /// <summary>Whether all detections or one must find the player.</summary>
    public Needed needed = Needed.One;

    public MoveDetection[] detection = [];

    /// <summary>Whether the user detects the target: within range, then by the detections as needed.</summary>
    public bool Check(Combatant? user, Combatant? target)
    {
        if (detection.Length == 0 || !range.InRange(user, target))
        {
            return false;
        }
        foreach (MoveDetection entry in detection)
        {
            bool found = entry != null && entry.Detected(user, target);
            if (needed == Needed.One && found)
            {
                return true;
            }
            if (needed == Needed.All && !found)
            {
                return false;
            }
        }
        return needed == Needed.All;
    }
}
