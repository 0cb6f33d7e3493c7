namespace HalvexFramework.AI;

/// <summary>Where a target rule takes its candidates from.</summary>
public enum AIRuleTargetType
{
    Self = 0,
    Ally = 1,
    Enemy = 2,
    All = 3,

    /// <summary>The last targets of a member of the user's battle group.</summary>
    MemberTarget = 4,

    /// <summary>The enemies whose last targets hold a member of the user's battle group.</summary>
    TargetingMember = 5,
}
