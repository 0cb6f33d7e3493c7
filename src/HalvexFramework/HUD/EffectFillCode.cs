namespace HalvexFramework.HUD;

/// <summary>The codes of a status effect's HUD text, each the index of its text in <see cref="EffectFillValues.Codes"/>.</summary>
internal enum EffectFillCode
{
    /// <summary>A bare "%": the remaining duration, whole.</summary>
    Remaining = -1,

    /// <summary>"sc2": the stack count from two stacks on, empty below.</summary>
    StackedFromTwo,

    /// <summary>"sc": the stack count.</summary>
    Stacked,

    /// <summary>"n": the effect's name.</summary>
    Name,

    /// <summary>"d": the effect's description.</summary>
    Description,

    /// <summary>"i": the effect's icon code.</summary>
    Icon,

    /// <summary>"2": the remaining duration with two decimals.</summary>
    RemainingTwoDecimals,

    /// <summary>"1": the remaining duration with one decimal.</summary>
    RemainingOneDecimal,
}
