using System.Text;

namespace HalvexFramework.Bestiary;

/// <summary>The bestiary: its "bestiary" save sub-tree, its batched changes, the known-entries requirement and its state line.</summary>
internal sealed class BestiaryModule : IFrameworkModule
{
    public void Install(FrameworkRun run)
    {
        run.Services.Keep(new BestiaryHandler());
        // Attacks and scans teach the bestiary; status requirements read what it knows.
        run.BestiaryLearning = new BestiaryLearningHook();
        run.BestiaryKnowledge = new BestiaryKnowledgeHook();
        run.SaveSections.Add(new SaveSection("bestiary", static menu => menu?.saveBestiary ?? true,
            static () => Halvex.Game.Bestiary.SaveGame(), static data => Halvex.Game.Bestiary.LoadGame(data), static () => Halvex.Game.Bestiary.Clear()));
        run.ChangeSources.Add(static () => Halvex.Game.Bestiary.FireChanged());
        run.RequirementKinds.Add(static requirement => !requirement.hasBestiaryEntries || !Halvex.Game.Bestiary.IsEmpty);
        run.StateLines.Add(static line => AppendState(line, Halvex.Game.Bestiary));
    }

    // Each entry by its combatant's name, with the areas it was met in and what of it is known.
    private static void AppendState(StringBuilder line, BestiaryHandler bestiary)
    {
        line.Append("; bestiary");
        if (bestiary.IsEmpty)
        {
            line.Append(" none");
            return;
        }
        string separator = " ";
        foreach (KeyValuePair<string, BestiaryEntry> pair in bestiary.Entries)
        {
            BestiaryEntry entry = pair.Value;
            line.Append(separator).Append(entry.GetName()).Append(" (");
            if (entry.areaIDs.Count == 0)
            {
                line.Append("no area");
            }
            for (int i = 0; i < entry.areaIDs.Count; i++)
            {
                line.Append(i > 0 ? ", " : string.Empty).Append(Halvex.Areas?.GetName(entry.areaIDs[i]));
            }
            line.Append("; ");
            if (entry.status is { } known)
            {
                line.Append("status values ").Append(known.statusValues ? "known" : "unknown")
                    .Append(", equipment ").Append(known.equipment ? "known" : "unknown");
            }
            else
            {
                line.Append("complete");
            }
            line.Append(')');
            separator = ", ";
        }
    }
}
