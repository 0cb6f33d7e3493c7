using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Controls;

namespace Game.Hosting;

/// <summary>
/// The host's choice of camera control: it replaces the game controls' own as each scene loads, before the scene's
/// camera gets its control. None leaves the camera where the scene puts it, in battles too.
/// </summary>
public static class CameraControlChoice
{
    public static void Apply(CameraControlType type)
    {
        if (!Halvex.Initialized)
            return;
        if (Halvex.GameControls is { } controls)
            controls.cameraControl.type = type;
        if (type == CameraControlType.None && Halvex.BattleSettings is { } battle)
            battle.camera.type = BattleCameraType.None;
    }
}
