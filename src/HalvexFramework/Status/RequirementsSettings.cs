
/*
 * Seeds the requirement list with one default entry before loading the project's data, and tells
 * the base list how to name and create entries.
 */
namespace HalvexFramework.Status;

/// <summary>The project's list of <see cref="Requirement"/> entries.</summary>
public class RequirementsSettings : BaseListSettings<Requirement>
{
    public RequirementsSettings(HalvexProjectAsset project)
    {
        // All defaults: it always passes.
        data = [new Requirement("No Requirement")];
        // Must follow the seeding: assigned afterwards, the default array would replace any
        // entries loaded into data.
        Load(project);
    }

    public override string FILENAME => "requirements";

    protected override string EntryWord => "Requirement";

    protected override bool ParenthesisedNotFound => true;

    protected override Requirement CreateEntry() => new("New Requirement");

    protected override string GetEntryName(Requirement entry) => entry.name;
}
