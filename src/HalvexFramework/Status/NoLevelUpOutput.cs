using HalvexFramework.Combatants;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Status;

/// <summary>No level-up output: no flying texts, empty texts (a new page between them), no console lines. The run's default until a subsystem installs its own.</summary>
internal sealed class NoLevelUpOutput : ILevelUpOutput
{
    internal static readonly NoLevelUpOutput Instance = new();

    public bool DisplayLevelUp => false;

    public void ShowClassLevelUpFlyingText(Combatant combatant, string level)
    {
    }

    public string GetClassLevelUpText(Combatant combatant, int classID, int level) => string.Empty;

    public string GetLevelText(Combatant combatant, string levelText, string statusText, string abilityText) => string.Empty;

    public void ShowLevelUpFlyingText(Combatant combatant, string level)
    {
    }

    public string GetLevelUpText(Combatant combatant, int level) => string.Empty;

    public string GetStatusValueText(Combatant combatant, int statusID, int gain, int oldShown, int newShown, int oldBase, int newBase) => string.Empty;

    public string? GetLevelUpSeparatorText(Combatant combatant) => null;

    public void PrintLevelUp(Combatant combatant, ConsoleTextLevelUp? text, Class? currentClass, int level)
    {
    }

    public string GetAbilityText(Combatant combatant, AbilityShortcut ability) => string.Empty;

    public string GetGroupAbilityText(Combatant combatant, AbilityShortcut ability) => string.Empty;

    public string GetAbilityTreeText(Combatant combatant, int abilityTreeID) => string.Empty;

    public void PrintAbilityLevelUp(Combatant combatant, ConsoleTextLevelUp? text, AbilityShortcut ability, int level)
    {
    }

    public void PrintClassLevelUp(Combatant combatant, ConsoleTextLevelUp? text, Class currentClass, int level)
    {
    }
}
