using HalvexFramework.InventorySystem;

namespace HalvexFramework.Quests;

/// <summary>Content the player must hold, or collect while the task listens.</summary>
public class QuestItemRequirement : BaseData
{
    public ItemDropType type = ItemDropType.Item;

    public int id;

    /// <summary>Only for the shown content; counts never compare levels.</summary>
    public int level = 1;

    public int quantity = 1;

    /// <summary>Only what is gained while the tracker listens counts; else the count is what the inventory holds.</summary>
    public bool collect;

    public bool allowRemove;

    public bool allowOvercount;

    /// <summary>Whether an inventory change of this kind and ID counts: gains always, losses only with <see cref="allowRemove"/>.</summary>
    public bool Check(ItemDropType type, int id, int level, int quantity) =>
        this.type == type && this.id == id && (allowRemove || quantity > 0);

    /// <summary>A new content of the requirement's kind, ID and quantity, for texts; none for an unknown kind.</summary>
    public IShortcut? CreateShortcut() => ItemGain.CreateShortcut(type, id, level, quantity);

    /// <summary>The content's name from its definition (an equipment name with its level); no piece is made.</summary>
    public string GetName() => ItemGain.GetName(type, id, level);

    public string GetDescription() => ItemGain.GetDescription(type, id);

    public string GetIconTextCode() => ItemGain.GetIconTextCode(type, id);
}
