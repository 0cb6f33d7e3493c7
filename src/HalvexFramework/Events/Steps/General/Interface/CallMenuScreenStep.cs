using System.Globalization;
using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Menu;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Opens a menu screen, optionally for a user the event names or the player chooses, optionally as an exchange
/// between two inventories; with <see cref="wait"/> the event goes on when the screen closes.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CallMenuScreenStep : BaseEventStep
{
    public int screenID;
    public bool wait = true;
    public bool isInventoryExchange;
    public bool setUser;
    public bool selectCombatant;
    public bool canCancelSelection = true;
    public bool ownSelection;
    public int selectionID;
    public EventObjectSetting? userObject;
    public bool inventoryIsUser = true;
    public EventObjectSetting? inventoryObject;
    public bool inventoryIsUser2;
    public EventObjectSetting? inventoryObject2;

    // The event whose user choice is open; run-time only.
    private BaseEvent? choosingEvent;
    private Action<Combatant?>? selected;

    public override void Execute(BaseEvent baseEvent)
    {
        if (setUser && selectCombatant)
        {
            ChooseUser(baseEvent);
            return;
        }
        if (Halvex.MenuScreens?.Get(screenID) is not { } screen)
        {
            baseEvent.StepFinished(next);
            return;
        }
        if (setUser && userObject != null)
        {
            bool living = screen.aliveUser;
            foreach (Combatant combatant in userObject.GetCombatant(baseEvent))
            {
                if (!living || !combatant.Status.IsDead)
                {
                    screen.Combatant = combatant;
                    break;
                }
            }
        }
        CallMenuScreen(baseEvent, screen);
    }

    private void ChooseUser(BaseEvent baseEvent)
    {
        Combatant? first = userObject?.GetFirstCombatant(baseEvent);
        if (first == null)
        {
            // No one to choose from: go on as after a cancelled choice, else a waiting event would wait for ever.
            baseEvent.StepFinished(next);
            return;
        }
        choosingEvent = baseEvent;
        CombatantSelection? selection = Halvex.CombatantSelections?.Get(ownSelection ? selectionID : Halvex.MenuSettings?.comUserID ?? 0);
        if (selection == null)
        {
            CombatantSelected(null);
            return;
        }
        selection.ShowSelect(first, selected ??= CombatantSelected, canCancelSelection);
        if (!wait)
        {
            baseEvent.StepFinished(next);
        }
    }

    /// <summary>The player's choice of user; null when cancelled.</summary>
    public void CombatantSelected(Combatant? combatant)
    {
        BaseEvent? baseEvent = choosingEvent;
        if (baseEvent == null)
        {
            return;
        }
        choosingEvent = null;
        if (combatant != null && Halvex.MenuScreens?.Get(screenID) is { } screen)
        {
            screen.Combatant = combatant;
            Open(baseEvent, screen, continueWithout: false);
        }
        else if (wait)
        {
            baseEvent.StepFinished(next);
        }
    }

    public void CallMenuScreen(BaseEvent baseEvent, MenuScreen screen) => Open(baseEvent, screen, continueWithout: true);

    private void Open(BaseEvent baseEvent, MenuScreen screen, bool continueWithout)
    {
        if (wait)
        {
            baseEvent.SetNextStep(next);
        }
        IEventStarter? starter = wait ? baseEvent : null;
        if (isInventoryExchange)
        {
            screen.ShowInventoryExchange(starter,
                GetInventory(baseEvent, screen, inventoryIsUser, inventoryObject),
                GetInventory(baseEvent, screen, inventoryIsUser2, inventoryObject2));
        }
        else
        {
            screen.Show(starter);
        }
        if (!wait && continueWithout)
        {
            baseEvent.StepFinished(next);
        }
    }

    /// <summary>
    /// The user's inventory (or the player group leader's), else that of the first combatant the objects select,
    /// else the content of the first item box among them, which every change writes back into the box.
    /// </summary>
    public Inventory? GetInventory(BaseEvent baseEvent, MenuScreen screen, bool isUser, EventObjectSetting? objects)
    {
        if (isUser)
        {
            return (screen.Combatant ?? Halvex.Game.ActiveGroup.Leader)?.Inventory;
        }
        if (objects == null)
        {
            return null;
        }
        if (objects.GetFirstCombatant(baseEvent) is { } combatant)
        {
            return combatant.Inventory;
        }
        foreach (GameObject found in objects.GetObject(baseEvent))
        {
            if (found != null && found.GetComponentInChildren<ItemCollector>() is { collectionType: CollectionType.Box } box)
            {
                return new ItemBoxInventory(box, false).Inventory;
            }
        }
        return null;
    }

    public override string GetNodeDetails() => "Screen " + screenID.ToString(CultureInfo.InvariantCulture) + (wait ? " (wait)" : string.Empty);
}
