using HalvexFramework.Combatants;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Status;

/// <summary>Where level-ups show: flying texts at the combatant, the level-up texts and console lines.</summary>
public interface ILevelUpOutput
{
    /// <summary>Shows the class level-up flying text at the combatant with the new level as its text.</summary>
    void ShowClassLevelUpFlyingText(Combatant combatant, string level);

    /// <summary>The battle end's class level-up text for the combatant, class and new class level.</summary>
    string GetClassLevelUpText(Combatant combatant, int classID, int level);

    /// <summary>The whole level-up text from its level, status and ability parts.</summary>
    string GetLevelText(Combatant combatant, string levelText, string statusText, string abilityText);

    /// <summary>Whether the console shows level-ups.</summary>
    bool DisplayLevelUp { get; }

    /// <summary>Shows the level-up flying text at the combatant with the new level as its text.</summary>
    void ShowLevelUpFlyingText(Combatant combatant, string level);

    /// <summary>The battle end's level-up text for the combatant and new level.</summary>
    string GetLevelUpText(Combatant combatant, int level);

    /// <summary>The battle end's text of one status value's level-up gain.</summary>
    string GetStatusValueText(Combatant combatant, int statusID, int gain, int oldShown, int newShown, int oldBase, int newBase);

    /// <summary>The separator between level-up texts of one check: with the battle end's combined level-ups its own text, else null for a new page.</summary>
    string? GetLevelUpSeparatorText(Combatant combatant);

    /// <summary>Prints a level-up console line; with no text given, the console settings' level-up text.</summary>
    void PrintLevelUp(Combatant combatant, ConsoleTextLevelUp? text, Class? currentClass, int level);

    /// <summary>The level-up texts' line of an ability the combatant learned.</summary>
    string GetAbilityText(Combatant combatant, AbilityShortcut ability);

    /// <summary>The level-up texts' line of an ability the combatant's group learned.</summary>
    string GetGroupAbilityText(Combatant combatant, AbilityShortcut ability);

    /// <summary>The level-up texts' line of an ability tree the combatant learned.</summary>
    string GetAbilityTreeText(Combatant combatant, int abilityTreeID);

    /// <summary>Prints the console line of an ability's level-up; with no text given, the console settings' ability level-up text.</summary>
    void PrintAbilityLevelUp(Combatant combatant, ConsoleTextLevelUp? text, AbilityShortcut ability, int level);

    /// <summary>Prints a class level-up console line; with no text given, the console settings' class level-up text.</summary>
    void PrintClassLevelUp(Combatant combatant, ConsoleTextLevelUp? text, Class currentClass, int level);
}
