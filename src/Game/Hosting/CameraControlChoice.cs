using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Controls;

namespace Game.Hosting;

/// <summary>
/// The host's choice of camera control: it replaces the game controls' own as each scene loads, before the scene's
/// camera gets its control. None leaves the camera where the scene puts it, in battles too: the camera is marked as
/// taking no camera control, which events that place a followed camera leave alone.
/// </summary>
public static class CameraControlChoice
{
    public static void Apply(CameraControlType type)
    {
        if (!Halvex.Initialized)
            return;
        if (Halvex.GameControls is { } controls)
            controls.cameraControl.type = type;
        if (type != CameraControlType.None)
            return;
        if (Halvex.BattleSettings is { } battle)
            battle.camera.type = BattleCameraType.None;
        if (Halvex.Game.Camera?.gameObject is { } camera && camera.GetComponent<NoCameraControl>() == null)
            camera.AddComponent<NoCameraControl>();
    }
}
