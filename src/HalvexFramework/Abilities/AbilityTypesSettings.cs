namespace HalvexFramework.Abilities;

/// <summary>The project's list of <see cref="AbilityType"/> entries.</summary>
public class AbilityTypesSettings : BaseListSettings<AbilityType>
{
    public AbilityTypesSettings(HalvexProjectAsset project)
    {
        data = [new AbilityType()];
        Load(project);
    }

    public override string FILENAME => "abilityTypes";

    protected override string EntryWord => "AbilityType";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(AbilityType entry) => string.Empty;
}
