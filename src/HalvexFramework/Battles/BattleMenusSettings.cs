namespace HalvexFramework.Battles;

/// <summary>The project's list of <see cref="BattleMenu"/> entries.</summary>
public class BattleMenusSettings : BaseListSettings<BattleMenu>
{
    public BattleMenusSettings(HalvexProjectAsset project)
    {
        data = [new BattleMenu()];
        Load(project);
    }

    public override string FILENAME => "battleMenus";

    protected override string EntryWord => "BattleMenu";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(BattleMenu entry) => string.Empty;
}
