namespace HalvexFramework.Status;

/// <summary>The project's list of <see cref="StatusEffectSetting"/> entries.</summary>
public class StatusEffectsSettings : BaseListSettings<StatusEffectSetting>
{
    public StatusEffectsSettings(HalvexProjectAsset project)
    {
        data = [new StatusEffectSetting()];
        Load(project);
    }

    public override string FILENAME => "statusEffects";

    protected override string EntryWord => "StatusEffectSetting";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(StatusEffectSetting entry) => string.Empty;
}
