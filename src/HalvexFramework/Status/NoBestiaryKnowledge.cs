using HalvexFramework.Combatants;

namespace HalvexFramework.Status;

/// <summary>No entry reveals anything. The run's default until a bestiary installs its own.</summary>
internal sealed class NoBestiaryKnowledge : IBestiaryKnowledge
{
    internal static readonly NoBestiaryKnowledge Instance = new();

    public bool Reveals(Combatant combatant, BaseStatusRequirement requirement) => false;
}
