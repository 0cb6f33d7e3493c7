using System.Globalization;
using Engine.Content;
using Engine.Diagnostics;

namespace HalvexFramework.Game;

/// <summary>The project's list of <see cref="Area"/> entries, "areas".</summary>
public class AreasSettings : BaseLanguageListSettings<Area>, ITypedNames
{
    public AreasSettings(HalvexProjectAsset project)
    {
        data = [new Area("Default Area")];
        Load(project);
    }

    public override string FILENAME => "areas";

    /// <summary>With the index each name reads as its type's name, "/", the index, ": " and the name.</summary>
    public string[] GetTypedNames(bool addIndex) => GetTypedNames(addIndex, Halvex.AreaTypes, static entry => entry.typeID);

    /// <summary>As <see cref="BaseLanguageListSettings{T}.Get"/>, with a warning naming the list and the id when the id lies outside.</summary>
    public Area? GetOrWarn(int id)
    {
        if (id < 0 || id >= data.Length)
        {
            Log.Warning("Data file \"" + FILENAME + "\": area " + id.ToString(CultureInfo.InvariantCulture) + " is not in the list ("
                + data.Length.ToString(CultureInfo.InvariantCulture) + " entries); "
                + (data.Length > 0 ? "the first area is used." : "no area is shown."));
        }
        return Get(id);
    }

    /// <summary>A new entry filled from the entry's data through its own reading, with the entry's ID; none for an index outside the list.</summary>
    public Area? GetCopy(int index)
    {
        Area? copy = SettingsList.CopyOf(data, index);
        if (copy != null)
        {
            copy.RealID = index;
        }
        return copy;
    }

    protected override string EntryWord => "Area";

    protected override string GetEntryName(Area entry) => entry.GetName();

    protected override string GetEntryDescription(Area entry) => entry.GetDescription();

    protected override Texture? GetEntryIcon(Area entry) => entry.GetIconOrFirst();

    protected override Area CreateEntry() => new("New");
}
