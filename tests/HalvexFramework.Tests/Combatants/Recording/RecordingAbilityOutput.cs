using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.Combatants.Recording;

/// <summary>Logs every ability notification and console line; the console shows learning and forgetting as the test sets.</summary>
internal sealed class RecordingAbilityOutput(List<string> log) : IAbilityOutput
{
    public bool DisplayLearning { get; set; } = true;

    public bool DisplayForgetting { get; set; } = true;

    public void ShowAbilityNotification(Combatant owner, AbilityShortcut ability, bool learned) =>
        log.Add("notify " + (learned ? "learned " : "forgot ") + ability.ID);

    public void PrintAbilityLine(Combatant owner, AbilityShortcut ability, bool learned) =>
        log.Add("console " + (learned ? "learned " : "forgot ") + ability.ID);

    public void PrintTreeLine(Combatant owner, int abilityTreeID, bool learned) =>
        log.Add("console tree " + (learned ? "learned " : "forgot ") + abilityTreeID);
}
