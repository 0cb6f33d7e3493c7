namespace HalvexFramework.Battles;

/// <summary>The project's battle command menus; a menu's index is its id.</summary>
public class BattleMenusSettings : BaseListSettings<BattleMenu>
{
    public BattleMenusSettings(HalvexProjectAsset project)
    {
        data = [new BattleMenu("Default Battle Menu")];
        Load(project);
    }

    public override string FILENAME => "battleMenus";

    protected override string EntryWord => "BattleMenu";

    protected override BattleMenu CreateEntry() => new("New");

    protected override string GetEntryName(BattleMenu entry) => entry.name;
}
