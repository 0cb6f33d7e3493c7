
/*
 * Keeps the benefits in index order, which each faction's benefit flags follow and FactionHandler
 * searches from the lowest index up.
 */
namespace HalvexFramework.Combatants;

/// <summary>The project's list of <see cref="FactionBenefit"/> entries.</summary>
public class FactionBenefitsSettings : LanguageDataListSettings<FactionBenefit>
{
    public FactionBenefitsSettings(HalvexProjectAsset project)
    {
        // Assigned before Load, so the list already holds one entry when loading starts.
        data = [new FactionBenefit("Default Benefit")];
        Load(project);
    }

    public override string FILENAME => "factionBenefits";

    protected override string EntryWord => "FactionBenefit";

    protected override FactionBenefit CreateEntry() => new("New");
}
