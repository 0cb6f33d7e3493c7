using System.Globalization;
using Engine.Content;
using Engine.Mathematics;

namespace HalvexFramework.Utilities;

/// <summary>The project's named colours; text formats, bars and images refer to them by index.</summary>
public class ColorsSettings : BaseListSettings<ColorSetting>
{
    /// <summary>How many steps a blend between two colours is cut into; each step's texture is made once and kept.</summary>
    public const int BlendSteps = 32;

    // A bar between two stages would otherwise make a texture at every rebuild; the steps bound them by the colour pairs.
    private readonly Dictionary<(int From, int To, int Step), Texture2D> blends = [];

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

    /// <summary>
    /// A 2 x 2 texture of the colour <paramref name="fromID"/> blended towards <paramref name="toID"/> by the weight
    /// (0 the first colour, 1 the second), at the nearest of <see cref="BlendSteps"/> steps; the same texture for
    /// the same pair and step. None when either colour is missing.
    /// </summary>
    public Texture2D? GetBlendTexture(int fromID, int toID, float weight)
    {
        int step = (int)MathF.Round(Math.Clamp(weight, 0, 1) * BlendSteps);
        if (Get(fromID) is not { } from || Get(toID) is not { } to)
        {
            return null;
        }
        if (step <= 0)
        {
            return from.GetTexture();
        }
        if (step >= BlendSteps)
        {
            return to.GetTexture();
        }
        if (!blends.TryGetValue((fromID, toID, step), out Texture2D? texture) || Engine.Objects.EngineObject.IsMissing(texture))
        {
            texture = ColorSetting.CreateTexture(Color.Lerp(from.color, to.color, step / (float)BlendSteps));
            blends[(fromID, toID, step)] = texture;
        }
        return texture;
    }

    /// <summary>The blend textures made so far.</summary>
    public int BlendTextureCount => blends.Count;

    private static string NotFoundText(int index)
    {
        return "ColorSetting(" + index.ToString(CultureInfo.InvariantCulture) + ") not found";
    }
}
