using System.Globalization;

namespace HalvexFramework.Status;

/// <summary>The project's list of <see cref="Requirement"/> entries.</summary>
public class RequirementsSettings : BaseListSettings<Requirement>
{
    public RequirementsSettings(HalvexProjectAsset project)
    {
        // All defaults: it always passes.
        data = [new Requirement("No Requirement")];
        Load(project);
    }

    public override string FILENAME => "requirements";

    protected override string EntryWord => "Requirement";

    public override string GetName(int index) =>
        index >= 0 && index < data.Length
            ? data[index].name
            : "Requirement(" + index.ToString(CultureInfo.InvariantCulture) + ") not found";

    protected override Requirement CreateEntry() => new("New Requirement");

    protected override string GetEntryName(Requirement entry) => entry.name;
}
