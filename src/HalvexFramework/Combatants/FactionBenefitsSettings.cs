using Engine.Content;

namespace HalvexFramework.Combatants;

/// <summary>The project's list of <see cref="FactionBenefit"/> entries.</summary>
public class FactionBenefitsSettings : BaseLanguageListSettings<FactionBenefit>
{
    public FactionBenefitsSettings(HalvexProjectAsset project)
    {
        data = [new FactionBenefit("Default Benefit")];
        Load(project);
    }

    public override string FILENAME => "factionBenefits";

    protected override string EntryWord => "FactionBenefit";

    protected override FactionBenefit CreateEntry() => new("New");

    protected override string GetEntryName(FactionBenefit entry) => entry.GetName();

    protected override string GetEntryDescription(FactionBenefit entry) => entry.GetDescription();

    protected override Texture? GetEntryIcon(FactionBenefit entry) => entry.GetIconOrFirst();
}
