using System.Globalization;
using Engine.Content;
using Engine.Diagnostics;

namespace HalvexFramework.Abilities;

/// <summary>The project's tree of <see cref="AbilityType"/> entries, "abilityTypes".</summary>
public class AbilityTypesSettings : BaseLanguageListSettings<AbilityType>
{
    public AbilityTypesSettings(HalvexProjectAsset project)
    {
        data = [new AbilityType("Default Type")];
        Load(project);
        WarnCycles();
    }

    public override string FILENAME => "abilityTypes";

    protected override string EntryWord => "AbilityType";

    /// <summary>A fresh entry filled from the entry's data, with the entry's ID; none for an index outside the list.</summary>
    public AbilityType? GetCopy(int index)
    {
        AbilityType? copy = SettingsList.CopyOf(data, index);
        if (copy != null)
        {
            copy.RealID = index;
        }
        return copy;
    }

    protected override AbilityType CreateEntry() => new("New");

    protected override string GetEntryName(AbilityType entry) => entry.GetName();

    protected override string GetEntryDescription(AbilityType entry) => entry.GetDescription();

    protected override Texture? GetEntryIcon(AbilityType entry) => entry.GetIconOrFirst();

    // Parents that come round to a type would send a walk up the tree round forever; the walks stop where they
    // come round, and the data is reported once.
    private void WarnCycles()
    {
        List<string>? looped = null;
        for (int i = 0; i < data.Length; i++)
        {
            AbilityType? type = data[i];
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
