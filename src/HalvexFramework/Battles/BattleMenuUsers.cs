/*
 * Tracks whose battle menu is in front while several combatants may have one open, and routes
 * clicks and pointing to that menu. Menu users form a list with one current index; when the
 * current user changes by removal or by switching, the camera, the turn control and the turn
 * display move along with it. Choosing combatants are kept apart from menu users, since a
 * combatant can be choosing without being in the menu list. A change of menu mode can come back in
 * through the pointer check, which is why that check is guarded against running inside itself.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>
/// Who uses a battle menu and who is choosing: the menu users and the current one, the choosing combatants,
/// the combatant under the cursor and the count of running target selections.
/// </summary>
internal sealed class BattleMenuUsers
{
    private readonly Battle battle;
    private readonly List<Combatant> choosingCombatants = [];
    private List<Combatant> menuUser = [];
    /// <summary>
    /// May be left past the end once the list empties; GetMenuUser then gives null, and
    /// CheckMenuIndex brings it back when the next user joins.
    /// </summary>
    private int menuIndex;
    private Combatant? cursorOverCombatant;
    private int targetSelectionActive;

    public BattleMenuUsers(Battle battle)
    {
        this.battle = battle;
    }

    public Combatant? GetMenuUser() => menuIndex >= 0 && menuIndex < menuUser.Count ? menuUser[menuIndex] : null;

    public int MenuCount => menuUser.Count;

    public int MenuIndex => menuIndex;

    public bool HasChoosingCombatants => choosingCombatants.Count > 0;

    public Combatant? CursorOverCombatant => cursorOverCombatant;

    public bool IsTargetSelectionActive => targetSelectionActive > 0;

    /// <summary>
    /// Selections are counted, so one ending leaves the state active while another runs. The floor
    /// of zero keeps a surplus end from cancelling the next start: 0 stays 0, and the start after
    /// it gives 1.
    /// </summary>
    public void CountTargetSelection(bool active) => targetSelectionActive = Math.Max(0, targetSelectionActive + (active ? 1 : -1));

    public void AddMenuUser(Combatant combatant)
    {
        if (menuUser.Contains(combatant))
        {
            return;
        }
        menuUser.Add(combatant);
        // Only the first user takes the camera and turn display; later ones wait in the list until
        // a switch or a removal reaches them.
        if (menuUser.Count == 1)
        {
            CheckMenuIndex();
            battle.Camera?.SetMenuUser(GetMenuUser()?.GameObject);
            ShowMenuUserTurn();
        }
    }

    /// <summary>
    /// Wraps the index around the list: with three users, -1 becomes 2 and 3 becomes 0.
    /// </summary>
    public void CheckMenuIndex()
    {
        if (menuIndex < 0)
        {
            menuIndex = menuUser.Count - 1;
        }
        else if (menuIndex >= menuUser.Count)
        {
            menuIndex = 0;
        }
    }

    public void RemoveMenuUser(Combatant combatant)
    {
        // A combatant not in the list changes nothing, so a menu closing after its user was taken
        // out has no further effect here.
        if (!menuUser.Remove(combatant))
        {
            return;
        }
        if (menuUser.Count == 0)
        {
            battle.Camera?.SetMenuUser(null);
            return;
        }
        // The index now points at whoever moved up into the place: taking out the second of three
        // leaves index 1 on the former third, while taking out the last wraps to 0.
        CheckMenuIndex();
        Combatant current = menuUser[menuIndex];
        current.Battle.BattleMenu?.Reset(true);
        if (battle.System is { } system)
        {
            // The turn control rights are copied before the leaving combatant loses them, so the
            // new current user takes them over.
            current.Battle.TurnControlAllowed = combatant.Battle.TurnControlAllowed;
            current.Battle.TurnCameraControlAllowed = combatant.Battle.TurnCameraControlAllowed;
            combatant.Battle.TurnControlAllowed = AllowTurnControl.None;
            combatant.Battle.TurnCameraControlAllowed = AllowTurnControl.None;
            system.SelectingCombatant = current;
            battle.TransferPlayerControl(current, false);
        }
        if (current.GameObject != null)
        {
            battle.Camera?.SetMenuUser(current.GameObject);
        }
        ShowMenuUserTurn();
    }

    public void ClearMenuUsers()
    {
        if (menuUser.Count > 0)
        {
            List<Combatant> open = menuUser;
            // Ending a menu can call RemoveMenuUser. With an empty list in the field that call
            // finds nobody, so it neither alters the list being walked nor brings the next menu
            // forward only for it to be ended too.
            menuUser = [];
            foreach (Combatant combatant in open)
            {
                combatant.Battle.EndBattleMenu(true);
            }
            open.Clear();
            menuUser = open;
        }
        battle.Camera?.SetMenuUser(null);
    }

    public void ChangeMenuUserIndex(int change)
    {
        // Switching needs a second user to go to and a current menu that can be controlled;
        // otherwise nothing changes.
        if (menuUser.Count < 2 || GetMenuUser() is not { } old || old.Battle.BattleMenu is not { Controlable: true } oldMenu)
        {
            return;
        }
        oldMenu.PlayUserChange();
        oldMenu.Reset(false);
        // Both rights are read before they are cleared, because the new user receives these values
        // further down.
        AllowTurnControl control = old.Battle.TurnControlAllowed;
        AllowTurnControl camera = old.Battle.TurnCameraControlAllowed;
        old.Battle.TurnControlAllowed = AllowTurnControl.None;
        old.Battle.TurnCameraControlAllowed = AllowTurnControl.None;
        menuIndex += change;
        CheckMenuIndex();
        Combatant current = menuUser[menuIndex];
        current.Battle.BattleMenu?.Reset(true);
        if (battle.System is { } system)
        {
            current.Battle.TurnControlAllowed = control;
            current.Battle.TurnCameraControlAllowed = camera;
            system.SelectingCombatant = current;
            battle.TransferPlayerControl(current, false);
        }
        if (current.GameObject != null)
        {
            battle.Camera?.SetMenuUser(current.GameObject);
        }
        ShowMenuUserTurn();
    }

    // The turn displays name whose menu is shown, not whoever began choosing last: several may be ready at once.
    private void ShowMenuUserTurn()
    {
        if (GetMenuUser() is { } user)
        {
            battle.FireLatestTurn(user);
        }
    }

    public void AddChoosingCombatant(Combatant combatant)
    {
        // Outside a running battle nobody is registered. A combatant already listed is not added
        // twice, but the camera is still pointed at it.
        if (!battle.IsBattleRunning)
        {
            return;
        }
        if (!choosingCombatants.Contains(combatant))
        {
            choosingCombatants.Add(combatant);
        }
        if (combatant.GameObject != null)
        {
            battle.Camera?.SetSelectingUser(combatant.GameObject);
        }
    }

    public void RemoveChoosingCombatant(Combatant combatant)
    {
        if (battle.IsBattleRunning)
        {
            choosingCombatants.Remove(combatant);
        }
    }

    public void ClearChoosingCombatants() => choosingCombatants.Clear();

    public bool CombatantClicked(Combatant combatant)
    {
        // A current menu user takes the click even when it has no menu, which gives false; the
        // battle system is asked only when there is no menu user.
        if (GetMenuUser() is { } user)
        {
            return user.Battle.BattleMenu?.CombatantClicked(combatant) ?? false;
        }
        return battle.System?.CombatantClicked(combatant) ?? false;
    }

    public bool CombatantCursorOver(Combatant? combatant)
    {
        // Compared before the new combatant is stored, since afterwards the two would be equal.
        bool changed = combatant != cursorOverCombatant;
        cursorOverCombatant = combatant;
        if (IsTargetSelectionActive)
        {
            Halvex.BattleSettings?.CursorOverTargetInformation(combatant, changed);
        }
        ActiveBattleMenu? menu = null;
        if (GetMenuUser() is { } user)
        {
            // The current menu user comes first; without one, the battle's selecting combatant is
            // used, provided it is still choosing.
            menu = user.Battle.BattleMenu;
        }
        else if (battle.SelectingCombatant is { } selecting && selecting.Actions.IsChoosing)
        {
            menu = selecting.Battle.BattleMenu;
        }
        return menu?.CombatantCursorOver(combatant, changed) ?? false;
    }

    /// <summary>Forgets the combatant under the pointer and checks the pointer again, so a combatant it rests on counts as newly entered.</summary>
    public void ResetCursorOverCombatant()
    {
        cursorOverCombatant = null;
        if (!resetting)
        {
            // The check can come back here through a menu that changes its mode; once is enough.
            resetting = true;
            try
            {
                Halvex.GUI.Drag.CheckBattleCursorOver();
            }
            finally
            {
                // Cleared even when the check throws, as a flag left set would skip every later
                // check.
                resetting = false;
            }
        }
    }

    private bool resetting;
}
