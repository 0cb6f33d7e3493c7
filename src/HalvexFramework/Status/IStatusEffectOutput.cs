using HalvexFramework.Combatants;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Status;

/// <summary>Where status effects print their console lines.</summary>
public interface IStatusEffectOutput
{
    /// <summary>Whether the console shows status texts.</summary>
    bool DisplayStatus { get; }

    /// <summary>Prints a console line about the effect for the combatant; with no text given, the console settings' text of the line's kind.</summary>
    void PrintConsole(Combatant combatant, StatusEffect effect, StatusEffectConsoleLine line, ConsoleTextStatusEffect? text);
}
