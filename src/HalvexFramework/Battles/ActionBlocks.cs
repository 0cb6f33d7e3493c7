using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>
/// What a performing action holds until its end: the battle's running-action blocks, the player-actions block of a
/// player's action, and with its turn control the lift of its user's. Given back once, however often the end is
/// reached. Kept in the action's own field, so an action takes no second object for it.
/// </summary>
internal struct ActionBlocks
{
    private bool holdsBlocks;
    private bool holdsTurnControl;
    private Hold allActionsBlock;
    private Hold playerActionsBlock;
    private bool tookPlayerActions;

    /// <summary>The running-action blocks, and with <paramref name="turnControl"/> the lift of the user's turn control.</summary>
    public void Take(Battle? battle, bool turnControl, Combatant? user)
    {
        allActionsBlock = battle?.HoldAllActionsBlock() ?? default;
        tookPlayerActions = IsPlayer(user) && battle != null;
        playerActionsBlock = tookPlayerActions ? battle!.HoldPlayerActionsBlock() : default;
        if (turnControl)
        {
            battle?.AllowPlayerTurnControl(-1, user, AllowTurnControl.WhileInAction);
        }
        holdsBlocks = true;
        holdsTurnControl = turnControl;
    }

    /// <summary>Gives back what <see cref="Take"/> took, once.</summary>
    public void GiveBack(Battle? battle, Combatant? user)
    {
        if (!holdsBlocks)
        {
            return;
        }
        holdsBlocks = false;
        allActionsBlock.Release();
        if (battle != null)
        {
            battle.GiveBackPlayerActionsBlock(ref playerActionsBlock, tookPlayerActions, IsPlayer(user));
        }
        else
        {
            playerActionsBlock.Release();
        }
        tookPlayerActions = false;
        if (holdsTurnControl)
        {
            holdsTurnControl = false;
            battle?.AllowPlayerTurnControl(1, user, AllowTurnControl.WhileInAction);
        }
    }

    private static bool IsPlayer(Combatant? user) => user != null && Halvex.Game.PlayerHandler.IsPlayer(user);
}
