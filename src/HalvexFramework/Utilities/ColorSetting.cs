using Engine.Content;
using Engine.Mathematics;
using Engine.Objects;

namespace HalvexFramework.Utilities;

/// <summary>One named colour of the project's colour list.</summary>
public class ColorSetting : BaseIndexData
{
    public string name = string.Empty;
    public Color color = Color.white;

    private Texture2D? texture;

    public ColorSetting()
    {
    }

    public ColorSetting(string name, Color color)
    {
        this.name = name;
        this.color = color;
    }

    // Made once per entry for drawing bars and images; a later colour change keeps the old texture.
    public Texture2D GetTexture()
    {
        if (EngineObject.IsMissing(texture))
        {
            texture = CreateTexture(color);
        }
        return texture;
    }

    /// <summary>A new 2 x 2 texture of one colour.</summary>
    public static Texture2D CreateTexture(Color color)
    {
        var texture = new Texture2D(2, 2);
        for (int y = 0; y < 2; y++)
        {
            for (int x = 0; x < 2; x++)
            {
                texture.SetPixel(x, y, color);
            }
        }
        texture.Apply();
        return texture;
    }
}
