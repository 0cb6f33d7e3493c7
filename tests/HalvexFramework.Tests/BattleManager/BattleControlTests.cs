/*
 * Checks the bookkeeping around control during battles: the block counters in Halvex.Control, the
 * holds on the player's actions block, the menu users and the answers Battle gives for the field
 * or a system. The block methods take 1 to add a block and -1 to give it back, and most tests
 * compare the counters after such pairs. Tests call Start first and then set the options, since
 * these decide which counters a call touches. The last class counts how often a requested next
 * action is run.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.BattleManager;

public sealed class BattleControlTests : BattleProject
{
    [Fact]
    public void AfterABattleWithAChangeOfSystemEveryControlCounterIsZero()
    {
        Start();
        BattleSystemSettings systems = Halvex.BattleSystem!;
        systems.turnBased.playerControl = BattleControlBlock.Battle;
        systems.turnBased.cameraControl = BattleControlBlock.AllActions;
        systems.phase.allowMoveAI = true;
        systems.phase.cameraControl = BattleControlBlock.Battle;
        Battle.Join(Hero());
        Battle.SetType(BattleSystemType.TurnBased);
        Halvex.Control.SetInBattle(1);
        Battle.DoBattleBlock(1);
        Battle.StartBattle(true);
        Battle.DoAllActionsBlock(1);
        Battle.DoBattleMenuBlock(1);
        Assert.Equal((1, 1, 1), (Halvex.Control.PlayerBlocks, Halvex.Control.CameraBlocks, Halvex.Control.MoveAIBlocks));

        // The blocks were taken under the turn-based settings but are given back under the phase
        // ones, which block the camera for the battle instead and allow the move AI. Releasing by
        // the new settings alone would leave counters off zero, so what was really taken must be
        // undone.
        Battle.ChangeType(BattleSystemType.Phase, false, false);
        Battle.DoAllActionsBlock(-1);
        Battle.DoBattleMenuBlock(-1);
        Battle.DoBattleBlock(-1);
        Battle.DoMoveAIBlock(-1);
        Battle.ClearBattle();

        Assert.Equal((0, 0, 0, false), (Halvex.Control.PlayerBlocks, Halvex.Control.CameraBlocks, Halvex.Control.MoveAIBlocks, Halvex.Control.InBattle));
    }

    [Fact]
    public void OutsideBattlesThePlayerActionsBlockFollowsTheFieldMode()
    {
        Start();
        Halvex.BattleSystem!.fieldMode.blockCameraControl = true;

        Battle.DoPlayerActionsBlock(1);
        Assert.Equal((0, 1), (Halvex.Control.PlayerBlocks, Halvex.Control.CameraBlocks));
        Battle.DoPlayerActionsBlock(-1);
        // The second release has nothing left to give back and must leave the count at 0, not -1.
        Battle.DoPlayerActionsBlock(-1);

        Assert.Equal((0, 0), (Halvex.Control.PlayerBlocks, Halvex.Control.CameraBlocks));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePlayerActionsBlockMovesWithTheMemberSwitchAndEndsWithTheActions(bool nextInAction)
    {
        Start();
        Halvex.BattleSystem!.fieldMode.blockPlayerControl = true;
        // The player's action, then a switch: the player's block goes, the new player's comes when it acts.
        Hold player = Battle.HoldPlayerActionsBlock();
        // This takes away the block while the old player's hold variable still exists, so that
        // hold is outdated when it is given back below.
        Battle.DoPlayerActionsBlock(-1);
        if (nextInAction)
        {
            Battle.DoPlayerActionsBlock(1);
        }
        Assert.Equal(nextInAction ? 1 : 0, Halvex.Control.PlayerBlocks);

        // The old player's action ends, no longer the player's; then the new player's, which took nothing itself.
        Battle.GiveBackPlayerActionsBlock(ref player, true, false);
        // The outdated hold may not take the new player's block with it: the count stays 1 if the
        // new player acts and 0 if not.
        Assert.Equal(nextInAction ? 1 : 0, Halvex.Control.PlayerBlocks);
        if (nextInAction)
        {
            // An empty hold has no block of its own, but as its action is the player's when it
            // ends, the remaining block is released and the count goes from 1 to 0.
            Hold none = default;
            Battle.GiveBackPlayerActionsBlock(ref none, false, true);
        }
        Assert.Equal(0, Halvex.Control.PlayerBlocks);

        // An action that stays the player's gives back its own block, also when the leader changed meanwhile.
        Hold own = Battle.HoldPlayerActionsBlock();
        Hold other = Battle.HoldPlayerActionsBlock();
        Battle.GiveBackPlayerActionsBlock(ref own, true, false);
        // Two holds are open, and giving back the first leaves one block and the second hold
        // intact.
        Assert.Equal((1, true), (Halvex.Control.PlayerBlocks, other.IsHeld));
        Battle.GiveBackPlayerActionsBlock(ref other, true, true);
        Assert.Equal(0, Halvex.Control.PlayerBlocks);
    }

    [Fact]
    public void TheForwardersAnswerForTheFieldAndForASystem()
    {
        Start();
        ArenaCombatant aria = Hero();
        Halvex.BattleSystem!.fieldMode.canCounter = false;
        aria.Actions.IsWaiting = true;

        // No system is set yet, so the answers are those for the field: countering is off by the
        // field option set above, and the waiting hero may not choose.
        Assert.Equal((false, true, false, false, true, false, false, true), (Battle.CanCounter, Battle.DeathImmediately, Battle.MenuBlockAutoAttack,
            Battle.CanAutoAttack, Battle.IsCastTimeTick, Battle.IsDynamicCombat, Battle.CanChoose(aria), Battle.IsMenuBackAllowed));
        Assert.Equal(0, Battle.GetDefendActionCost(aria));

        Battle.SetType(BattleSystemType.RealTime);
        // Setting the type is enough to get the system's answer on countering, but auto attacks
        // have to wait for the battle to start.
        Assert.Equal((true, false, false), (Battle.CanCounter, Battle.DeathImmediately, Battle.CanAutoAttack));
        Battle.StartBattle(true);
        Assert.True(Battle.CanAutoAttack);
        Assert.True(Battle.CanChoose(aria));
    }

    [Fact]
    public void TwoRequestsInOneFrameGiveTwoRunsInTheNext()
    {
        Start();
        var system = new CountingSystem();

        system.PerformNextAction();
        system.PerformNextAction();
        // A tick in the frame of the requests runs nothing. After one frame the two ticks give two
        // runs in total, so neither request is merged with the other or repeated.
        Battle.Tick();
        Assert.Equal(0, system.Runs);
        Frames(1);
        Battle.Tick();
        Battle.Tick();

        Assert.Equal(2, system.Runs);
    }

    [Fact]
    public void GroupAutoHoldsTheOtherMembersOnceAndEndsWithTheNextBattle()
    {
        Start();
        ArenaCombatant aria = Hero();
        ArenaCombatant bren = Hero("Bren");
        ArenaCombatant cato = Hero("Cato");
        BaseBattle system = Halvex.BattleSystem!.turnBased;

        system.SetGroupAuto(aria);

        // The member who set group auto is not held. Bren is held on the first query, which uses
        // it up, so the second says no; Cato's is still unused when the new battle clears it.
        Assert.False(system.IsGroupAuto(aria));
        Assert.True(system.IsGroupAuto(bren));
        Assert.False(system.IsGroupAuto(bren));
        system.StartBattle(false);
        Assert.False(system.IsGroupAuto(cato));
    }

    /// <summary>
    /// With three users, one step past the last gives 0 and one before the first gives 2.
    /// Overshooting is not a remainder: 0 plus 5 lands on 0, where 5 modulo 3 would give 2.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 0)]
    [InlineData(0, -1, 2)]
    [InlineData(0, 5, 0)]
    public void TheMenuUserIndexWraps(int from, int change, int to)
    {
        Start();
        List<ArenaCombatant> users = [Hero(), Hero("Bren"), Hero("Cato")];
        Battle.SetType(BattleSystemType.TurnBased);
        Battle.StartBattle(true);
        // The first one's menu shows; only a shown menu hands the turn on.
        foreach (ArenaCombatant user in users)
        {
            user.Battle.ShowBattleMenu();
        }
        // Steps one user at a time until the row's starting index is reached, so the change under
        // test begins there.
        while (Battle.MenuIndex != from)
        {
            Battle.ChangeMenuUserIndex(1);
        }

        Battle.ChangeMenuUserIndex(change);

        Assert.Same(users[to], Battle.GetMenuUser());
    }

    [Fact]
    public void RemovingTheCurrentMenuUserHandsItsTurnControlOn()
    {
        Start();
        ArenaCombatant aria = Hero();
        ArenaCombatant bren = Hero("Bren");
        Battle.SetType(BattleSystemType.TurnBased);
        Battle.StartBattle(true);
        Battle.AddMenuUser(aria);
        Battle.AddMenuUser(bren);
        // Aria is the current user and holds the turn control, so removing Aria must clear it
        // there and give the same value to Bren.
        aria.Battle.TurnControlAllowed = AllowTurnControl.WhileChoosing;

        Battle.RemoveMenuUser(aria);

        Assert.Equal((AllowTurnControl.None, AllowTurnControl.WhileChoosing), (aria.Battle.TurnControlAllowed, bren.Battle.TurnControlAllowed));
        Assert.Same(bren, Battle.GetMenuUser());
    }

    [Fact]
    public void TheTargetSelectionCounterNeverGoesBelowZero()
    {
        Start();
        // One true and three false would leave a plain counter at -2, and the last true would
        // bring it just to -1. Stopping at zero makes that single true enough.
        Battle.IsTargetSelectionActive = true;
        Battle.IsTargetSelectionActive = false;
        Battle.IsTargetSelectionActive = false;
        Battle.IsTargetSelectionActive = false;
        Battle.IsTargetSelectionActive = true;

        Assert.True(Battle.IsTargetSelectionActive);
    }

    private sealed class CountingSystem : BaseBattle
    {
        public int Runs { get; private set; }

        public override BattleSystemType Type => BattleSystemType.TurnBased;

        /// <summary>
        /// Replaces the step that performs an action with a count, so the test sees how many
        /// requests were carried out.
        /// </summary>
        protected internal override void PerformNextAction3() => Runs++;
    }
}
