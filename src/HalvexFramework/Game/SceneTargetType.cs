/*
 * Selects the source a scene target takes its position from.
 */
namespace HalvexFramework.Game;

public enum SceneTargetType
{
    SpawnID = 0,
    Position = 1,
    ScenePosition = 2,
    Variable = 3,
}
