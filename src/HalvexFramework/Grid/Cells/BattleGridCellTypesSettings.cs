
namespace HalvexFramework.Grid;

/// <summary>The project's list of <see cref="BattleGridCellType"/> entries, "battleGridCellTypes".</summary>
public class BattleGridCellTypesSettings : LanguageDataListSettings<BattleGridCellType>
{
    public BattleGridCellTypesSettings(HalvexProjectAsset project)
    {
        data = [new BattleGridCellType("Default")];
        Load(project);
    }

    public override string FILENAME => "battleGridCellTypes";

    protected override string EntryWord => "BattleGridCellType";

    protected override bool ParenthesisedNotFound => true;

    /// <summary>A new type filled from the entry's data; an empty type for an index outside the list.</summary>
    public BattleGridCellType GetCopy(int index) => SettingsList.CopyOf(data, index) ?? new BattleGridCellType();

    protected override BattleGridCellType CreateEntry() => new("New");
}
