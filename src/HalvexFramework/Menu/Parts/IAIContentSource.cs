using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>What the entries of an AI content part ask of the part: the user's slots and whether a content fits the user.</summary>
public interface IAIContentSource
{
    int SlotCount(Combatant user);

    /// <summary>The content in the slot; none for an empty slot.</summary>
    IShortcut? SlotContent(Combatant user, int slot);

    bool CanEquip(IShortcut content, Combatant user);
}
