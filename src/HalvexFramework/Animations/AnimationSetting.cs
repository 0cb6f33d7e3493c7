namespace HalvexFramework.Animations;

/// <summary>One entry of the animations list.</summary>
public class AnimationSetting : BaseIndexData
{
}
