using HalvexFramework.InventorySystem;

namespace HalvexFramework.Combatants;

/// <summary>
/// The inventory a group's members share: made on first use by the group's own factory, and saved and loaded
/// with the group while the settings keep one inventory per group.
/// </summary>
internal sealed class GroupSharedInventory
{
    private readonly Func<Inventory> create;
    private Inventory? inventory;

    public GroupSharedInventory(Func<Inventory> create)
    {
        this.create = create;
    }

    /// <summary>The inventory when it is made; none, and nothing made, otherwise.</summary>
    public Inventory? Made => inventory;

    public Inventory Get() => inventory ??= create();

    public void SaveGame(DataObject data)
    {
        if (inventory != null && Halvex.InventorySettings is { } settings && settings.IsGroup())
        {
            data.Set("inventory", inventory.SaveGame());
        }
    }

    /// <summary>A saved inventory replaces the one made before; its space is checked again once loaded.</summary>
    public void LoadGame(DataObject data)
    {
        if (Halvex.InventorySettings is { } settings && settings.IsGroup() && data.GetFile("inventory") is { } saved)
        {
            inventory = create();
            inventory.LoadGame(saved);
            inventory.CheckSpace(0, false);
        }
    }
}
