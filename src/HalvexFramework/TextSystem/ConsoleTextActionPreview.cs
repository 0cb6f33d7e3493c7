using HalvexFramework.Status;
using HalvexFramework.Combatants;
namespace HalvexFramework.TextSystem;

/// <summary>A console text for an action with its targets and their expected changes.</summary>
public class ConsoleTextActionPreview : BaseConsoleText
{
    public ConsoleTextActionPreview()
    {
    }

    public ConsoleTextActionPreview(string text)
        : base(text)
    {
    }

    public ConsoleTextActionPreview(bool enabled)
        : base(enabled)
    {
    }

    private static readonly string[] TargetCodes = ["un", "ud", "ui", "tn", "td", "ti", "tsv", "n", "d", "i"];
    private static readonly string[] SummaryCodes = ["un", "ud", "ui", "tn", "tsv", "n", "d", "i"];

    /// <summary>
    /// One line per target (with <see cref="BaseConsoleText.usePerCombatant"/>) or one for all of them; the user's
    /// console gets every line, a target's console its own. <paramref name="place"/> stands for the targets when
    /// there are none (an action aimed at a grid cell that holds no one).
    /// </summary>
    public void Print(Combatant? user, List<Combatant>? targets, Dictionary<Combatant, StatusChangeInformation>? statusChangesTargets, IContent? content,
        string? place = null)
    {
        if (!CanPrint() || Settings is not { } settings || !settings.actionRange.InRange(user))
        {
            return;
        }
        if (usePerCombatant && targets is { Count: > 0 })
        {
            foreach (Combatant target in targets)
            {
                if (target == null)
                {
                    continue;
                }
                string changes = statusChangesTargets != null && statusChangesTargets.TryGetValue(target, out StatusChangeInformation? information)
                    ? settings.actionStatusValueChanges.GetValueText(target, information.statusValue, false)
                    : string.Empty;
                Add(Fill(TargetCodes,
                    [FillPart.Name(user), FillPart.Description(user), FillPart.Icon(user),
                     FillPart.Name(target), FillPart.Description(target), FillPart.Icon(target), FillPart.Text(changes),
                     FillPart.Name(content), FillPart.Description(content), FillPart.Icon(content)], null),
                    user, target);
            }
            return;
        }
        CombatantNamesDisplay names = settings.ownActionTargetNames ? settings.actionTargetNames
            : Halvex.TextDisplaySettings?.combatantNameList ?? settings.actionTargetNames;
        // %td and %ti name one target and stay in the text of a summary.
        string line = Fill(SummaryCodes,
            [FillPart.Name(user), FillPart.Description(user), FillPart.Icon(user),
             FillPart.Text(targets is not { Count: > 0 } && place != null ? place : names.GetNames(targets)), FillPart.Text(string.Empty),
             FillPart.Name(content), FillPart.Description(content), FillPart.Icon(content)], null);
        Add(line, user);
        if (CombatantConsoles && targets != null)
        {
            foreach (Combatant target in targets)
            {
                if (target != null && target != user)
                {
                    target.Console?.AddLine(line, typeID);
                }
            }
        }
    }
}
