namespace HalvexFramework.Grid;

/// <summary>The project's list of <see cref="BattleGridCellType"/> entries.</summary>
public class BattleGridCellTypesSettings : BaseListSettings<BattleGridCellType>
{
    public BattleGridCellTypesSettings(HalvexProjectAsset project)
    {
        data = [new BattleGridCellType()];
        Load(project);
    }

    public override string FILENAME => "battleGridCellTypes";

    protected override string EntryWord => "BattleGridCellType";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(BattleGridCellType entry) => string.Empty;
}
