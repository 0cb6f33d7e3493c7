using Engine.Rendering;

namespace HalvexFramework.Utilities;

// The game's camera is the scene's main camera; kept in one place so that the game handler's
// cached camera can take over here.
internal static class GameCamera
{
    public static Camera? Current => Camera.main;
}
