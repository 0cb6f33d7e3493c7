/*
 * Seeds the formation list with one entry, then loads from the project; the overrides give the
 * base list its file name, wording and new entries.
 */
namespace HalvexFramework.Grid;

/// <summary>The project's list of <see cref="BattleGridFormation"/> entries, "gridFormations".</summary>
public class BattleGridFormationsSettings : BaseListSettings<BattleGridFormation>
{
    public BattleGridFormationsSettings(HalvexProjectAsset project)
    {
        // Stays ahead of Load: assigned afterwards, this one-entry list would replace whatever
        // loading had put in data.
        data = [new BattleGridFormation("Default")];
        Load(project);
    }

    public override string FILENAME => "gridFormations";

    protected override string EntryWord => "GridFormation";

    protected override bool ParenthesisedNotFound => true;

    protected override BattleGridFormation CreateEntry() => new("New");

    protected override string GetEntryName(BattleGridFormation entry) => entry.name;
}
