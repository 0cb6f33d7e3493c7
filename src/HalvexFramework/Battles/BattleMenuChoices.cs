using HalvexFramework.GUISystem;
using HalvexFramework.UI;

namespace HalvexFramework.Battles;

/// <summary>
/// The battle command menu's pending choice: what cancel means on the shown level, and what the menu does once
/// its box has closed on an entry, a way back, a close or a cancel.
/// </summary>
internal sealed class BattleMenuChoices(ActiveBattleMenu menu)
{
    private BattleMenuPendingChoice pending;
    private int selection;

    /// <summary>The selected entry's index in the shown list; -1 once a choice other than an entry is made.</summary>
    public int Selection
    {
        get => selection;
        set => selection = value;
    }

    /// <summary>The selected entry is what a closing box accepts: a level is shown or an entry chosen.</summary>
    public void ChooseSelected() => pending = BattleMenuPendingChoice.Entry;

    /// <summary>A choice other than an entry leaves no entry selected.</summary>
    public void Choose(BattleMenuPendingChoice choice)
    {
        pending = choice;
        selection = -1;
    }

    /// <summary>The entry is chosen: the box closes on it.</summary>
    public void ChooseEntry(int index)
    {
        selection = index;
        pending = BattleMenuPendingChoice.Entry;
        menu.Box?.InitOut();
        menu.CloseDescription();
    }

    /// <summary>Closes the box on the choice; with no box open the choice is acted on at once.</summary>
    public void CloseOn(BattleMenuPendingChoice choice)
    {
        Choose(choice);
        menu.CloseDescription();
        if (GUIBox.IsActive(menu.Box))
        {
            menu.Box!.InitOut();
            return;
        }
        menu.ForgetBox();
        ActOn(choice);
    }

    public void Canceled(GUIBox origin)
    {
        BattleMenuPendingChoice choice;
        if (menu.HistoryDepth > 0)
        {
            choice = BattleMenuPendingChoice.Back;
        }
        else if (menu.BackAllowed)
        {
            choice = BattleMenuPendingChoice.Cancel;
        }
        else if (menu.ShownMode == BattleMenuMode.Target)
        {
            menu.SetMode(BattleMenuMode.None);
            Halvex.Battle.ResetCursorOverCombatant();
            choice = BattleMenuPendingChoice.Close;
        }
        else if (menu.Items is { Count: 0 } && menu.ShownMode == BattleMenuMode.List)
        {
            // An empty base list with no way back would hold the owner for ever: cancel ends the turn as End does.
            origin.Audio.PlayCancel();
            menu.CloseSilent();
            menu.Owner.Battle.EndTurnCommand(false);
            return;
        }
        else
        {
            return;
        }
        menu.ForgetActiveShortcut();
        menu.TargetHighlight.Clear();
        origin.Audio.PlayCancel();
        Choose(choice);
        origin.InitOut();
        menu.CloseDescription();
    }

    /// <summary>The box has closed: the pending choice is acted on.</summary>
    public void Closed()
    {
        menu.ForgetBox();
        if (pending != BattleMenuPendingChoice.Entry)
        {
            ActOn(pending);
            return;
        }
        int chosen = selection;
        if (menu.ShownItems is not { } items || chosen < 0 || chosen >= items.Count)
        {
            return;
        }
        BMItem entry = items[chosen];
        Combatants.Combatant owner = menu.Owner;
        if (entry is BackBMItem)
        {
            entry.Accepted(owner);
            return;
        }
        menu.StoreCurrent();
        if (!entry.Accepted(owner) && menu.IsOpen && menu.Box == null)
        {
            // The entry did nothing (no target to list, say): the level it was chosen on shows again.
            menu.Back();
        }
    }

    private void ActOn(BattleMenuPendingChoice choice)
    {
        switch (choice)
        {
            case BattleMenuPendingChoice.Back:
                menu.Back();
                break;
            case BattleMenuPendingChoice.Close:
                menu.IsOpen = false;
                menu.ReopenCommander();
                break;
            case BattleMenuPendingChoice.Cancel:
                menu.Owner.Battle.EndBattleMenu(true);
                break;
        }
    }
}
