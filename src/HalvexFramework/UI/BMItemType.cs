namespace HalvexFramework.UI;

/// <summary>The kind of a battle menu command; stored as its number.</summary>
public enum BMItemType
{
    Attack = 0,
    Ability = 1,
    ClassAbility = 2,
    Item = 3,
    Defend = 4,
    Escape = 5,
    End = 6,
    Auto = 7,
    Equipment = 8,
    Command = 9,
    ChangeMember = 10,
    GridMove = 11,
    GridOrientation = 12,
    GridExamine = 13,
    AIBehaviour = 14,
    AIRuleset = 15,
    ShortcutSlot = 16,
}
