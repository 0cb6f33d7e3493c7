using HalvexFramework.Combatants;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Status;

/// <summary>Writes each level-up text as "level N" and each gain as "ID +gain", and records the console lines.</summary>
internal sealed class RecordingLevelUpOutput : ILevelUpOutput
{
    public List<string> Lines { get; } = [];

    /// <summary>The ability part of each whole level-up text.</summary>
    public List<string> AbilityTexts { get; } = [];

    public string? Separator { get; set; }

    public bool DisplayLevelUp => true;

    public void ShowLevelUpFlyingText(Combatant combatant, string level) => Lines.Add("flying " + level);

    public void ShowClassLevelUpFlyingText(Combatant combatant, string level) => Lines.Add("class flying " + level);

    public string GetLevelUpText(Combatant combatant, int level) => "level " + level;

    public string GetClassLevelUpText(Combatant combatant, int classID, int level) => "class level " + level;

    public string GetStatusValueText(Combatant combatant, int statusID, int gain, int oldShown, int newShown, int oldBase, int newBase) =>
        statusID + " +" + gain;

    public string GetLevelText(Combatant combatant, string levelText, string statusText, string abilityText)
    {
        AbilityTexts.Add(abilityText);
        return levelText + ": " + statusText.TrimEnd('\n');
    }

    public string? GetLevelUpSeparatorText(Combatant combatant) => Separator;

    public void PrintLevelUp(Combatant combatant, ConsoleTextLevelUp? text, Class? currentClass, int level) => Lines.Add("console " + level);

    public void PrintAbilityLevelUp(Combatant combatant, ConsoleTextLevelUp? text, AbilityShortcut ability, int level) =>
        Lines.Add("ability console " + ability.ID + " " + level + (text == null ? string.Empty : " own"));

    public void PrintClassLevelUp(Combatant combatant, ConsoleTextLevelUp? text, Class currentClass, int level) => Lines.Add("class console " + level);

    public string GetAbilityText(Combatant combatant, AbilityShortcut ability) => "ability " + ability.ID + " " + ability.Level;

    public string GetGroupAbilityText(Combatant combatant, AbilityShortcut ability) => "group ability " + ability.ID + " " + ability.Level;

    public string GetAbilityTreeText(Combatant combatant, int abilityTreeID) => "tree " + abilityTreeID;
}
