using System.Globalization;
using Engine.Mathematics;

namespace HalvexFramework.Utilities;

/// <summary>The project's named colours; text formats, bars and images refer to them by index.</summary>
public class ColorsSettings : BaseListSettings<ColorSetting>
{
    public ColorsSettings(HalvexProjectAsset project)
    {
        data = [new ColorSetting("Default Text", Color.white), new ColorSetting("Default Shadow", Color.black)];
        Load(project);
    }

    public override string FILENAME => "colorSettings";

    protected override string EntryWord => "ColorSetting";

    protected override string GetEntryName(ColorSetting entry) => entry.name;

    protected override ColorSetting CreateEntry() => new("New", Color.white);

    public override string GetName(int index)
    {
        return index >= 0 && index < data.Length ? data[index].name : NotFoundText(index);
    }

    private static string NotFoundText(int index)
    {
        return "ColorSetting(" + index.ToString(CultureInfo.InvariantCulture) + ") not found";
    }
}
