/*
 * Starts the research type list with a default entry, loads the project's data, then has the
 * parent links checked for cycles.
 */
namespace HalvexFramework.Abilities;

/// <summary>The project's tree of <see cref="ResearchType"/> entries, "researchTypes".</summary>
public class ResearchTypesSettings : TypeTreeSettings<ResearchType>
{
    public ResearchTypesSettings(HalvexProjectAsset project)
    {
        data = [new ResearchType("Default Type")];
        Load(project);
        // Runs after Load so that it sees the loaded parents.
        WarnCycles();
    }

    public override string FILENAME => "researchTypes";

    protected override string EntryWord => "ResearchType";

    protected override ResearchType CreateEntry() => new("New");
}
