namespace HalvexFramework.Animations;

/// <summary>How an animator animation changes the state: not at all (parameters only), at once or by cross-fade.</summary>
public enum AnimatorPlayMode
{
    None = 0,
    Play = 1,
    CrossFade = 2,
}
