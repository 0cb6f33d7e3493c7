using Engine.Rendering;

namespace HalvexFramework.Utilities;

// The game's camera: the game handler's, which is the scene's main camera.
internal static class GameCamera
{
    public static Camera? Current => Halvex.Game.Camera;
}
