using HalvexFramework.Combatants;
using HalvexFramework.Controls;

namespace HalvexFramework.Battles;

/// <summary>
/// The control a battle takes from the player and gives back: the battle, action and menu blocks of player and
/// camera control, the move AI block, the turn's lifted blocks and the hand-over of player control.
/// </summary>
internal sealed class BattleControlBlocks
{
    private readonly Battle battle;

    // The holds the counted block calls took, latest last: a release gives back the latest still held, so it gives
    // back exactly what a take took under any system.
    private readonly List<Hold> battleBlocks = [];
    private readonly List<Hold> allActionsBlocks = [];
    private readonly List<Hold> playerActionsBlocks = [];
    private readonly List<Hold> menuBlocks = [];
    private readonly List<Hold> moveAIBlocks = [];

    public BattleControlBlocks(Battle battle)
    {
        this.battle = battle;
    }

    private BaseBattle? System => battle.System;

    /// <summary>
    /// The player and camera blocks the current system keeps for the whole battle. On a grid the player's control is
    /// held under any system: fighters move there from cell to cell, and a leader walked off her cell would still be
    /// measured from it, every foe she stands by out of her reach.
    /// </summary>
    public Hold HoldBattleBlock() =>
        Hold(System is { } system && (system.playerControl == BattleControlBlock.Battle || battle.Grid != null), System?.cameraControl == BattleControlBlock.Battle);

    /// <summary>The player and camera blocks the current system keeps while any action runs.</summary>
    public Hold HoldAllActionsBlock() =>
        Hold(System?.playerControl == BattleControlBlock.AllActions, System?.cameraControl == BattleControlBlock.AllActions);

    /// <summary>
    /// The player and camera blocks kept while the player's action runs. A member switch moves the block with the
    /// player through <see cref="DoPlayerActionsBlock"/>, and may give this hold back on the way.
    /// </summary>
    public Hold HoldPlayerActionsBlock()
    {
        Hold hold = TakePlayerActionsBlock();
        if (hold.IsHeld)
        {
            Keep(playerActionsBlocks, hold);
        }
        return hold;
    }

    private Hold TakePlayerActionsBlock()
    {
        BaseBattle? system = System;
        BattleSystemSettings? settings = battle.Settings;
        bool player = system != null ? system.playerControl == BattleControlBlock.PlayerActions : settings?.fieldMode.blockPlayerControl == true;
        bool camera = system != null ? system.cameraControl == BattleControlBlock.PlayerActions : settings?.fieldMode.blockCameraControl == true;
        return Hold(player, camera);
    }

    /// <summary>The player and camera blocks kept while a battle menu is open.</summary>
    public Hold HoldBattleMenuBlock()
    {
        BattleSystemSettings? settings = battle.Settings;
        bool player = System?.playerBattleMenu ?? settings?.fieldMode.playerBattleMenu ?? false;
        bool camera = System?.cameraBattleMenu ?? settings?.fieldMode.cameraBattleMenu ?? false;
        return Hold(player, camera);
    }

    /// <summary>The move AI block, when the current system does not allow the move AI; else the empty hold.</summary>
    public Hold HoldMoveAIBlock() => System is { allowMoveAI: false } ? Halvex.Control.Hold(HoldKinds.MoveAI) : default;

    /// <summary>
    /// Gives back what an action's <see cref="HoldPlayerActionsBlock"/> took (<paramref name="took"/>: it took one).
    /// When a member switch moved the block away, there is nothing to give back, unless a switch made the action's
    /// user the player again: then, as for a user that became the player while acting, the block a switch took for
    /// it is given back.
    /// </summary>
    public void GiveBackPlayerActionsBlock(ref Hold own, bool took, bool isPlayer)
    {
        if (own.IsHeld)
        {
            own.Release();
        }
        else if (isPlayer && !(took && own == default))
        {
            GiveBackLatest(playerActionsBlocks, 1);
        }
        own = default;
        Prune(playerActionsBlocks);
    }

    public void DoBattleBlock(int add) => Count(battleBlocks, add, HoldBattleBlock);

    public void DoAllActionsBlock(int add) => Count(allActionsBlocks, add, HoldAllActionsBlock);

    public void DoPlayerActionsBlock(int add) => Count(playerActionsBlocks, add, TakePlayerActionsBlock);

    public void DoBattleMenuBlock(int add) => Count(menuBlocks, add, HoldBattleMenuBlock);

