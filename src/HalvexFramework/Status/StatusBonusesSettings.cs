/*
 * Supplies the base list with its file name, entry word, entry names and new entries.
 */
namespace HalvexFramework.Status;

/// <summary>The project's list of <see cref="StatusBonus"/> entries.</summary>
public class StatusBonusesSettings : BaseListSettings<StatusBonus>
{
    public StatusBonusesSettings(HalvexProjectAsset project)
    {
        // Set before Load, since assigning it afterwards would replace whatever Load had put into
        // data.
        data = [new StatusBonus("Default Bonus")];
        Load(project);
    }

    public override string FILENAME => "statusBonuses";

    protected override string EntryWord => "StatusBonus";

    protected override string GetEntryName(StatusBonus entry) => entry.name;

    protected override StatusBonus CreateEntry() => new("New");
}
