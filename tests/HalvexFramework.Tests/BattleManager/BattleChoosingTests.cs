/*
 * Checks who is told about clicks and the cursor while menus are open, when a choosing player gets
 * control back, and when the move AI may act. Tests call Start first, then create the combatants
 * and set the system's options, and most then call Run to join them and start a turn-based battle.
 * Menu combatants write to the shared log, which is cleared before the steps a test looks at. The
 * control tests instead count Halvex.Control.PlayerBlocks, which is 1 while the battle's block
 * holds and 0 while it is lifted.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Tests.Grid;
using HalvexFramework.Utilities;
using Range = HalvexFramework.Utilities.Range;

namespace HalvexFramework.Tests.BattleManager;

public sealed class BattleChoosingTests : BattleProject
{
    /// <summary>
    /// The member joins the active group, so the first one created serves as its leader in the
    /// range tests. It gets its own object, which those tests place or destroy.
    /// </summary>
    private MenuCombatant Member(string name)
    {
        var member = new MenuCombatant(name, Halvex.Game.ActiveGroup, Log);
        Halvex.Game.ActiveGroup.Join(member, false, false);
        member.GameObject = new GameObject(name);
        return member;
    }

    /// <summary>
    /// Joining comes before the start, and the log is cleared last to hide what starting the battle
    /// wrote.
    /// </summary>
    private void Run(params Combatant[] combatants)
    {
        Battle.Join([.. combatants]);
        Battle.SetType(BattleSystemType.TurnBased);
        Battle.StartBattle(true);
        Log.Clear();
    }

    // Aria, the controlled player, and Bren in a battle that blocks the player but gives it back while choosing.
    private (MenuCombatant Aria, MenuCombatant Bren) RunBlockedWhileChoosing()
    {
        Start();
        BaseBattle system = Halvex.BattleSystem!.turnBased;
        system.playerControl = BattleControlBlock.Battle;
        system.playerControlAllowTurn = AllowTurnControl.WhileChoosing;
        MenuCombatant aria = Member("Aria");
        MenuCombatant bren = Member("Bren");
        Run(aria, bren);
        // Takes the one block that the tests then see lifted and restored, so the player block
        // count starts at 1.
        Battle.DoBattleBlock(1);
        Halvex.Control.ControlledPlayer = aria.GameObject;
        return (aria, bren);
    }

    [Fact]
    public void ClearingTheMenuUsersEndsEveryOpenMenuAlthoughEachClosingTakesItsUserOff()
    {
        Start();
        List<MenuCombatant> users = [Member("Aria"), Member("Bren"), Member("Cato")];
        Run([.. users]);
        users.ForEach(u => u.OpenMenu());
        // Opening checks the pointer again for each menu; only the closing is looked at here.
        Log.Clear();
        // Closing a menu takes its user off the list being cleared, so a plain walk over that list
        // would miss users. The log shows three closings in order.
        Battle.ClearMenuUsers();

        Assert.Equal(["close Aria", "close Bren", "close Cato"], Log);
        Assert.Equal(0, Battle.MenuCount);
        Assert.All(users, u => Assert.False(u.Actions.IsChoosing));
        // A user added after the clearing must be the current one, so no stale index may remain.
        Battle.AddMenuUser(users[1]);
        Assert.Same(users[1], Battle.GetMenuUser());
    }

    [Fact]
    public void AClickGoesToTheCurrentMenuUsersMenuElseToTheSystem()
    {
        Start();
        MenuCombatant aria = Member("Aria");
        MenuCombatant bren = Member("Bren");
        ArenaCombatant imp = Enemy("Imp", new Group(1));

        // The click is refused twice, first without a battle and then in a battle with no open
        // menu.
        Assert.False(Battle.CombatantClicked(imp));
        Run(aria, bren, imp);
        Assert.False(Battle.CombatantClicked(imp));
        aria.OpenMenu();
        bren.OpenMenu();
        // Moves from the first user, Aria, to Bren, so the click must reach Bren's menu and not
        // the one opened first.
        Battle.ChangeMenuUserIndex(1);
        Log.Clear();

        Assert.True(Battle.CombatantClicked(imp));
        Assert.Equal(["Bren clicked Imp"], Log);
    }

    [Fact]
    public void TheCursorOverACombatantTellsTheMenuWhetherItChanged()
    {
        Start();
        MenuCombatant aria = Member("Aria");
        ArenaCombatant imp = Enemy("Imp", new Group(1));
        Run(aria, imp);
        aria.OpenMenu();
        Log.Clear();

        // The logged flag says whether the combatant differs from the last call: True for Imp,
        // False for Imp again, True for none.
        Battle.CombatantCursorOver(imp);
        Battle.CombatantCursorOver(imp);
        Battle.CombatantCursorOver(null);

        Assert.Equal(["Aria over Imp True", "Aria over Imp False", "Aria over none True"], Log);
    }

    [Fact]
    public void WithoutMenuUsersOnlyAChoosingSelectingCombatantsMenuIsTold()
    {
        Start();
        MenuCombatant aria = Member("Aria");
        ArenaCombatant imp = Enemy("Imp", new Group(1));
        // The replacement must be in place before Run, which sets the battle type and starts the
        // battle with it.
        Halvex.BattleSystem!.turnBased = new SelectingSystem();
        Run(aria, imp);
        Battle.System!.SelectingCombatant = aria;

        // Aria is not choosing yet, so no menu is told, but Imp is still remembered under the
        // cursor. That is why the later call, which does reach the menu, logs False for "changed".
        Assert.False(Battle.CombatantCursorOver(imp));
        Assert.Same(imp, Battle.CursorOverCombatant);
        aria.Actions.IsChoosing = true;
        Assert.True(Battle.CombatantCursorOver(imp));

        Assert.Equal(["Aria over Imp False"], Log);
    }

    [Fact]
    public void WhileChoosingOnlyTheControlledPlayerMovesAndItsBlockReturnsWhenItIsDone()
    {
        (MenuCombatant aria, MenuCombatant bren) = RunBlockedWhileChoosing();

        // Neither of these two lifts the block: Bren is not the controlled player, and Always is
        // not the setting the system uses. The count stays 1 until Aria asks with WhileChoosing.
        Battle.AllowPlayerTurnControl(-1, bren, AllowTurnControl.WhileChoosing);
        Battle.AllowPlayerTurnControl(-1, aria, AllowTurnControl.Always);
        Assert.Equal(1, Halvex.Control.PlayerBlocks);
        Battle.AllowPlayerTurnControl(-1, aria, AllowTurnControl.WhileChoosing);
        Assert.Equal((0, AllowTurnControl.WhileChoosing), (Halvex.Control.PlayerBlocks, aria.Battle.TurnControlAllowed));
        // Bren did not lift the block, so ending Bren's choice may not restore it; Aria's does,
        // and the count goes from 0 to 1.
        Battle.AllowPlayerTurnControl(1, bren, AllowTurnControl.WhileChoosing);
        Assert.Equal(0, Halvex.Control.PlayerBlocks);
        Battle.AllowPlayerTurnControl(1, aria, AllowTurnControl.WhileChoosing);

        Assert.Equal((1, AllowTurnControl.None), (Halvex.Control.PlayerBlocks, aria.Battle.TurnControlAllowed));
        // One release by the battle brings the count to 0, which shows that the block was restored
        // once and not stacked.
        Battle.DoBattleBlock(-1);
        Assert.Equal(0, Halvex.Control.PlayerBlocks);
    }

    [Fact]
    public void ALiftedBlockHandedToTheNextMenuUserIsRestoredByIt()
    {
        (MenuCombatant aria, MenuCombatant bren) = RunBlockedWhileChoosing();
        aria.OpenMenu();
        bren.OpenMenu();
        Battle.AllowPlayerTurnControl(-1, aria, AllowTurnControl.WhileChoosing);

        // The switch passes the lifted block on to Bren. Aria's end of choosing then changes
        // nothing and Bren's brings the count back to 1, although Bren is not the controlled
        // player.
        Battle.ChangeMenuUserIndex(1);
        Battle.AllowPlayerTurnControl(1, aria, AllowTurnControl.WhileChoosing);
        Assert.Equal(0, Halvex.Control.PlayerBlocks);
        Battle.AllowPlayerTurnControl(1, bren, AllowTurnControl.WhileChoosing);

        Assert.Equal(1, Halvex.Control.PlayerBlocks);
    }

    /// <summary>
    /// Imp stands at 50, away from the leader. A range of 10 refuses it, 90 admits it, and with the
    /// range switched off the 10 is ignored.
    /// </summary>
    [Theory]
    [InlineData(false, 10, true)]
    [InlineData(true, 10, false)]
    [InlineData(true, 90, true)]
    public void OutsideBattlesTheMoveAINeedsItsComponentAndTheLeadersRange(bool useRange, float maxRange, bool allowed)
    {
        Start();
        Member("Aria");
        ArenaCombatant imp = Enemy("Imp", new Group(1));
        imp.GameObject = new GameObject("Imp");
        imp.GameObject.transform.position = new Vector3(50, 0, 0);
        Halvex.BattleSettings!.useMoveAIRange = useRange;
        Halvex.BattleSettings.moveAIRange = new Range(maxRange);

        Assert.False(Battle.CanUseMoveAI(imp));
        imp.GameObject.AddComponent<MoveAIComponent>();

        Assert.Equal(allowed, Battle.CanUseMoveAI(imp));
    }

    [Fact]
    public void InBattleTheMoveAIFollowsTheSystemAndTheSpawnedBattleLeader()
    {
        Start();
        MenuCombatant aria = Member("Aria");
        MenuCombatant bren = Member("Bren");
        bren.GameObject!.transform.position = new Vector3(40, 0, 0);
        ArenaCombatant imp = Enemy("Imp", new Group(1));
        imp.GameObject = new GameObject("Imp");
        imp.GameObject.transform.position = new Vector3(50, 0, 0);
        imp.GameObject.AddComponent<MoveAIComponent>();
        BaseBattle system = Halvex.BattleSystem!.turnBased;
        system.moveAIRange = new Range(20);
        Run(aria, bren, imp);

        Assert.False(Battle.CanUseMoveAI(imp));
        system.allowMoveAI = true;
        // Allowing the move AI is not enough: Aria leads and is 50 away, beyond the range of 20.
        Assert.False(Battle.CanUseMoveAI(imp));
        // With Aria's object gone, Bren at 40 counts as leader, just 10 from Imp and so within
        // range.
        EngineWrapper.Destroy(aria.GameObject);
        aria.GameObject = null;
        Assert.True(Battle.CanUseMoveAI(imp));
        // The block stops Imp between turns, while the in-turn permission lets it move once its
        // state is InTurn.
        system.blockInBattleMoveAI = true;
        system.allowInTurnMoveAI = true;
        Assert.False(Battle.CanUseMoveAI(imp));
        imp.Battle.TurnState = CombatantTurnState.InTurn;
        Assert.True(Battle.CanUseMoveAI(imp));

        // A battle grid rules the move AI out, even for a combatant that was allowed a moment
        // before.
        Battle.Grid = TestGrid.Build(1, 1);
        Assert.False(Battle.CanUseMoveAI(imp));
    }

    /// <summary>
    /// Gives the selecting combatant a plain settable value, so a test can name one without running
    /// a selection.
    /// </summary>
    private sealed class SelectingSystem : TurnBasedBattle
    {
        public override Combatant? SelectingCombatant { get; set; }
    }
}
