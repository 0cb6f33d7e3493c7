using Engine.ImmediateGUI;
using Engine.Mathematics;

namespace HalvexFramework.InventorySystem;

/// <summary>One cell of a shortcut display that places its cells one by one.</summary>
public class ShortcutPositionSetting : BaseData
{
    /// <summary>Inside the display; y grows downwards.</summary>
    public Vector2 position;

    /// <summary>The point of the cell placed at the position.</summary>
    public TextAnchor anchor = TextAnchor.MiddleCenter;
    public bool setSize;
    public Vector2 size = new(50, 50);

    /// <summary>The cell shows <see cref="slotIndex"/>; otherwise the display's start index plus the cell's place among the cells.</summary>
    public bool setSlotIndex;
    public int slotIndex;
}
