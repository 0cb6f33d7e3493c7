namespace HalvexFramework.Battles;

/// <summary>How a battle camera look moves the camera.</summary>
public enum CameraLookAtType
{
    SimpleLook = 0,
    CameraPosition = 1,
    CameraControlTarget = 2,
}
