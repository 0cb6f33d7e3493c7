namespace HalvexFramework.HUD;

/// <summary>The codes of a status value display's text, each the index of its text in <see cref="StatusValueFillValues.Codes"/>.</summary>
internal enum StatusValueFillCode
{
    /// <summary>A bare "%": the current value, or the range or no-change text of a preview.</summary>
    Value = -1,

    /// <summary>"tn": the name of the status value's type.</summary>
    TypeName,

    /// <summary>"td": the description of the status value's type.</summary>
    TypeDescription,

    /// <summary>"ti": the icon code of the status value's type.</summary>
    TypeIcon,

    /// <summary>"m2": the minimum.</summary>
    Minimum,

    /// <summary>"m": the maximum.</summary>
    Maximum,

    /// <summary>"b": the base value.</summary>
    Base,

    /// <summary>"c": the change a preview shows, or the value.</summary>
    Change,

    /// <summary>"r2": the value above the minimum.</summary>
    AboveMinimum,

    /// <summary>"r": the value left to the maximum.</summary>
    BelowMaximum,

    /// <summary>"p": the value's share of its range in percent.</summary>
    Percent,

    /// <summary>"n": the status value's name.</summary>
    Name,

    /// <summary>"d": the status value's description.</summary>
    Description,

    /// <summary>"i": the status value's icon code.</summary>
    Icon,
}
