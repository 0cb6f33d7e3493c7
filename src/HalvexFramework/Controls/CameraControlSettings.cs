namespace HalvexFramework.Controls;

/// <summary>The camera control and its target transitions. Its fields come with the camera controls; until then it writes back the data it was read from.</summary>
public class CameraControlSettings : BaseRetainedData
{
}
