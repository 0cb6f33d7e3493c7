using HalvexFramework.Combatants;
using HalvexFramework.Status;
using HalvexFramework.Text;

namespace HalvexFramework.Tests.Startup;

// An output that shows nothing: only its presence matters to the reset test.
internal sealed class SilentLevelUpOutput : ILevelUpOutput
{
    public bool DisplayLevelUp => false;

    public void ShowClassLevelUpFlyingText(Combatant combatant, string level)
    {
    }

    public string GetClassLevelUpText(Combatant combatant, int classID, int level) => "";

    public string GetLevelText(Combatant combatant, string levelText, string statusText, string abilityText) => "";

    public void PrintClassLevelUp(Combatant combatant, ConsoleTextLevelUp? text, Class currentClass, int level)
    {
    }
}
