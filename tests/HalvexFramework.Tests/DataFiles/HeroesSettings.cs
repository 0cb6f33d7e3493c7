/*
 * Loads the heroes data file into a list of Hero entries as soon as it is constructed.
 */
namespace HalvexFramework.Tests.DataFiles;

public class HeroesSettings : BaseListSettings<Hero>
{
    public HeroesSettings(HalvexProjectAsset project)
    {
        // Set before Load, so this entry remains when the project has no usable file.
        data = [new Hero()];
        Load(project);
    }

    public override string FILENAME => "heroes";

    protected override string EntryWord => "Hero";

    protected override string GetEntryName(Hero entry) => entry.name;
}
