
/*
 * Seeds the faction list with three starting entries, then runs the inherited loading on the
 * project.
 */
namespace HalvexFramework.Combatants;

/// <summary>The project's list of <see cref="FactionSetting"/> entries.</summary>
public class FactionsSettings : LanguageDataListSettings<FactionSetting>
{
    public FactionsSettings(HalvexProjectAsset project)
    {
        // Set before Load, since assigning later would discard loaded entries; the order matches
        // the default sympathy rows, where Player to Enemies is -1000.
        data = [new FactionSetting("Player"), new FactionSetting("Enemies"), new FactionSetting("Allies")];
        Load(project);
    }

    public override string FILENAME => "factions";

    protected override string EntryWord => "Faction";

    protected override FactionSetting CreateEntry() => new("New");
}
