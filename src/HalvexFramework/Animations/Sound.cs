namespace HalvexFramework.Animations;

/// <summary>An audio clip for one sound type; its fields come with the animations.</summary>
public class Sound : BaseRetainedData
{
}
