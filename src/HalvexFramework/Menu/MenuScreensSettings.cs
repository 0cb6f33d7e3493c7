namespace HalvexFramework.Menu;

/// <summary>The project's list of <see cref="MenuScreen"/> entries.</summary>
public class MenuScreensSettings : BaseListSettings<MenuScreen>
{
    public MenuScreensSettings(HalvexProjectAsset project)
    {
        data = [new MenuScreen()];
        Load(project);
    }

    public override string FILENAME => "menuScreens";

    protected override string EntryWord => "MenuScreen";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(MenuScreen entry) => string.Empty;
}
