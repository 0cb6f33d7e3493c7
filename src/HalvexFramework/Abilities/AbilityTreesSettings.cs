namespace HalvexFramework.Abilities;

/// <summary>The project's list of <see cref="AbilityTree"/> entries.</summary>
public class AbilityTreesSettings : BaseListSettings<AbilityTree>
{
    public AbilityTreesSettings(HalvexProjectAsset project)
    {
        data = [new AbilityTree()];
        Load(project);
    }

    public override string FILENAME => "abilityTrees";

    protected override string EntryWord => "AbilityTree";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(AbilityTree entry) => string.Empty;
}
