namespace HalvexFramework.Behaviours;

/// <summary>What a UI slider updater shows of a combatant.</summary>
public enum UINumberOrigin
{
    StatusValue = 0,
    AttackAttribute = 1,
    DefenceAttribute = 2,
}
