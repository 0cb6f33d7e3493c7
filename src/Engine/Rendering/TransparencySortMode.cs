/*
 * Names the transparency sort choices, numbered explicitly so reordering changes no value.
 */
namespace Engine.Rendering;

public enum TransparencySortMode
{
    /// <summary>
    /// Zero, so an unassigned field reads as this.
    /// </summary>
    Default = 0,
    Perspective = 1,
    Orthographic = 2,
    CustomAxis = 3,
}
