using System.Globalization;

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

    /// <summary>A new box made from the template at the index; an index outside the list takes the first template, as <see cref="BaseListSettings{T}.Get"/> does.</summary>
    public GUIBox Create(int index) => new(Get(index) ?? new GUIBoxSetting());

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
