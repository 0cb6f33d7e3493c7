using Engine.ImmediateGUI;
using Engine.Mathematics;

namespace HalvexFramework.GUISystem;

/// <summary>One fixed choice place of a box that lays its choices out at positions.</summary>
public class ChoicePositionSetting : BaseData
{
    /// <summary>Relative to the top left of the choice area.</summary>
    public Vector2 position;

    /// <summary>The point of the choice placed at the position.</summary>
    public TextAnchor anchor = TextAnchor.MiddleCenter;
    public bool setSize;
    public Vector2 size = new(50, 50);
}
