using HalvexFramework.Combatants;

namespace HalvexFramework.InventorySystem;

public partial class Inventory
{
    // Dropping content into the scene.

    /// <summary>
    /// Puts content into the scene: from an owner's inventory what was removed, at its object; from a group's
    /// only when the whole quantity is held, at its first member in the scene. Nothing is dropped where no
    /// object stands.
    /// </summary>
    public void Drop(IShortcut? item, int quantity, bool showNotification, bool showConsole)
    {
        if (item == null)
        {
            return;
        }
        if (quantity == -1)
        {
            quantity = item.Quantity;
        }
        IShortcut? shortcut = Unwrap(item);
        if (shortcut == null)
        {
            return;
        }
        if (owner != null)
        {
            int removed = RemoveCount(shortcut, quantity, showNotification, showConsole);
            if (removed > 0 && owner.GameObject != null)
            {
                DropAt(owner, shortcut.GetCopy(removed));
            }
            return;
        }
        if (FirstInScene() is not { } at || !Has(shortcut, quantity))
        {
            return;
        }
        RemoveCount(shortcut, quantity, showNotification, showConsole);
        DropAt(at, shortcut.GetCopy(quantity));
    }

    /// <summary>
    /// Puts content this inventory does not hold into the scene, at its owner or its group's first member in the
    /// scene; false when no object stands there.
    /// </summary>
    public bool DropContent(IShortcut content)
    {
        Combatant? at = owner is { GameObject: not null } ? owner : owner == null ? FirstInScene() : null;
        if (at == null || Unwrap(content) is not { } shortcut)
        {
            return false;
        }
        DropAt(at, shortcut.GetCopy(-1));
        return true;
    }

    private Combatant? FirstInScene()
    {
        if (group == null)
        {
            return null;
        }
        foreach (Combatant member in group.GetGroup())
        {
            if (member.GameObject != null)
            {
                return member;
            }
        }
        return null;
    }

    public void Drop(IShortcut? item, bool showNotification, bool showConsole) => Drop(item, -1, showNotification, showConsole);

    public void Drop(List<IShortcut>? list, bool showNotification, bool showConsole)
    {
        if (list == null)
        {
            return;
        }
        foreach (IShortcut shortcut in list.ToArray())
        {
            Drop(shortcut, -1, showNotification, showConsole);
        }
    }

    /// <summary>Drops every gain whose chance passes.</summary>
    public void Drop(ItemGain?[]? gains, bool showNotification, bool showConsole)
    {
        foreach (ItemGain? gain in gains ?? [])
        {
            if (gain != null && gain.CheckChance() && gain.CreateShortcut() is { } shortcut)
            {
                Drop(shortcut, -1, showNotification, showConsole);
            }
        }
    }
}
