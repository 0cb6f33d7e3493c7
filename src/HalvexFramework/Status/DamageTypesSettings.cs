namespace HalvexFramework.Status;

/// <summary>The project's list of <see cref="DamageType"/> entries.</summary>
public class DamageTypesSettings : BaseListSettings<DamageType>
{
    public DamageTypesSettings(HalvexProjectAsset project)
    {
        data = [new DamageType()];
        Load(project);
    }

    public override string FILENAME => "damageTypes";

    protected override string EntryWord => "DamageType";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(DamageType entry) => string.Empty;
}
