namespace HalvexFramework.Animations;

/// <summary>One entry of the soundTypes list.</summary>
public class SoundType : BaseIndexData
{
}
