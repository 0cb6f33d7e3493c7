/*
 * Selects the source Vector3Value.GetValue reads; unknown values give zero.
 */
namespace HalvexFramework.Utilities;

public enum Vector3ValueType
{
    Value = 0,
    GameVariable = 1,
    ScenePosition = 2,
    PlayerPosition = 3,
    Random = 4,
}
