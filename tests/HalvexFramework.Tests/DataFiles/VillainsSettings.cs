/*
 * Keeps a second list of Hero entries under the file name "villains", with one default entry set
 * before Load runs.
 */
namespace HalvexFramework.Tests.DataFiles;

public class VillainsSettings : BaseListSettings<Hero>
{
    public VillainsSettings(HalvexProjectAsset project)
    {
        data = [new Hero { name = "Default Villain" }];
        Load(project);
    }

    public override string FILENAME => "villains";

    protected override string EntryWord => "Villain";

    protected override string GetEntryName(Hero entry) => entry.name;
}
