using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Battles;

/// <summary>The battle command menu's drops: an ability or item dragged out of its box and dropped on a combatant.</summary>
internal sealed class BattleMenuDrops(ActiveBattleMenu menu)
{
    /// <summary>The dragged ability or item is used on the combatant; a commanded menu makes it the commanded one's action.</summary>
    public bool OnCombatant(Combatant combatant, DragInfo drag)
    {
        if (!drag.IsShortcut(out ShortcutHUDWrapper wrapper))
        {
            return false;
        }
        if (menu.CommandedBy == null)
        {
            return wrapper.UseOn(combatant, true);
        }
        if (wrapper.GetAction() is not { } action)
        {
            return false;
        }
        action.SetTarget(combatant);
        menu.AddAction(action);
        return true;
    }
}
