using HalvexFramework.Combatants;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Status;

/// <summary>Records the flying texts and console lines of level-ups.</summary>
internal sealed class RecordingLevelUpOutput : ILevelUpOutput
{
    public List<string> Lines { get; } = [];

    public bool DisplayLevelUp => true;

    public void PrintLevelUp(Combatant combatant, ConsoleTextLevelUp? text, Class? currentClass, int level) => Lines.Add("console " + level);

    public void PrintAbilityLevelUp(Combatant combatant, ConsoleTextLevelUp? text, AbilityShortcut ability, int level) =>
        Lines.Add("ability console " + ability.ID + " " + level + (text == null ? string.Empty : " own"));

    public void PrintClassLevelUp(Combatant combatant, ConsoleTextLevelUp? text, Class currentClass, int level) => Lines.Add("class console " + level);
}
