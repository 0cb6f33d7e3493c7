/*
 * Holds the screen list, seeded with one default entry before Load runs on the project, and gives
 * the base list its file name, entry wording and the way to create entries.
 */
namespace HalvexFramework.Menu;

/// <summary>The project's list of <see cref="MenuScreen"/> entries.</summary>
public class MenuScreensSettings : BaseListSettings<MenuScreen>
{
    public MenuScreensSettings(HalvexProjectAsset project)
    {
        data = [new MenuScreen { name = "Default Screen" }];
        Load(project);
    }

    public override string FILENAME => "menuScreens";

    protected override string EntryWord => "MenuScreen";

    protected override bool ParenthesisedNotFound => true;

    protected override string GetEntryName(MenuScreen entry) => entry.name;

    protected override MenuScreen CreateEntry() => new() { name = "New" };
}
