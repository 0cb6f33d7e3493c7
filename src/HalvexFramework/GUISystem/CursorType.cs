namespace HalvexFramework.GUISystem;

/// <summary>What a pointer image stands for; a lower value wins over a higher one.</summary>
public enum CursorType
{
    Custom = 0,
    Default = 1,
    TargetSelfValid = 2,
    TargetAllyValid = 3,
    TargetEnemyValid = 4,
    TargetAllValid = 5,
    TargetSelfInvalid = 6,
    TargetAllyInvalid = 7,
    TargetEnemyInvalid = 8,
    TargetAllInvalid = 9,
    TargetSelfNone = 10,
    TargetAllyNone = 11,
    TargetEnemyNone = 12,
    TargetAllNone = 13,
    AttackRange = 14,
    InActionPlayer = 15,
    InActionAlly = 16,
    InActionEnemy = 17,
}
