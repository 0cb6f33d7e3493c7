/*
 * Names one counter of the game statistic by its type and an index, and reads or clears that
 * counter. Get and Clear both go through Index, which picks the one ID field that belongs to the
 * type, so the remaining ID fields have no effect. Only the custom type evaluates its index
 * against the running event.
 */
using HalvexFramework.Game;

namespace HalvexFramework.Events;

/// <summary>One counter of the game statistic, read or reset by the statistic steps.</summary>
public class StatisticSelection : BaseData
{
    public StatisticType type = StatisticType.TotalKilled;

    public int combatantID;

    public int itemID;

    public int weaponID;

    public int armorID;

    public int aiBehaviourID;

    public int aiRulesetID;

    public int recipeID;

    public EventInteger? customIndex;

    /// <summary>
    /// Without a statistic the result is 0, and the index is not evaluated either, so a missing
    /// custom index goes unreported.
    /// </summary>
    public int Get(BaseEvent baseEvent) => Halvex.Statistic?.Get(type, Index(baseEvent)) ?? 0;

    public void Clear(BaseEvent baseEvent) => Halvex.Statistic?.Clear(type, Index(baseEvent));

    private int Index(BaseEvent baseEvent)
    {
        switch (type)
        {
            case StatisticType.SingleKilled:
                return combatantID;
            case StatisticType.SingleUsed:
            case StatisticType.SingleCreatedItem:
                return itemID;
            case StatisticType.SingleCreatedWeapon:
                return weaponID;
            case StatisticType.SingleCreatedArmor:
                return armorID;
            case StatisticType.SingleCreatedAIBehaviour:
                return aiBehaviourID;
            case StatisticType.SingleCreatedAIRuleset:
                return aiRulesetID;
            case StatisticType.SingleCreatedCraftingRecipes:
                return recipeID;
            case StatisticType.Custom:
                if (customIndex == null)
                {
                    baseEvent.ReportMissingValue("customIndex", "it reads counter 0");
                    return 0;
                }
                return customIndex.GetValue(baseEvent);
            default:
                // Types not listed above, such as the default TotalKilled, use none of the ID
                // fields and pass -1.
                return -1;
        }
    }

    public string GetInfoText() => type.ToString();
}
