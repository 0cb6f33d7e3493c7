namespace HalvexFramework.HUD;

/// <summary>The combatant codes of an information text, each the index of its text in <see cref="InformationFillValues.Codes"/>.</summary>
internal enum InformationFillCode
{
    /// <summary>A bare "%": the combatant's level.</summary>
    Level = -1,

    /// <summary>"cn": the name of the combatant's class.</summary>
    ClassName,

    /// <summary>"cd": the description of the combatant's class.</summary>
    ClassDescription,

    /// <summary>"ci": the icon code of the combatant's class.</summary>
    ClassIcon,

    /// <summary>"c": the class level.</summary>
    ClassLevel,

    /// <summary>"tn": the name of the combatant's type.</summary>
    TypeName,

    /// <summary>"td": the description of the combatant's type.</summary>
    TypeDescription,

    /// <summary>"ti": the icon code of the combatant's type.</summary>
    TypeIcon,

    /// <summary>"to": the combatant's place in a turn-based battle's order.</summary>
    TurnOrder,

    /// <summary>"t": the combatant's turn in a turn-based battle.</summary>
    Turn,

    /// <summary>"n": the combatant's name.</summary>
    Name,

    /// <summary>"d": the combatant's description.</summary>
    Description,

    /// <summary>"i": the combatant's icon code.</summary>
    Icon,
}
