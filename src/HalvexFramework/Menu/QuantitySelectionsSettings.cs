/*
 * Holds the project's quantity selection entries, starting from one default entry before the
 * project's data is loaded, and tells the base list how to name and create them.
 */
using System.Globalization;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Menu;

/// <summary>The project's list of <see cref="QuantitySelection"/> dialogs.</summary>
public class QuantitySelectionsSettings : BaseListSettings<QuantitySelection>
{
    public QuantitySelectionsSettings(HalvexProjectAsset project)
    {
        data = [new QuantitySelection { name = "Default" }];
        Load(project);
    }

    public override string FILENAME => "quantitySelections";

    protected override string EntryWord => "QuantitySelection";

    /// <summary>
    /// An index outside the list gives a text instead of an exception: with one entry, index 1
    /// returns "QuantitySelection(1) not found".
    /// </summary>
    public override string GetName(int index) =>
        index >= 0 && index < data.Length
            ? data[index].name
            : "QuantitySelection(" + index.ToString(CultureInfo.InvariantCulture) + ") not found";

    protected override QuantitySelection CreateEntry() => new() { name = "New" };

    protected override string GetEntryName(QuantitySelection entry) => entry.name;
}
