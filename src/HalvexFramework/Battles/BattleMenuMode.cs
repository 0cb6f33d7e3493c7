namespace HalvexFramework.Battles;

/// <summary>What the current level of a battle command menu shows.</summary>
public enum BattleMenuMode
{
    None = 0,
    List = 1,
    AbilityType = 2,
    Ability = 3,
    ItemType = 4,
    Item = 5,
    Target = 6,
    EquipmentPart = 7,
    Equipment = 8,
    Command = 9,
    ChangeMember = 10,
    AIType = 11,
    AIBehaviourSlot = 12,
    AIBehaviour = 13,
    AIRulesetSlot = 14,
    AIRuleset = 15,
    GridMove = 16,
    GridOrientation = 17,
    GridExamine = 18,
}
