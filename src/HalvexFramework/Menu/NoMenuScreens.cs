using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Menu;

/// <summary>No menu screens: none opens, so a starter is ended at once and a user choice is cancelled at once; the item dialogs still close.</summary>
internal sealed class NoMenuScreens : IMenuScreens
{
    internal static readonly NoMenuScreens Instance = new();

    public bool AnyMenu => false;

    public bool IsMenuOpen(int screenID) => false;

    public bool NeedsLivingUser(MenuScreen screen) => false;

    public void Show(MenuScreen screen, IEventStarter? starter) => End(starter);

    public void ShowInventoryExchange(MenuScreen screen, IEventStarter? starter, Inventory? first, Inventory? second) => End(starter);

    public void Clear(MenuScreen screen)
    {
    }

    public void Close(MenuScreen screen)
    {
    }

    public void CloseAll(bool clear)
    {
    }

    public bool IsUser(MenuScreen screen, Combatant combatant) => false;

    public void ChangeUser(Combatant combatant)
    {
    }

    public void ChooseUser(CombatantSelection selection, Combatant combatant, bool canCancel, Action<Combatant?> selected) => selected(null);

    // The item dialogs are no menu screens: they close whether screens exist or not.
    public void CloseItemCollection(bool itemBox, bool accept)
    {
        if (itemBox)
        {
            Halvex.InventorySettings?.itemBoxCollection.Close();
        }
        else
        {
            Halvex.InventorySettings?.itemCollection.Close(accept);
        }
    }

    private static void End(IEventStarter? starter)
    {
        if (ComponentHelper.IsAlive(starter))
        {
            starter!.EventEnded();
        }
    }
}
