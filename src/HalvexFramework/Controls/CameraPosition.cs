namespace HalvexFramework.Controls;

/// <summary>One entry of the cameraPositions list.</summary>
public class CameraPosition : BaseIndexData
{
}
