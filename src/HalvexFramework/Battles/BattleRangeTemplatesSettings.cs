namespace HalvexFramework.Battles;

/// <summary>The project's list of <see cref="BattleRangeTemplate"/> entries.</summary>
public class BattleRangeTemplatesSettings : BaseListSettings<BattleRangeTemplate>
{
    public BattleRangeTemplatesSettings(HalvexProjectAsset project)
    {
        data = [new BattleRangeTemplate()];
        Load(project);
    }

    public override string FILENAME => "battleRangeTemplates";

    protected override string EntryWord => "BattleRangeTemplate";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(BattleRangeTemplate entry) => string.Empty;
}
