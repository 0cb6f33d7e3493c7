namespace HalvexFramework.Combatants;

/// <summary>Where a combatant's learned and forgotten abilities and ability trees show: notifications and console lines.</summary>
public interface IAbilityOutput
{
    /// <summary>Shows the ability's own learned (or forgotten) notification, else the inventory settings' one.</summary>
    void ShowAbilityNotification(Combatant owner, AbilityShortcut ability, bool learned);

    /// <summary>Whether the console shows learned abilities and trees.</summary>
    bool DisplayLearning { get; }

    /// <summary>Whether the console shows forgotten abilities and trees.</summary>
    bool DisplayForgetting { get; }

    /// <summary>Prints the ability's own learned (or forgotten) line, else the console settings' one.</summary>
    void PrintAbilityLine(Combatant owner, AbilityShortcut ability, bool learned);

    /// <summary>Prints the tree's own learned (or forgotten) line, else the console settings' one.</summary>
    void PrintTreeLine(Combatant owner, int abilityTreeID, bool learned);
}
