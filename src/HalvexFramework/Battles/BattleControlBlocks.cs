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

    // What each control block took, so that its release gives back exactly that under any system.
    private readonly Stack<ControlTaken> battleBlocks = new();
    private readonly Stack<ControlTaken> allActionsBlocks = new();
    private readonly Stack<ControlTaken> playerActionsBlocks = new();
    private readonly Stack<ControlTaken> menuBlocks = new();
    private int moveAIBlocks;

    public BattleControlBlocks(Battle battle)
    {
        this.battle = battle;
    }

    private BaseBattle? System => battle.System;

    public void DoBattleBlock(int add) =>
        DoBlock(battleBlocks, add, System?.playerControl == BattleControlBlock.Battle, System?.cameraControl == BattleControlBlock.Battle);

    public void DoAllActionsBlock(int add) =>
        DoBlock(allActionsBlocks, add, System?.playerControl == BattleControlBlock.AllActions, System?.cameraControl == BattleControlBlock.AllActions);

    public void DoPlayerActionsBlock(int add)
    {
        BaseBattle? system = System;
        BattleSystemSettings? settings = battle.Settings;
        bool player = system != null ? system.playerControl == BattleControlBlock.PlayerActions : settings?.fieldMode.blockPlayerControl == true;
        bool camera = system != null ? system.cameraControl == BattleControlBlock.PlayerActions : settings?.fieldMode.blockCameraControl == true;
        DoBlock(playerActionsBlocks, add, player, camera);
    }

    public void DoBattleMenuBlock(int add)
    {
        BattleSystemSettings? settings = battle.Settings;
        bool player = System?.playerBattleMenu ?? settings?.fieldMode.playerBattleMenu ?? false;
        bool camera = System?.cameraBattleMenu ?? settings?.fieldMode.cameraBattleMenu ?? false;
        DoBlock(menuBlocks, add, player, camera);
    }

    // A block records what it took; its release gives back the latest record of its kind.
    private static void DoBlock(Stack<ControlTaken> taken, int add, bool player, bool camera)
    {
        ControlHandler control = Halvex.Control;
        if (add > 0)
        {
            for (int i = 0; i < add; i++)
            {
                taken.Push(new ControlTaken(player, camera));
                if (player)
                {
                    control.SetBlockPlayer(1, true);
                }
                if (camera)
                {
                    control.SetBlockCamera(1, true);
                }
            }
            return;
        }
        for (int i = 0; i < -add && taken.TryPop(out ControlTaken block); i++)
        {
            if (block.Player)
            {
                control.SetBlockPlayer(-1, true);
            }
            if (block.Camera)
            {
                control.SetBlockCamera(-1, true);
            }
        }
    }

    public void DoMoveAIBlock(int add)
    {
        if (add > 0)
        {
            if (System is { allowMoveAI: false })
            {
                moveAIBlocks += add;
                Halvex.Control.SetBlockMoveAI(add);
            }
            return;
        }
        int release = Math.Min(-add, moveAIBlocks);
        moveAIBlocks -= release;
        Halvex.Control.SetBlockMoveAI(-release);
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

    private readonly record struct ControlTaken(bool Player, bool Camera);
}