    /// <summary>
    /// Counted move AI blocks; a release beyond those counted here gives back the block the system took when it
    /// was set, as the end of a battle does.
    /// </summary>
    public void DoMoveAIBlock(int add)
    {
        Prune(moveAIBlocks);
        int counted = moveAIBlocks.Count;
        Count(moveAIBlocks, Math.Max(add, -counted), HoldMoveAIBlock);
        if (add < -counted)
        {
            battle.GiveBackSystemMoveAIBlock();
        }
    }

    private static Hold Hold(bool player, bool camera) =>
        Halvex.Control.Hold((player ? HoldKinds.Player : 0) | (camera ? HoldKinds.Camera : 0));

    // A positive step takes holds, a negative one gives back the latest still held.
    private static void Count(List<Hold> holds, int add, Func<Hold> take)
    {
        for (int i = 0; i < add; i++)
        {
            Keep(holds, take());
        }
        GiveBackLatest(holds, -add);
    }

    private static void GiveBackLatest(List<Hold> holds, int count)
    {
        for (int i = 0; i < count; i++)
        {
            Prune(holds);
            if (holds.Count == 0)
            {
                return;
            }
            Hold latest = holds[^1];
            holds.RemoveAt(holds.Count - 1);
            latest.Release();
        }
    }

    // An empty hold is kept too, so that its release uses up the take it stands for.
    private static Hold Keep(List<Hold> holds, Hold hold)
    {
        Prune(holds);
        holds.Add(hold);
        return hold;
    }

    // Holds given back by their owners are dropped; empty ones stand for a take until a release uses them up.
    private static void Prune(List<Hold> holds)
    {
        for (int i = holds.Count - 1; i >= 0; i--)
        {
            if (!holds[i].IsHeld && holds[i] != default)
            {
                holds.RemoveAt(i);
            }
        }
    }

    public void AllowPlayerTurnControl(int add, Combatant? combatant, AllowTurnControl state)
    {
        if (combatant?.GameObject is not { } player || System is not { } system)
        {
            return;
        }
        ControlHandler control = Halvex.Control;
        if (system.playerControl == BattleControlBlock.Battle && system.playerControlAllowTurn == state)
        {
            if (add < 0 && control.ControlledPlayer == player)
            {
                control.SetBlockPlayer(add, true);
                combatant.Battle.TurnControlAllowed = state;
            }
            else if (add > 0 && combatant.Battle.TurnControlAllowed == state)
            {
                control.SetBlockPlayer(add, true);
                combatant.Battle.TurnControlAllowed = AllowTurnControl.None;
            }
        }
        if (system.cameraControl == BattleControlBlock.Battle && system.cameraControlAllowTurn == state)
        {
            if (add < 0 && control.ControlledPlayer == player)
            {
                control.SetBlockCamera(add, true);
                combatant.Battle.TurnCameraControlAllowed = state;
            }
            else if (add > 0 && combatant.Battle.TurnCameraControlAllowed == state)
            {
                control.SetBlockCamera(add, true);
                combatant.Battle.TurnCameraControlAllowed = AllowTurnControl.None;
            }
        }
    }

    public bool CanUseMoveAI(Combatant combatant)
    {
        if (combatant.Object.MoveAI == null)
        {
            return false;
        }
        if (System is { } system)
        {
            bool inBattle = combatant.Battle.InBattle;
            if (!system.allowMoveAI
                || (system.blockInBattleMoveAI && inBattle && !(system.allowInTurnMoveAI && combatant.Battle.TurnState == CombatantTurnState.InTurn))
                || (inBattle && battle.Grid != null))
            {
                return false;
            }
            // In battle the leader may have left the scene; the range is kept to a battle member that is there.
            return !system.useMoveAIRange || system.moveAIRange.InRange(Halvex.Game.ActiveGroup.GetSpawnedBattleLeader(), combatant);
        }
        BattleSettings? battleSettings = Halvex.BattleSettings;
        return battleSettings is not { useMoveAIRange: true } || battleSettings.moveAIRange.InRange(Halvex.Game.ActiveGroup.Leader, combatant);
    }

    public void TransferPlayerControl(Combatant? combatant, bool reset)
    {
        if (System is not { transferPlayerControl: true } system || combatant == null
            || (!reset && system.SelectingCombatant != combatant) || combatant.GameObject is not { } player
            || !combatant.IsPlayerControlled || combatant.IsAIControlled)
        {
            return;
        }
        ControlHandler control = Halvex.Control;
        if (!reset)
        {
            control.ControlledPlayer = player;
        }
        else if (control.ControlledPlayer == player)
        {
            control.ResetControlledPlayer();
        }
    }
}
