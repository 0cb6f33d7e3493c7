using HalvexFramework.Combatants;

namespace HalvexFramework.Status;

/// <summary>No bestiary: nothing of a combatant is revealed. The run's default until a subsystem installs its own.</summary>
internal sealed class NoBestiaryKnowledge : IBestiaryKnowledge
{
    internal static readonly NoBestiaryKnowledge Instance = new();

    public bool Reveals(Combatant combatant, BaseStatusRequirement requirement) => false;
}
