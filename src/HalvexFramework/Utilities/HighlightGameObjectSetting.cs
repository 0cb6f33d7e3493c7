namespace HalvexFramework.Utilities;

/// <summary>The cursor object and blinking that mark a game object; its keys are written back as they were read.</summary>
public class HighlightGameObjectSetting : BaseRetainedData
{
}
