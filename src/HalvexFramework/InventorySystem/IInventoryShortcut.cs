using HalvexFramework.Combatants;
using HalvexFramework.Game;

namespace HalvexFramework.InventorySystem;

/// <summary>Content that can lie in an inventory: it stacks, takes space and can be marked as new.</summary>
public interface IInventoryShortcut : IShortcut, IMarkNewContent
{
    /// <summary>A new shortcut like this one holding <paramref name="newQuantity"/>; this one loses as many.</summary>
    IInventoryShortcut Split(int newQuantity);

    InventoryAddType InventoryAddType { get; }

    /// <summary>Inventory space is counted per stack, not per unit.</summary>
    bool InventorySpacePerStack { get; }

    /// <summary>The inventory space that this many units occupy.</summary>
    float GetOccupiedSpace(int quantity);

    /// <summary>The most units one stack may hold; -1 for no limit.</summary>
    int StackLimit { get; }

    bool Stealable { get; }

    bool Sellable { get; }

    /// <summary>Marks the content as new when its kind's rule marks first adds; whether it marked.</summary>
    bool MarkFirstAdd();

    bool MarkEachAdd();

    bool MarkEachChange();

    /// <summary>Clears the mark when its kind's rule unmarks on view; whether it cleared.</summary>
    bool UnmarkView(Combatant? owner, int unmarkID);

    bool UnmarkSelection(Combatant? owner, int unmarkID);

    bool HasVariables { get; }

    VariableHandler? Variables { get; }
}
