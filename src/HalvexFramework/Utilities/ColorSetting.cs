using Engine.Mathematics;

namespace HalvexFramework.Utilities;

/// <summary>One named colour of the project's colour list.</summary>
public class ColorSetting : BaseIndexData
{
    public string name = string.Empty;
    public Color color = Color.white;

    public ColorSetting()
    {
    }

    public ColorSetting(string name, Color color)
    {
        this.name = name;
        this.color = color;
    }
}
