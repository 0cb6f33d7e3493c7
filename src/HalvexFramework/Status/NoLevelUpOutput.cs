using HalvexFramework.Combatants;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Status;

/// <summary>No level-up output: empty texts (a new page between them), no console lines. The run's default until a subsystem installs its own.</summary>
internal sealed class NoLevelUpOutput : ILevelUpOutput
{
    internal static readonly NoLevelUpOutput Instance = new();

    public bool DisplayLevelUp => false;

    public void PrintLevelUp(Combatant combatant, ConsoleTextLevelUp? text, Class? currentClass, int level)
    {
    }

    public void PrintAbilityLevelUp(Combatant combatant, ConsoleTextLevelUp? text, AbilityShortcut ability, int level)
    {
    }

    public void PrintClassLevelUp(Combatant combatant, ConsoleTextLevelUp? text, Class currentClass, int level)
    {
    }
}
