using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;

namespace HalvexFramework.Quests;

/// <summary>What finishing a quest or task pays: experience, other status values, then items.</summary>
public class QuestReward : BaseData
{
    public ExperienceReward?[] experience = [];

    public NormalStatusValueReward?[] normalSV = [];

    public ItemGain?[] item = [];

    public bool IsEmpty => experience.Length == 0 && normalSV.Length == 0 && item.Length == 0;

    /// <summary>Experience first, then the status values, each in order with its own chance; then the items with their notices.</summary>
    public void GetRewards(Combatant? combatant)
    {
        if (combatant == null || IsEmpty)
        {
            return;
        }
        foreach (ExperienceReward? reward in experience)
        {
            reward?.AddExperience(combatant);
        }
        foreach (NormalStatusValueReward? reward in normalSV)
        {
            reward?.AddValue(combatant);
        }
        if (item.Length > 0)
        {
            combatant.Inventory.Add(item, true, true);
        }
    }
}
