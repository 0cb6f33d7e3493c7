namespace HalvexFramework.Abilities;

/// <summary>The project's list of <see cref="Ability"/> entries.</summary>
public class AbilitiesSettings : BaseListSettings<Ability>
{
    public AbilitiesSettings(HalvexProjectAsset project)
    {
        data = [new Ability()];
        Load(project);
    }

    public override string FILENAME => "abilities";

    protected override string EntryWord => "Ability";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(Ability entry) => string.Empty;
}
