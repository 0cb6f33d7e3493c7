using HalvexFramework;
using HalvexFramework.Controls;

namespace Game.Hosting;

/// <summary>The host's choice of camera control: it replaces the game controls' own as each scene loads, before the scene's camera gets its control.</summary>
public static class CameraControlChoice
{
    public static void Apply(CameraControlType type)
    {
        if (Halvex.Initialized && Halvex.GameControls is { } controls)
            controls.cameraControl.type = type;
    }
}
