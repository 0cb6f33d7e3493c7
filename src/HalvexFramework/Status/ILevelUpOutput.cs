using HalvexFramework.Combatants;
using HalvexFramework.Text;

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

    /// <summary>Prints a class level-up console line; with no text given, the console settings' class level-up text.</summary>
    void PrintClassLevelUp(Combatant combatant, ConsoleTextLevelUp? text, Class currentClass, int level);
}
