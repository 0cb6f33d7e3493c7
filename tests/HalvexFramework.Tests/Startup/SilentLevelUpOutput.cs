using HalvexFramework.Combatants;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Startup;

// An output that shows nothing: only its presence matters to the reset test.
internal sealed class SilentLevelUpOutput : ILevelUpOutput
{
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
