namespace HalvexFramework.InventorySystem;

/// <summary>The kinds of content a shortcut slot assignment can hold.</summary>
public enum ShortcutType
{
    Empty = 0,
    Item = 1,
    Weapon = 2,
    Armor = 3,
    Money = 4,
    Ability = 5,
    Attack = 6,
    CounterAttack = 7,
    Defend = 8,
    Escape = 9,
    None = 10,
    GridMove = 11,
    GridOrientation = 12,
    GridExamine = 13,
}
