using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Menu;

/// <summary>
/// Opens, closes and answers for menu screens, lets the player choose a menu user, and closes the item collection
/// dialogues; the menu screens provide it. A screen ends its starter when it closes, or at once when it cannot open.
/// </summary>
public interface IMenuScreens
{
    /// <summary>Whether any menu screen is open.</summary>
    bool AnyMenu { get; }

    /// <summary>Whether the screen with the id is open.</summary>
    bool IsMenuOpen(int screenID);

    /// <summary>Whether the screen takes only a living user.</summary>
    bool NeedsLivingUser(MenuScreen screen);

    void Show(MenuScreen screen, IEventStarter? starter);

    void ShowInventoryExchange(MenuScreen screen, IEventStarter? starter, Inventory? first, Inventory? second);

    /// <summary>Ends the screen's starter at once, so an event waiting on it goes on.</summary>
    void Clear(MenuScreen screen);

    void Close(MenuScreen screen);

    /// <summary>Closes every open screen, each first cleared when asked.</summary>
    void CloseAll(bool clear);

    /// <summary>Lets the player choose a member of the combatant's group; the answer is null when cancelled.</summary>
    void ChooseUser(CombatantSelection selection, Combatant combatant, bool canCancel, Action<Combatant?> selected);

    /// <summary>Whether the combatant is the open screen's current user.</summary>
    bool IsUser(MenuScreen screen, Combatant combatant);

    /// <summary>Makes the combatant the user of every open menu screen and shop.</summary>
    void ChangeUser(Combatant combatant);

    /// <summary>Closes the item box dialogue, or the item collection dialogue choosing accept or decline.</summary>
    void CloseItemCollection(bool itemBox, bool accept);
}
