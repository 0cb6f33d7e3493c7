/*
 * Logs showing, closing and grid move selection instead of doing them. Show and close lines carry
 * the menu ID; the selection line carries only backToMenu, and its shortcut is not logged.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Tests.Combatants.Recording;

/// <summary>A battle menu that logs being shown and closed.</summary>
internal sealed class RecordingMenu(Combatant owner, int menuID, List<string> log) : ActiveBattleMenu(owner, menuID)
{
    public override void Show() => log.Add("show menu " + MenuID);

    public override void Close() => log.Add("close menu " + MenuID);

    public override void StartGridMoveSelection(IShortcut? shortcut, bool backToMenu) => log.Add("grid move selection " + backToMenu);
}
