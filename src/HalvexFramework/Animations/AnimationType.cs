namespace HalvexFramework.Animations;

/// <summary>One entry of the animationTypes list.</summary>
public class AnimationType : BaseIndexData
{
}
