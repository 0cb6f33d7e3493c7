using HalvexFramework.Combatants;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;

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

    public void ShowLevelUpFlyingText(Combatant combatant, string level)
    {
    }

    public string GetLevelUpText(Combatant combatant, int level) => "";

    public string GetStatusValueText(Combatant combatant, int statusID, int gain, int oldShown, int newShown, int oldBase, int newBase) => "";

    public string? GetLevelUpSeparatorText(Combatant combatant) => null;

    public void PrintLevelUp(Combatant combatant, ConsoleTextLevelUp? text, Class? currentClass, int level)
    {
    }

    public void PrintAbilityLevelUp(Combatant combatant, ConsoleTextLevelUp? text, AbilityShortcut ability, int level)
    {
    }

    public void PrintClassLevelUp(Combatant combatant, ConsoleTextLevelUp? text, Class currentClass, int level)
    {
    }

    public string GetAbilityText(Combatant combatant, AbilityShortcut ability) => string.Empty;

    public string GetGroupAbilityText(Combatant combatant, AbilityShortcut ability) => string.Empty;

    public string GetAbilityTreeText(Combatant combatant, int abilityTreeID) => string.Empty;
}
