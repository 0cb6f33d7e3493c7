/*
 * Numbers the kinds of status element; HUDStatus switches on them to choose the settings, drawing
 * and refresh needs, and warns with the bare number when it meets an unknown one.
 */
namespace HalvexFramework.HUD;

/// <summary>What a status element shows about its combatant.</summary>
public enum HUDStatusType
{
    Information = 0,
    Faction = 1,
    StatusValue = 2,
    StatusEffect = 3,
    AttackAttribute = 4,
    DefenceAttribute = 5,
    DefenceAttributeID = 6,
    Timebar = 7,
    CastTime = 8,
    InventorySpace = 9,
    Portrait = 10,
    Shortcut = 11,
    Equipment = 12,
    DelayTime = 13,
    ActionsPerTurn = 14,
    GridMoveRange = 15,
    ActionTime = 16,
    Console = 17,
    HitChance = 18,
    CriticalChance = 19,
    ResearchItem = 20,
    AIBehaviour = 21,
    AIRuleset = 22,
}
