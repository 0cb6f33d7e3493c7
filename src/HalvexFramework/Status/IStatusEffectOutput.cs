using HalvexFramework.Combatants;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Status;

/// <summary>Where status effects show: flying texts at the bearer and console lines, with the battle texts' defaults.</summary>
public interface IStatusEffectOutput
{
    /// <summary>The battle texts' flying-text groups of effects whose definition has none of its own; none for none.</summary>
    FlyingTextGroup<StatusEffectFlyingTextSettings>[]? DefaultFlyingTexts { get; }

    /// <summary>Whether effects ending at their bearer's death show their remove flying text.</summary>
    bool RemoveTextOnDeath { get; }

    /// <summary>Whether effects ending with their bearer's battle show their remove flying text.</summary>
    bool RemoveTextOnBattleEnd { get; }

    /// <summary>Shows the settings' text at the combatant, "%" standing for the information.</summary>
    void ShowFlyingText(Combatant combatant, FlyingTextSettings settings, string info);

    /// <summary>Whether the console shows status texts.</summary>
    bool DisplayStatus { get; }

    /// <summary>Prints a console line about the effect for the combatant; with no text given, the console settings' text of the line's kind.</summary>
    void PrintConsole(Combatant combatant, StatusEffect effect, StatusEffectConsoleLine line, ConsoleTextStatusEffect? text);
}
