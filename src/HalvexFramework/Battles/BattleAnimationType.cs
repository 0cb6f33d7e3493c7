namespace HalvexFramework.Battles;

/// <summary>The kind of action a battle animation plays for.</summary>
public enum BattleAnimationType
{
    Ability = 0,
    Item = 1,
    Defend = 2,
    Escape = 3,
    Death = 4,
    None = 5,
    Retreat = 6,
    EnterBattle = 7,
    JoinBattle = 8,
    GridMove = 9,
}
