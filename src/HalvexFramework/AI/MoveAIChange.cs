using HalvexFramework.Combatants;

namespace HalvexFramework.AI;

/// <summary>
/// A change of a combatant's move AI and of its use mode. Its fields come with the move AI; until then it writes back
/// the data it was read from and changes nothing.
/// </summary>
public class MoveAIChange : BaseRetainedData
{
    /// <summary>Applies the change to the combatant; whether its move AI changed.</summary>
    public virtual bool Change(Combatant? combatant) => false;
}
