namespace HalvexFramework.Status;

/// <summary>The project's list of <see cref="StatusEffectType"/> entries.</summary>
public class StatusEffectTypesSettings : BaseListSettings<StatusEffectType>
{
    public StatusEffectTypesSettings(HalvexProjectAsset project)
    {
        data = [new StatusEffectType()];
        Load(project);
    }

    public override string FILENAME => "statusEffectTypes";

    protected override string EntryWord => "StatusEffectType";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(StatusEffectType entry) => string.Empty;
}
