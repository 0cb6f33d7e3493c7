using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Menu.Parts;

namespace HalvexFramework.InventorySystem;

/// <summary>
/// Run-time content: an item stack, an equipment piece, money, a recipe, AI content, a learned ability, a battle
/// command, a combatant or a tree leaf. Saved with its class name under "_type" and made again from it.
/// </summary>
public interface IShortcut : IContent, ISaveData, CoreIShortcut, IPreviewable
{
    /// <summary>A new, independent shortcut of the same content and state; a negative quantity keeps this one's.</summary>
    IShortcut GetCopy(int quantity);

    /// <summary>Whether the other stands for the same content in the same state, so that both may share one stack.</summary>
    bool IsEqual(IShortcut? other);

    /// <summary>Units held; commands hold 0 and ignore a set.</summary>
    int Quantity { get; set; }

    int BuyPrice(Combatant? user);

    int SellPrice(Combatant? user);

    /// <summary>What a drag and drop of this shortcut carries.</summary>
    ShortcutHUDWrapper GetDrag(Combatant? user);

    /// <summary>What the next level costs; empty for content without levels.</summary>
    string GetLevelUpCostString(Combatant? combatant);

    bool IsUseable(UseableIn useIn);

    bool CanUse(Combatant? combatant, bool checkTime, bool checkUseCosts);

    bool IsDropable();

    /// <summary>Uses the content on the targets, through a battle action or at once; whether it was used.</summary>
    bool Use(Combatant? user, List<Combatant>? targets, bool useAction);

    /// <summary>The remaining reuse time with that many decimals; empty when none.</summary>
    string GetReuseTimeText(Combatant? user, int decimals);

    /// <summary>The targets among the available ones, as a new list.</summary>
    List<Combatant> GetPossibleTargets(Combatant? user, List<Combatant>? available);

    bool CanTarget(Combatant? user, Combatant? target);

    /// <summary>The content's portrait of that portrait type, or none.</summary>
    IPortrait? GetPortrait(int typeID);

    /// <summary>Lets the player choose on whom a menu uses the content; content that is not used on combatants does nothing.</summary>
    void CallCombatantSelection(BaseMenuPart parent, bool useAction)
    {
    }
}
