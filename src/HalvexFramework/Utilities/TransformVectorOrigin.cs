namespace HalvexFramework.Utilities;

/// <summary>Which vector of a transform a step reads or writes.</summary>
public enum TransformVectorOrigin
{
    Position = 0,

    /// <summary>The Euler angles.</summary>
    Rotation = 1,

    /// <summary>The local scale.</summary>
    Scale = 2,
}
