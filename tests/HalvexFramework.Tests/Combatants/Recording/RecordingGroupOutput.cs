using HalvexFramework.Combatants;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Combatants.Recording;

/// <summary>Records what groups show, one line per notification or console line.</summary>
internal sealed class RecordingGroupOutput : IGroupOutput
{
    public List<string> Lines { get; } = [];

    public bool DisplayPlayerGroup { get; set; } = true;

    public bool DisplayLearning { get; set; } = true;

    public bool DisplayForgetting { get; set; } = true;

    /// <summary>The shortcuts the ability notifications and lines were given, in order.</summary>
    public List<AbilityShortcut> Shown { get; } = [];

    public void ShowPlayerGroupNotification(Combatant combatant, PlayerGroupNotifications notifications, bool join) =>
        Lines.Add((join ? "join " : "leave ") + combatant.GetName() + (notifications == Halvex.GameSettings?.playerGroupNotifications ? "" : " own"));

    public void PrintPlayerGroupLine(Combatant combatant, ConsoleTextCombatant? text, bool join) =>
        Lines.Add("console " + (join ? "join " : "leave ") + combatant.GetName() + (text == null ? "" : " own"));

    public void ShowGroupAbilityNotification(Combatant? leader, AbilityShortcut ability, bool learned)
    {
        Lines.Add((learned ? "learned " : "forgot ") + ability.ID + " lv" + ability.Level + " for " + leader?.GetName());
        Shown.Add(ability);
    }

    public void PrintGroupAbilityLine(IReadOnlyList<Combatant> owners, AbilityShortcut ability, bool learned)
    {
        Lines.Add("console " + (learned ? "learned " : "forgot ") + ability.ID + " by " + string.Join(",", owners.Select(o => o.GetName())));
        Shown.Add(ability);
    }
}
