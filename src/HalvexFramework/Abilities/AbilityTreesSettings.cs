using Engine.Content;

namespace HalvexFramework.Abilities;

/// <summary>The project's list of <see cref="AbilityTree"/> entries, "abilityTrees".</summary>
public class AbilityTreesSettings : BaseLanguageListSettings<AbilityTree>
{
    public AbilityTreesSettings(HalvexProjectAsset project)
    {
        data = [new AbilityTree("Default Tree")];
        Load(project);
    }

    public override string FILENAME => "abilityTrees";

    protected override string EntryWord => "AbilityTree";

    protected override AbilityTree CreateEntry() => new("New");

    protected override string GetEntryName(AbilityTree entry) => entry.GetName();

    protected override string GetEntryDescription(AbilityTree entry) => entry.GetDescription();

    protected override Texture? GetEntryIcon(AbilityTree entry) => entry.GetIconOrFirst();
}
