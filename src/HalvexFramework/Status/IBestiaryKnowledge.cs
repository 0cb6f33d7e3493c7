using HalvexFramework.Combatants;

namespace HalvexFramework.Status;

/// <summary>What the player's bestiary reveals of a combatant to a status requirement; the bestiary fills it at install.</summary>
public interface IBestiaryKnowledge
{
    /// <summary>
    /// Looks the combatant's bestiary entry up, then whether it reveals the figure the requirement asks about: never
    /// without an entry, always with a complete one.
    /// </summary>
    bool Reveals(Combatant combatant, BaseStatusRequirement requirement);
}
