using System.Globalization;
using HalvexFramework.Grid;

namespace HalvexFramework.Battles;

/// <summary>The project's list of named battle ranges; without a data file "No Range" and "Range 1" to "Range 5".</summary>
public class BattleRangeTemplatesSettings : BaseListSettings<BattleRangeTemplate>
{
    public BattleRangeTemplatesSettings(HalvexProjectAsset project)
    {
        data = Defaults();
        Load(project);
    }

    public override string FILENAME => "battleRangeTemplates";

    protected override string EntryWord => "BattleGridShape";

    protected override bool ParenthesisedNotFound => true;

    protected override string GetEntryName(BattleRangeTemplate entry) => entry.name;

    protected override BattleRangeTemplate CreateEntry() => new() { name = "New" };

    /// <summary>A new template read from the data of the one at the index; a blank one for an index outside the list.</summary>
    public BattleRangeTemplate GetCopy(int index)
    {
        var copy = new BattleRangeTemplate();
        if (index >= 0 && index < data.Length)
        {
            copy.SetData(data[index].GetData());
        }
        return copy;
    }

    private static BattleRangeTemplate[] Defaults()
    {
        var list = new BattleRangeTemplate[6];
        list[0] = new BattleRangeTemplate { name = "No Range" };
        for (int n = 1; n < list.Length; n++)
        {
            list[n] = new BattleRangeTemplate
            {
                name = "Range " + n.ToString(CultureInfo.InvariantCulture),
                range = new BattleRangeSetting
                {
                    useMax = true,
                    maxRange = new Utilities.Range(n),
                    gridSettings = new GridRangeSetting { gridShapeType = GridShapeType.Range, gridRange = n },
                },
            };
        }
        return list;
    }
}
