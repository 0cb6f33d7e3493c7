namespace HalvexFramework.Status;

/// <summary>The project's list of <see cref="StatusBonus"/> entries.</summary>
public class StatusBonusesSettings : BaseListSettings<StatusBonus>
{
    public StatusBonusesSettings(HalvexProjectAsset project)
    {
        data = [new StatusBonus()];
        Load(project);
    }

    public override string FILENAME => "statusBonuses";

    protected override string EntryWord => "StatusBonus";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(StatusBonus entry) => string.Empty;
}
