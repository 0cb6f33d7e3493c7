namespace Engine.Animations;

/// <summary>How a transition's condition tests its parameter.</summary>
internal enum AnimatorConditionMode
{
    /// <summary>A bool is true, a trigger is set.</summary>
    If,

    /// <summary>A bool is false, a trigger is not set.</summary>
    IfNot,

    /// <summary>A float or int is above the threshold.</summary>
    Greater,

    /// <summary>A float or int is below the threshold.</summary>
    Less,

    /// <summary>An int equals the threshold.</summary>
    Equals,

    /// <summary>An int differs from the threshold.</summary>
    NotEqual,
}
