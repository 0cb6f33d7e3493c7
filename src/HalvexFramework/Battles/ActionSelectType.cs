namespace HalvexFramework.Battles;

/// <summary>The kind of action an action selection makes.</summary>
public enum ActionSelectType
{
    Attack = 0,
    CounterAttack = 1,
    Ability = 2,
    Item = 3,
    Defend = 4,
    Escape = 5,
    Death = 6,
    None = 7,
    ChangeMember = 8,
    ClassAbility = 9,
    Shortcut = 10,
}
