/*
 * Gives each counter a fixed explicit number; the list's order is not by group, as the created
 * kinds run 4 to 7 and resume at 13 after Custom.
 */
namespace HalvexFramework.Game;

/// <summary>One statistic counter, as events select it.</summary>
public enum StatisticType
{
    TotalKilled = 0,
    SingleKilled = 1,
    TotalUsed = 2,
    SingleUsed = 3,
    TotalCreated = 4,
    SingleCreatedItem = 5,
    SingleCreatedWeapon = 6,
    SingleCreatedArmor = 7,
    TotalBattles = 8,
    WonBattles = 9,
    LostBattles = 10,
    EscapedBattles = 11,
    Custom = 12,
    SingleCreatedAIBehaviour = 13,
    SingleCreatedAIRuleset = 14,
    SingleCreatedCraftingRecipes = 15,
}
