namespace HalvexFramework.Combatants;

/// <summary>The project's list of <see cref="FactionBenefit"/> entries.</summary>
public class FactionBenefitsSettings : BaseListSettings<FactionBenefit>
{
    public FactionBenefitsSettings(HalvexProjectAsset project)
    {
        data = [new FactionBenefit()];
        Load(project);
    }

    public override string FILENAME => "factionBenefits";

    protected override string EntryWord => "FactionBenefit";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(FactionBenefit entry) => string.Empty;
}
