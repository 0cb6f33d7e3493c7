/*
 * Holds the loot entries of the project and reports tables whose switches lack their data. The
 * constructor sets a default entry, loads the data file and only then checks, because the warnings
 * must describe the loaded tables.
 */
using System.Globalization;
using Engine.Diagnostics;

namespace HalvexFramework.Battles;

/// <summary>The project's list of <see cref="Loot"/> entries, the data file "loot".</summary>
public class LootSettings : BaseListSettings<Loot>
{
    public LootSettings(HalvexProjectAsset project)
    {
        data = [new Loot { name = "Default Loot" }];
        Load(project);
        WarnEmptySwitches();
    }

    public override string FILENAME => "loot";

    protected override string EntryWord => "Loot";

    protected override bool ParenthesisedNotFound => true;

    protected override string GetEntryName(Loot entry) => entry.name;

    protected override Loot CreateEntry() => new() { name = "New" };

    // A condition or setter switched on without its data counts as off; the data says so once.
    private void WarnEmptySwitches()
    {
        // Null entries, table arrays and tables are skipped, so gaps in the data do not stop the
        // check.
        for (int i = 0; i < data.Length; i++)
        {
            LootTable?[] tables = data[i]?.table ?? [];
            for (int t = 0; t < tables.Length; t++)
            {
                if (tables[t] is not { } table)
                {
                    continue;
                }
                // Mirrors LootTable.UsesCondition, as the test below mirrors UsesSetter; change
                // them together or the warning no longer fits the behaviour.
                if (table.useVarCon && table.variableCondition == null)
                {
                    Warn(i, t, "useVarCon", "variableCondition");
                }
                if (table.useVarSet && table.variableSetter == null)
                {
                    Warn(i, t, "useVarSet", "variableSetter");
                }
            }
        }
    }

    /// <summary>
    /// Indices are zero-based, so the second table of the first entry reads as entry 0, table 1.
    /// </summary>
    private void Warn(int entry, int table, string flag, string key) =>
        Log.Warning("Data file \"" + FILENAME + "\", entry " + entry.ToString(CultureInfo.InvariantCulture) + " (\"" + data[entry].name + "\"), table "
            + table.ToString(CultureInfo.InvariantCulture) + ": \"" + flag + "\" is on without \"" + key + "\"; the table counts it as off.");
}
