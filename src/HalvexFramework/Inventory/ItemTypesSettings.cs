using System.Globalization;
using Engine.Content;
using Engine.Diagnostics;

namespace HalvexFramework.Inventory;

/// <summary>The project's tree of <see cref="ItemType"/> entries, "itemTypes".</summary>
public class ItemTypesSettings : BaseLanguageListSettings<ItemType>
{
    public ItemTypesSettings(HalvexProjectAsset project)
    {
        data = [new ItemType("Default Type")];
        Load(project);
        WarnCycles();
    }

    public override string FILENAME => "itemTypes";

    protected override string EntryWord => "ItemType";

    /// <summary>A fresh entry filled from the entry's data, with the entry's ID; none for an index outside the list.</summary>
    public ItemType? GetCopy(int index)
    {
        ItemType? copy = SettingsList.CopyOf(data, index);
        if (copy != null)
        {
            copy.RealID = index;
        }
        return copy;
    }

    protected override ItemType CreateEntry() => new("New");

    protected override string GetEntryName(ItemType entry) => entry.GetName();

    protected override string GetEntryDescription(ItemType entry) => entry.GetDescription();

    protected override Texture? GetEntryIcon(ItemType entry) => entry.GetIconOrFirst();

    // Parents that come round to a type would send a walk up the tree round forever; the walks stop where they
    // come round, and the data is reported once.
    private void WarnCycles()
    {
        List<string>? looped = null;
        for (int i = 0; i < data.Length; i++)
        {
            ItemType? type = data[i];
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
