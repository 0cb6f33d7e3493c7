using HalvexFramework.Utilities;

namespace HalvexFramework.Battles;

/// <summary>
/// Whom content targets, how many and in which death state. Its ranges, requirements and facing rules come with
/// the targeting; until then it writes back the data it was read from.
/// </summary>
public class TargetSettings : BaseRetainedData
{
    public TargetType targetType = TargetType.Enemy;

    public TargetRange targetRange = TargetRange.Single;

    public Consider isDead = Consider.No;

    /// <summary>The user may switch between single and group targeting.</summary>
    public bool targetRangeToggle;

    /// <summary>For allies and everybody: the user itself is no valid target.</summary>
    public bool notSelf;

    public bool noneSelectGridCell;

    public bool TargetSelf => targetType == TargetType.Self;

    public bool TargetAlly => targetType == TargetType.Ally;

    public bool TargetEnemy => targetType == TargetType.Enemy;

    public bool TargetAll => targetType == TargetType.All;

    public bool IsNoneTarget => targetRange == TargetRange.None;

    public bool IsSingleTarget => targetRange == TargetRange.Single;

    public bool IsGroupTarget => targetRange == TargetRange.Group;
}
