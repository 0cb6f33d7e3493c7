/*
 * Values for Camera.clearFlags, numbered from 1, so zero names none.
 */
namespace Engine.Rendering;

public enum CameraClearFlags
{
    Skybox = 1,
    SolidColor = 2,
    Depth = 3,
    Nothing = 4,
}
