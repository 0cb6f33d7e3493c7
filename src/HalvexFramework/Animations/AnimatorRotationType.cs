namespace HalvexFramework.Animations;

/// <summary>How a rotation reaches an animator parameter: degrees, or a 4- or 8-direction sector index.</summary>
public enum AnimatorRotationType
{
    FullDegree = 0,
    Direction4 = 1,
    Direction8 = 2,
}
