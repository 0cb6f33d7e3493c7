namespace HalvexFramework.Battles;

/// <summary>Whether the battle camera works, and whether battle events may move the camera meanwhile.</summary>
public enum BattleCameraType
{
    None = 0,
    BlockEvents = 1,
    AllowEvents = 2,
}
