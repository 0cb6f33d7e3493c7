namespace HalvexFramework.Menu;

/// <summary>The project's list of <see cref="QuantitySelection"/> entries.</summary>
public class QuantitySelectionsSettings : BaseListSettings<QuantitySelection>
{
    public QuantitySelectionsSettings(HalvexProjectAsset project)
    {
        data = [new QuantitySelection()];
        Load(project);
    }

    public override string FILENAME => "quantitySelections";

    protected override string EntryWord => "QuantitySelection";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(QuantitySelection entry) => string.Empty;
}
