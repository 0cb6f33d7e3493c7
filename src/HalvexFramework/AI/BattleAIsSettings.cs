/*
 * Starts with one default graph, loads the project's data, then has the graphs log the steps their
 * data names wrongly or leaves incomplete.
 */
namespace HalvexFramework.AI;

/// <summary>The project's list of <see cref="BattleAI"/> graphs.</summary>
public class BattleAIsSettings : BaseListSettings<BattleAI>
{
    public BattleAIsSettings(HalvexProjectAsset project)
    {
        data = [new BattleAI("Default AI")];
        Load(project);
        // Must follow Load, as a graph notes its wrongly named steps while its data is read.
        foreach (BattleAI? graph in data)
        {
            graph?.ReportUnknownSteps(FILENAME);
        }
    }

    public override string FILENAME => "battleAIs";

    protected override string EntryWord => "BattleAI";

    protected override bool ParenthesisedNotFound => true;

    protected override string GetEntryName(BattleAI entry) => entry.name;

    protected override BattleAI CreateEntry() => new("New");
}
