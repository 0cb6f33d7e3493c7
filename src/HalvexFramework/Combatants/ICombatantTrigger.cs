
namespace HalvexFramework.Combatants;

/// <summary>A trigger area on a combatant's object that keeps the combatants inside it and how long they have been there.</summary>
public interface ICombatantTrigger
{
    /// <summary>The component is enabled and its object active.</summary>
    bool IsActive { get; }

    /// <summary>False for an empty list; else with All every tag, with One any tag, must be one of the trigger's.</summary>
    bool CheckTags(string[] tags, Needed needed);

    bool Contains(Combatant combatant);

    /// <summary>Seconds the combatant has been inside; -1 when it is not inside.</summary>
    float GetTime(Combatant combatant);
}
