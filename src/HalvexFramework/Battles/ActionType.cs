/*
 * Tags battle actions by kind; values 0 to 8 equal ActionSelectType's, 9 and 10 differ.
 */
namespace HalvexFramework.Battles;

/// <summary>The kinds of battle action.</summary>
public enum ActionType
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
    Join = 9,
    GridMove = 10,
}
