namespace HalvexFramework.Abilities;

/// <summary>The project's list of <see cref="AbilityDevelopment"/> entries.</summary>
public class AbilityDevelopmentsSettings : BaseListSettings<AbilityDevelopment>
{
    public AbilityDevelopmentsSettings(HalvexProjectAsset project)
    {
        data = [new AbilityDevelopment()];
        Load(project);
    }

    public override string FILENAME => "abilityDevelopments";

    protected override string EntryWord => "AbilityDevelopment";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(AbilityDevelopment entry) => string.Empty;
}
