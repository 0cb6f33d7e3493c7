namespace HalvexFramework.Grid;

/// <summary>The project's list of <see cref="BattleGridFormation"/> entries.</summary>
public class BattleGridFormationsSettings : BaseListSettings<BattleGridFormation>
{
    public BattleGridFormationsSettings(HalvexProjectAsset project)
    {
        data = [new BattleGridFormation()];
        Load(project);
    }

    public override string FILENAME => "gridFormations";

    protected override string EntryWord => "BattleGridFormation";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(BattleGridFormation entry) => string.Empty;
}
