using HalvexFramework.Combatants;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Status;

/// <summary>Where level-ups print their console lines.</summary>
public interface ILevelUpOutput
{
    /// <summary>Whether the console shows level-ups.</summary>
    bool DisplayLevelUp { get; }

    /// <summary>Prints a level-up console line; with no text given, the console settings' level-up text.</summary>
    void PrintLevelUp(Combatant combatant, ConsoleTextLevelUp? text, Class? currentClass, int level);

    /// <summary>Prints the console line of an ability's level-up; with no text given, the console settings' ability level-up text.</summary>
    void PrintAbilityLevelUp(Combatant combatant, ConsoleTextLevelUp? text, AbilityShortcut ability, int level);

    /// <summary>Prints a class level-up console line; with no text given, the console settings' class level-up text.</summary>
    void PrintClassLevelUp(Combatant combatant, ConsoleTextLevelUp? text, Class currentClass, int level);
}
