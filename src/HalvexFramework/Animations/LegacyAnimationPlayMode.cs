namespace HalvexFramework.Animations;

/// <summary>How a legacy clip is started.</summary>
public enum LegacyAnimationPlayMode
{
    Play = 0,
    PlayQueued = 1,
    CrossFade = 2,
    CrossFadeQueued = 3,
    Blend = 4,
    Stop = 5,
}
