using System.Globalization;
using Engine.Diagnostics;

namespace HalvexFramework.GUISystem;

/// <summary>The project's list of <see cref="GUIBoxSetting"/> entries.</summary>
public class GUIBoxesSettings : BaseListSettings<GUIBoxSetting>, ITypedNames
{
    public GUIBoxesSettings(HalvexProjectAsset project)
    {
        data = [new GUIBoxSetting("Default Position")];
        Load(project);
    }

    public override string FILENAME => "guiBoxes";

    // Indices outside the list already warned about: data asks again each time it makes a box.
    private readonly HashSet<int> warnedOutside = [];

    /// <summary>
    /// A new box made from the template at the index; an index outside the list takes the first template, as
    /// <see cref="BaseListSettings{T}.Get"/> does, with one warning per index.
    /// </summary>
    public GUIBox Create(int index)
    {
        if (data.Length > 0 && !SettingsList.Contains(data, index) && warnedOutside.Add(index))
        {
            Log.Warning($"GUI box {index.ToString(CultureInfo.InvariantCulture)} is outside the list of {data.Length.ToString(CultureInfo.InvariantCulture)} GUI boxes; box 0 \"{data[0].name}\" is used.");
        }
        return new(Get(index) ?? new GUIBoxSetting());
    }

    /// <summary>With the index each name reads as its type's name, "/", the index, ": " and the name.</summary>
    public string[] GetTypedNames(bool addIndex) => GetTypedNames(addIndex, Halvex.GUILayers, static entry => entry.layerID);

    public override string GetName(int index)
    {
        return index >= 0 && index < data.Length
            ? GetEntryName(data[index])
            : "GUIBox(" + index.ToString(CultureInfo.InvariantCulture) + ") not found";
    }

    protected override string EntryWord => "GUIBox";

    protected override string GetEntryName(GUIBoxSetting entry) => entry.name;

    protected override GUIBoxSetting CreateEntry() => new("New");
}
