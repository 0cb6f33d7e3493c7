namespace HalvexFramework.Formulas;

/// <summary>Which figure of a status value a formula reads.</summary>
public enum StatusValueOrigin
{
    /// <summary>The value without bonuses.</summary>
    Base = 0,

    /// <summary>The value in use.</summary>
    Current = 1,

    /// <summary>Its upper bound.</summary>
    Maximum = 2,
}
