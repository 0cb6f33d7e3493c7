namespace HalvexFramework.AI;

/// <summary>
/// The AI behaviours and rulesets an inventory owns. Owning AI content comes with the combatant AI: until then the
/// collection holds none, answers every question about it so, and keeps a saved collection as read. Adding or
/// removing AI content is not built yet.
/// </summary>
public class AICollectionHandler : ISaveData
{
    private readonly InventorySystem.Inventory inventory;
    private DataObject? saved;

    public AICollectionHandler(InventorySystem.Inventory inventory)
    {
        this.inventory = inventory;
    }

    /// <summary>Holds no content; a loaded collection that could not be read is not taken for empty.</summary>
    public virtual bool IsEmpty => saved == null;

    public virtual int Count => 0;

    public virtual void Clear() => saved = null;

    public virtual void CheckDataChanged()
    {
    }

    public virtual void AddAIBehaviour(int id, int quantity, bool showNotification, bool showConsole, bool markNewContent) =>
        throw Unbuilt.Member(nameof(AICollectionHandler), nameof(AddAIBehaviour));

    public virtual void AddAIRuleset(int id, int quantity, bool showNotification, bool showConsole, bool markNewContent) =>
        throw Unbuilt.Member(nameof(AICollectionHandler), nameof(AddAIRuleset));

    public virtual void RemoveAIBehaviour(int id, int quantity, bool showNotification, bool showConsole) =>
        throw Unbuilt.Member(nameof(AICollectionHandler), nameof(RemoveAIBehaviour));

    public virtual void RemoveAIRuleset(int id, int quantity, bool showNotification, bool showConsole) =>
        throw Unbuilt.Member(nameof(AICollectionHandler), nameof(RemoveAIRuleset));

    public virtual bool HasAIBehaviour(int id, int quantity) => false;

    public virtual bool HasAIRuleset(int id, int quantity) => false;

    public virtual int GetAIBehaviourQuantity(int id) => 0;

    public virtual int GetAIRulesetQuantity(int id) => 0;

    /// <summary>How many AI slots of the active group's members hold the behaviour.</summary>
    public virtual int GetEquippedAIBehaviourQuantity(int id) => 0;

    /// <summary>How many AI slots of the active group's members hold the ruleset.</summary>
    public virtual int GetEquippedAIRulesetQuantity(int id) => 0;

    /// <summary>Appends the owned behaviour of the ID, or a copy of the smaller quantity; none is owned.</summary>
    public virtual void GetAIBehaviour(int id, int quantity, List<IShortcut> list)
    {
    }

    public virtual void GetAIRuleset(int id, int quantity, List<IShortcut> list)
    {
    }

    public virtual void GetAIBehavioursByItemType(int itemTypeID, bool checkParent, List<IShortcut> list)
    {
    }

    public virtual void GetAIBehavioursByItemType(int itemTypeID, bool checkParent, List<IInventoryShortcut> list)
    {
    }

    public virtual void GetAIRulesetsByItemType(int itemTypeID, bool checkParent, List<IShortcut> list)
    {
    }

    public virtual void GetAIRulesetsByItemType(int itemTypeID, bool checkParent, List<IInventoryShortcut> list)
    {
    }

    public virtual void GetAIBehaviourItemTypes(int parentType, List<int> list, bool onlySellable)
    {
    }

    public virtual void GetAIRulesetItemTypes(int parentType, List<int> list, bool onlySellable)
    {
    }

    public virtual bool HasNewAIBehaviourItemTypes(bool checkParent, List<int> types, bool onlySellable) => false;

    public virtual bool HasNewAIRulesetItemTypes(bool checkParent, List<int> types, bool onlySellable) => false;

    public virtual bool HasAIBehaviourItemType(bool checkParent, int itemTypeID, bool onlySellable, bool checkNewContent) => false;

    public virtual bool HasAIRulesetItemType(bool checkParent, int itemTypeID, bool onlySellable, bool checkNewContent) => false;

    public virtual bool HasSellableAIBehaviours(List<int>? itemTypes) => false;

    public virtual bool HasSellableAIRulesets(List<int>? itemTypes) => false;

    public virtual void GetSellableAIBehaviours(List<ShopWrapperShortcut> list, List<int>? itemTypes)
    {
    }

    public virtual void GetSellableAIRulesets(List<ShopWrapperShortcut> list, List<int>? itemTypes)
    {
    }

    /// <summary>The collection as it was read; an empty one when none was.</summary>
    public virtual DataObject SaveGame() => saved ?? new DataObject();

    public virtual void LoadGame(DataObject? data) => saved = data;
}
