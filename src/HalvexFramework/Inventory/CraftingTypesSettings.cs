using System.Globalization;
using Engine.Content;
using Engine.Diagnostics;

namespace HalvexFramework.Inventory;

/// <summary>The project's tree of <see cref="CraftingType"/> entries, "craftingTypes".</summary>
public class CraftingTypesSettings : BaseLanguageListSettings<CraftingType>
{
    public CraftingTypesSettings(HalvexProjectAsset project)
    {
        data = [new CraftingType("Default Type")];
        Load(project);
        WarnCycles();
    }

    public override string FILENAME => "craftingTypes";

    protected override string EntryWord => "CraftingType";

    /// <summary>A fresh entry filled from the entry's data, with the entry's ID; a default entry for an index outside the list.</summary>
    public CraftingType GetCopy(int index)
    {
        CraftingType copy = SettingsList.CopyOf(data, index) ?? CreateEntry();
        copy.RealID = index;
        return copy;
    }

    protected override CraftingType CreateEntry() => new("New");

    protected override string GetEntryName(CraftingType entry) => entry.GetName();

    protected override string GetEntryDescription(CraftingType entry) => entry.GetDescription();

    protected override Texture? GetEntryIcon(CraftingType entry) => entry.GetIconOrFirst();

    // Parents that come round to a type would send a walk up the tree round forever; the walks stop where they
    // come round, and the data is reported once.
    private void WarnCycles()
    {
        List<string>? looped = null;
        for (int i = 0; i < data.Length; i++)
        {
            CraftingType? type = data[i];
            for (int steps = 0; type != null && !type.IsRoot && steps < data.Length; steps++)
            {
                type = Get(type.parentTypeID);
                if (ReferenceEquals(type, data[i]))
                {
                    (looped ??= []).Add(i.ToString(CultureInfo.InvariantCulture) + " (\"parentTypeID\" "
                        + data[i].parentTypeID.ToString(CultureInfo.InvariantCulture) + ")");
                    break;
                }
            }
        }
        if (looped != null)
        {
            Log.Warning("Data file \"" + FILENAME + "\": the \"parentTypeID\" chains of entries " + string.Join(", ", looped)
                + " lead back to themselves; walks up the type tree stop where they come round.");
        }
    }
}
