/*
 * Checks how a Group keeps its member, battle, inactive, hidden and visual lists in step while
 * combatants join, leave, hide, lead or get sorted. xUnit builds a new instance for each test
 * case, so the constructor starts a project and the console recording before each one. A test then
 * fills groups through Members, calls a few Group operations and compares the resulting lists by
 * name, or by reference through the returned array. Groups with a faction number stand beside
 * Player, the game's active group, for which battle size, the player role and notifications follow
 * rules of their own. Tests that need other definitions start the project again before they make
 * any combatant.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Status;
using HalvexFramework.Tests.Combatants.Recording;

namespace HalvexFramework.Tests.Combatants;

public sealed class GroupMembershipTests : HeadlessFixture
{
    private readonly RecordingGroupOutput output = new();

    public GroupMembershipTests()
    {
        CombatantProject.Start();
        _ = output.RecordConsole();
    }

    /// <summary>
    /// Read anew on each use, so it follows whatever group the game holds as active at that moment,
    /// also after a test has started the project again.
    /// </summary>
    private static Group Player => Halvex.Game.ActiveGroup;

    /// <summary>
    /// With no members, the leader look-ups, MemberAt and GetOffset answer null instead of
    /// throwing. The average level falls back to 1, and AllDead is false: a group of nobody does
    /// not count as defeated.
    /// </summary>
    [Fact]
    public void AnEmptyGroupHasNoLeadersAndNeutralValues()
    {
        var group = new Group();

        Assert.Equal((null, null, null), (group.FieldLeader, group.BattleLeader, group.Leader));
        Assert.Equal((1, false, null), (group.AverageLevel, group.AllDead, group.MemberAt(0)));
        Assert.Null(group.GetOffset(null, 1, false));
        Assert.Null(group.GetOffset(null, -1, true));
    }

    [Fact]
    public void MembersLeaveIntoTheInactiveListAndComeBackAtTheirPlaceInTheVisualSorting()
    {
        var group = new Group(1);
        Combatant[] made = Members(group, "Ann", "Bo", "Cy");
        // Moving entry 0 onto itself changes no order, but from here on the visual sorting holds
        // Ann, Bo, Cy. Bo's entry has to outlast the leave below for the last comparison to hold.
        group.ChangeVisualSorting(0, 0);

        group.Leave(made[1], false, true, true);
        Assert.Equal(["Ann", "Cy"], Names(group.GetGroup()));
        Assert.Equal(["Ann", "Cy"], Names(group.GetBattle()));
        // An inactive combatant still names this group as its own, although it no longer counts in
        // Size.
        Assert.True(group.IsInactive(made[1]) && made[1].Group == group && group.GetInactive(0) == made[1]);
        Assert.Equal(2, group.Size);

        // The join appends Bo to the member list, giving Ann, Cy, Bo. SortVisual works on the copy
        // taken next, so the group's own order stays as it is and both orders can be compared.
        group.Join(made[1], true, true);
        List<Combatant> sorted = [.. group.GetGroup()];
        group.SortVisual(sorted);

        Assert.Equal(["Ann", "Cy", "Bo"], Names(group.GetGroup()));
        Assert.Equal(["Ann", "Bo", "Cy"], Names(sorted));
        Assert.False(group.IsInactive(made[1]));
        // The leave and the join both ask for console output, but this group is not the player's,
        // so no line is written.
        Assert.Empty(output.Lines);
    }

    [Fact]
    public void RemovingTakesTheCombatantOutEntirelyAndLeavesItAGroupOfItsOwn()
    {
        var group = new Group(1);
        Combatant[] made = Members(group, "Ann", "Bo");
        group.ChangeVisualSorting(0, 0);
        // The lock is there to show that Remove takes a locked battle member out as well and drops
        // the lock with it, unlike LeaveBattle, which a lock stops.
        group.LockBattleMember(made[1]);

        group.Remove(made[1], true, false, false, false);

        Assert.Equal(["Ann"], Names(group.GetGroup()));
        Assert.Equal((false, false), (group.IsLockedBattleMember(made[1]), group.IsBattleMember(made[1])));
        // After the removal Group still gives a group, a different one that holds the combatant
        // alone, so callers get no null here.
        Assert.NotSame(group, made[1].Group);
        Assert.Equal([made[1]], made[1].Group.GetGroup());
        // Has no assertion: the call passes by not throwing, although the list holds a combatant
        // that was removed from the group after the visual sorting was set up.
        group.SortVisual([made[1], made[0]]);
    }

    /// <summary>
    /// Join alone is enough to change groups. It takes the combatant out of the first group's list,
    /// so nobody is a member of both and no Leave is needed beforehand.
    /// </summary>
    [Fact]
    public void JoiningAnotherGroupLeavesTheOldOne()
    {
        var first = new Group(1);
        var second = new Group(2);
        Combatant[] made = Members(first, "Ann", "Bo");

        second.Join(made[0], false, false);

        Assert.Equal(["Bo"], Names(first.GetGroup()));
        Assert.Equal(["Ann"], Names(second.GetGroup()));
        Assert.Same(second, made[0].Group);
    }

    /// <summary>
    /// Leave must check membership first. Otherwise the stranger would land in the inactive list of
    /// a group it never belonged to, or lose its own group, whose faction 2 is checked at the end.
    /// </summary>
    [Fact]
    public void LeavingAsANonMemberIsIgnored()
    {
        var group = new Group(1);
        Combatant stranger = Members(new Group(2), "Zed")[0];

        group.Leave(stranger, false, false, false);

        Assert.Empty(group.GetInactiveGroup());
        Assert.Equal(2, stranger.Group.FactionID);
    }

    /// <summary>
    /// The same guard for Remove: the stranger keeps both its group reference and its place in that
    /// group's list, so a call on the wrong group has no effect on it.
    /// </summary>
    [Fact]
    public void RemovingACombatantOfAnotherGroupLeavesItInItsGroup()
    {
        var group = new Group(1);
        var other = new Group(2);
        Combatant stranger = Members(other, "Zed")[0];

        group.Remove(stranger, true, false, true, true);

        Assert.Same(other, stranger.Group);
        Assert.Equal([stranger], other.GetGroup());
    }

    [Fact]
    public void ThePlayersGroupTakesBattleMembersUpToTheBattlesMaximum()
    {
        // Four join but the battle takes three, so Dee becomes a member outside the battle group:
        // Size 4, NonBattleSize 1. The monsters' group has no such limit and fields all four.
        Combatant[] made = Members(Player, "Ann", "Bo", "Cy", "Dee");
        var monsters = new Group(1);
        Members(monsters, "M1", "M2", "M3", "M4");

        Assert.Equal(["Ann", "Bo", "Cy"], Names(Player.GetBattle()));
        Assert.Equal((4, 1), (Player.Size, Player.NonBattleSize));
        Assert.Equal(4, monsters.BattleSize);

        // Lowering the maximum shortens the battle group with no further call: Cy, the last one,
        // drops out. JoinBattle for Dee then changes nothing because both places are taken.
        Halvex.Battle!.PlayerMaxBattleGroupSize = 2;

        Assert.Equal(["Ann", "Bo"], Names(Player.GetBattle()));
        Player.JoinBattle(made[3]);
        Assert.Equal(2, Player.BattleSize);
        Assert.Equal(4, monsters.BattleSize);
    }

    /// <summary>
    /// The role goes to the first battle member, or to the second if the one leaving stood first.
    /// From Ann, Bo, Cy it goes to Bo; from Cy, Bo, Ann it goes to Cy. The new player then moves to
    /// the front of the member list, with the others behind in their former order.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "Bo", "Ann", "Cy" })]
    [InlineData(true, new[] { "Cy", "Ann", "Bo" })]
    public void ThePlayerLeavingTheBattleGroupHandsThePlayerRoleToTheFirstBattleMemberOrTheSecondWhenItStoodFirst(bool annNotFirst, string[] members)
    {
        Combatant[] made = Members(Player, "Ann", "Bo", "Cy");
        if (annNotFirst)
        {
            // Sorting onto others than the player hands nothing on: the battle order becomes Cy, Bo, Ann.
            Player.ChangeBattleSort(made[0], made[1]);
            Player.ChangeBattleSort(made[2], made[1]);
        }
        List<string> changes = [];
        // Subscribed after the sorting above, so the list records just the change that LeaveBattle
        // causes.
        Halvex.Game.PlayerHandler.Changed += (player, old) => changes.Add(player.GetName() + " after " + old?.GetName());

        Player.LeaveBattle(made[0], false);

        Assert.Equal(members, Names(Player.GetGroup()));
        Assert.Equal([members[0] + " after Ann"], changes);
    }

    /// <summary>
    /// With Bo already out of the battle, nobody there could take over from Ann, so the member
    /// order stays Ann, Bo and the role is not handed to a member outside the battle.
    /// </summary>
    [Fact]
    public void TheOnlyBattleMemberKeepsThePlayerRole()
    {
        Combatant[] made = Members(Player, "Ann", "Bo");
        Player.LeaveBattle(made[1], false);

        Player.LeaveBattle(made[0], false);

        Assert.Equal(["Ann", "Bo"], Names(Player.GetGroup()));
    }

    [Fact]
    public void ALockedBattleMemberStaysAndNothingChanges()
    {
        var group = new Group(1);
        Combatant[] made = Members(group, "Ann", "Bo");
        group.LockBattleMember(made[1]);
        // A second lock is not counted on top of the first: the locked list holds one entry, and
        // the single unlock further down is enough to let Bo leave.
        group.LockBattleMember(made[1]);
        int changed = 0;
        group.Changed += _ => changed++;

        group.LeaveBattle(made[1], true);

        // The refused leave raises no Changed event. The unlock and the leave that then succeeds
        // bring the count to two.
        Assert.Equal((0, 2, 1), (changed, group.BattleSize, group.GetLockedBattle().Count));
        group.UnlockBattleMember(made[1]);
        group.LeaveBattle(made[1], false);
        Assert.Equal((2, 1), (changed, group.BattleSize));
    }

    [Fact]
    public void HidingTwiceHidesOnceAndUnhidingDoesNotRejoinTheBattleGroup()
    {
        var group = new Group(1);
        Combatant[] made = Members(group, "Ann", "Bo", "Cy");
        group.LockBattleMember(made[1]);

        // Hiding takes Bo out of the battle and removes the lock, so a lock does not protect
        // against hiding. The second call must not add Bo to the hidden list again.
        group.HideMember(made[1]);
        group.HideMember(made[1]);

        Assert.Equal(["Ann", "Cy"], Names(group.GetBattle()));
        Assert.Equal([made[1]], group.GetHiddenGroup());
        // Bo is now neither in battle nor listed as a non-battle member: hidden members are left
        // out of that list too.
        Assert.Empty(group.GetNonBattle());
        Assert.False(group.IsLockedBattleMember(made[1]));
        // Unhiding ends the hidden state and nothing more. The battle group stays Ann, Cy until
        // something calls JoinBattle, and the lock is not restored either.
        group.UnhideMember(made[1]);
        Assert.False(group.IsHiddenMember(made[1]));
        Assert.Equal(["Ann", "Cy"], Names(group.GetBattle()));
        Assert.Equal(made[0], group.GetFirstNonHiddenMember());

        // Zed belongs to another group, so the call is ignored and the hidden list stays empty.
        group.HideMember(Members(new Group(), "Zed")[0]);
        Assert.Empty(group.GetHiddenGroup());
    }

    /// <summary>
    /// Cy goes to the front, which first gives Cy, Ann, Bo. Without the flag that is the result,
    /// with Ann one place further back; with it Ann goes on to the end, giving Cy, Bo, Ann.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "Cy", "Ann", "Bo" })]
    [InlineData(true, new[] { "Cy", "Bo", "Ann" })]
    public void ANewLeaderGoesFirstAndTheOldOneMovesBackOrToTheEnd(bool moveOldBack, string[] members)
    {
        var group = new Group(1);
        Combatant[] made = Members(group, "Ann", "Bo", "Cy");
        int changed = 0;
        group.Changed += _ => changed++;

        // Ann leads already, yet the call still raises Changed once, so listeners must cope with
        // an event that brings no new leader.
        group.SetLeader(made[0], moveOldBack);
        Assert.Equal(1, changed);
        group.SetLeader(made[2], moveOldBack);

        Assert.Equal(members, Names(group.GetGroup()));
        // SetLeader reorders the member list but not the battle list, which stays Ann, Bo, Cy.
        // That is why the battle leader's index is 2 and not 0.
        Assert.Equal((made[2], 2), (group.BattleLeader, group.BattleLeaderIndex));
    }

    [Fact]
    public void TheNextBattleMemberTakesTheLeadersPlaceAndPastTheEndTheFirstLivingOneInBattleLeads()
    {
        var group = new Group(1);
        // Each combatant gets the group in its constructor, so the array order is also the member
        // and battle order. This type is used because the test sets InBattle by hand.
        InBattleCombatant[] made = [new(0, group, "Ann"), new(1, group, "Bo"), new(2, group, "Cy")];
        group.SetLeader(made[2], false);
        Assert.Equal(2, group.BattleLeaderIndex);

        group.LeaveBattle(made[2], false);
        // The battle list is now Ann, Bo, so index 2 lies past its end, and neither of the two is
        // in battle yet. BattleLeader still gives Cy, whom SetLeader put first in the member list.
        Assert.Equal(2, group.BattleLeaderIndex);
        Assert.Equal(made[2], group.BattleLeader);

        // Bo has to be in battle before Ann leaves, since the search for a new leader accepts a
        // living member in battle. The battle list then holds Bo alone, hence index 0.
        made[1].InBattle = true;
        group.LeaveBattle(made[0], false);
        Assert.Equal(made[1], group.BattleLeader);
        Assert.Equal(0, group.BattleLeaderIndex);

        made[1].Status.DeathState = CombatantDeathState.Dead;
        group.FindNewBattleLeader();
        // With Bo dead no candidate is left. The index becomes -1 and BattleLeader again gives Cy,
        // the first member, so it is not null while the group has members.
        Assert.Equal((-1, made[2]), (group.BattleLeaderIndex, group.BattleLeader));
    }

    [Fact]
    public void TheLeaderIsTheBattleLeaderWhileABattleHoldsTheControl()
    {
        var group = new Group(1);
        Combatant[] made = Members(group, "Ann", "Bo");
        // Puts Bo first in battle while Ann stays first among the members, so the two kinds of
        // leader differ and Leader shows which one it picks.
        group.ChangeBattleSort(made[1], made[0]);

        Assert.Equal(made[0], group.Leader);
        // SetInBattle takes a step, not a state: 1 enters a battle and -1 leaves it, which brings
        // the count back to zero.
        Halvex.Control.SetInBattle(1);
        Assert.Equal(made[1], group.Leader);
        Halvex.Control.SetInBattle(-1);
        Assert.Equal(made[0], group.Leader);
    }

    /// <summary>
    /// The search goes in three steps. With Ann dead it finds Bo in battle, then Cy, who is a
    /// member outside the battle, and with all three dead it gives Ann, the leader. A result
    /// therefore does not prove that somebody lives; AllDead tells that.
    /// </summary>
    [Fact]
    public void TheFirstAliveIsABattleMemberThenAMemberThenTheLeader()
    {
        var group = new Group(1);
        Combatant[] made = Members(group, "Ann", "Bo", "Cy");
        group.LeaveBattle(made[2], false);
        made[0].Status.DeathState = CombatantDeathState.Dead;

        Assert.Equal(made[1], group.GetFirstAlive());
        made[1].Status.DeathState = CombatantDeathState.Dead;
        Assert.Equal(made[2], group.GetFirstAlive());
        made[2].Status.DeathState = CombatantDeathState.Dead;
        Assert.Equal((made[0], true), (group.GetFirstAlive(), group.AllDead));
    }

    /// <summary>
    /// A step past an end is not carried on by the remainder. From 0 by -5 gives the last index 2,
    /// where counting round would give 1, and from 1 by 3 gives 0, where counting round would give
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 0)]
    [InlineData(0, -1, 2)]
    [InlineData(0, -5, 2)]
    [InlineData(1, 3, 0)]
    [InlineData(1, 1, 2)]
    [InlineData(-1, 1, 0)]
    [InlineData(-1, 0, 2)]
    public void AnOffsetPastEitherEndLandsOnTheOppositeEnd(int from, int offset, int expected)
    {
        var group = new Group(1);
        Combatant[] made = Members(group, "Ann", "Bo", "Cy");
        // A from of -1 stands for a combatant outside the group. It counts as index -1, so a step
        // of 1 reaches Ann at 0, while a step of 0 stays before the start and gives Cy at the end.
        Combatant start = from >= 0 ? made[from] : Members(new Group(), "Zed")[0];

        Assert.Equal(made[expected], group.GetOffset(start, offset, false));
        Assert.Equal(made[expected], group.GetOffset(start, offset, true));
    }

    /// <summary>
    /// An index outside the list is not held to the nearest end: with two members, index 2 gives
    /// Ann at 0 and not Bo at 1.
    /// </summary>
    [Fact]
    public void MemberAtOutsideTheListGivesTheFirstMember()
    {
        var group = new Group(1);
        Combatant[] made = Members(group, "Ann", "Bo");

        Assert.Equal((made[0], made[0], made[1]), (group.MemberAt(-1), group.MemberAt(2), group.BattleMemberAt(1)));
    }

    [Fact]
    public void TheControllableOffsetSkipsTheDeadAndTheUncontrollableAndGivesUpAfterTwoPasses()
    {
        // Starts the project again with definition 2 not controllable. The array built next is
        // then Ann, a controllable one, the uncontrollable one and another controllable one, in
        // joining order.
        CombatantProject.Start(combatants => combatants[2].notControllable = true);
        var group = new Group(1);
        Combatant[] made = [.. Members(group, "Ann"), CombatantProject.Made(1, group), CombatantProject.Made(2, group), CombatantProject.Made(1, group)];

        Assert.Equal(made[1], group.GetOffsetControllable(made[0], 1, false, true));
        made[1].Status.DeathState = CombatantDeathState.Dead;
        // With index 1 dead and index 2 not controllable, the search goes on to index 3. The next
        // line passes false as the last argument, which lets the dead count again and gives index
        // 1.
        Assert.Equal(made[3], group.GetOffsetControllable(made[0], 1, false, true));
        Assert.Equal(made[1], group.GetOffsetControllable(made[0], 1, false, false));
        made[3].Status.DeathState = CombatantDeathState.Dead;
        made[0].Status.DeathState = CombatantDeathState.Dead;
        // No living controllable member is left, so the search ends with the combatant it started
        // from, dead or not. The same holds for a step of -2 and for a step of 0, which never
        // moves on.
        Assert.Equal(made[0], group.GetOffsetControllable(made[0], 1, false, true));
        Assert.Equal(made[0], group.GetOffsetControllable(made[0], -2, true, true));
        Assert.Equal(made[0], group.GetOffsetControllable(made[0], 0, false, true));
    }

    /// <summary>
    /// The new index is held within 0 to 2, so 9 puts Ann last and -3 puts Cy first. The index to
    /// move is not held: 3 names no entry, and the order stays as it was.
    /// </summary>
    [Theory]
    [InlineData(0, 9, new[] { "Bo", "Cy", "Ann" })]
    [InlineData(2, -3, new[] { "Cy", "Ann", "Bo" })]
    [InlineData(0, 1, new[] { "Bo", "Ann", "Cy" })]
    [InlineData(3, 0, new[] { "Ann", "Bo", "Cy" })]
    public void AVisualSortingEntryMovesToItsNewIndexHeldWithinTheList(int index, int newIndex, string[] order)
    {
        var group = new Group(1);
        Members(group, "Ann", "Bo", "Cy");

        group.ChangeVisualSorting(index, newIndex);
        List<Combatant> sorted = [.. group.GetGroup()];
        group.SortVisual(sorted);

        Assert.Equal(order, Names(sorted));
    }

    [Fact]
    public void VisualSortingPutsItsCombatantsFirstAndSortingByCombatantTakesTheOthersPlace()
    {
        var group = new Group(1);
        Combatant[] made = Members(group, "Ann", "Bo", "Cy");
        Combatant stranger = Members(new Group(), "Zed")[0];

        // Cy takes Ann's place, which makes the visual order Cy, Ann, Bo. Sorting Zed, Bo, Cy by
        // it gives Cy, Bo, then Zed, who has no entry. Ann is not in the list and is not added.
        group.ChangeVisualSorting(made[2], made[0]);
        List<Combatant> sorted = [stranger, made[1], made[2]];
        group.SortVisual(sorted);

        Assert.Equal(["Cy", "Bo", "Zed"], Names(sorted));
    }

    [Fact]
    public void BattleAndMemberSortingMoveToTheOthersPlace()
    {
        var group = new Group(1);
        Combatant[] made = Members(group, "Ann", "Bo", "Cy");

        group.ChangeBattleSort(made[0], made[2]);
        group.ChangeMemberSort(made[2], made[1]);

        Assert.Equal(["Bo", "Cy", "Ann"], Names(group.GetBattle()));
        Assert.Equal(["Ann", "Cy", "Bo"], Names(group.GetGroup()));
        // Leading the battle belongs to the place and not to the combatant: Ann moved from index 0
        // to 2, so Bo, now at 0, leads.
        Assert.Equal(made[1], group.BattleLeader);
    }

    [Fact]
    public void ThePlayersGroupShowsJoinsAndLeavesWithTheDefinitionsOwnTextsWhenItHasThem()
    {
        CombatantProject.Start(combatants =>
        {
            combatants[1].ownPlayerGroupNotifications = true;
            combatants[1].playerGroupNotifications = new PlayerGroupNotifications
            {
                joinGroup = new("own join %n") { show = true },
                leaveGroup = new("own leave %n") { show = true },
            };
            combatants[1].ownConsoleLeaveGroup = true;
            combatants[1].consoleLeaveGroup = new TextSystem.ConsoleTextCombatant("console leave %n own");
        });
        // The project was started again above, so the console recording is set up again before
        // anybody joins.
        _ = output.RecordConsole();
        Halvex.GameSettings!.queuePlayerGroupNotifications = true;
        Halvex.GameSettings.playerGroupNotifications.joinGroup.show = true;
        Combatant hero = CombatantProject.Made(0, new Group());
        Combatant imp = CombatantProject.Made(1, new Group());
        hero.SetName("Ann");
        imp.SetName("Imp");

        // Join's second argument asks for the notification and the third for the console line. Ann
        // gets both, Imp just the notification, which explains why no console join for Imp is
        // expected below.
        Player.Join(hero, true, true);
        Player.Join(imp, true, false);
        Player.Leave(imp, false, true, true);
        Player.Remove(hero, true, false, false, true);
        // This join asks for both outputs too, but in a group that is not the player's, so it adds
        // to neither expected list.
        new Group(1).Join(CombatantProject.Made(2, new Group()), true, true);

        Assert.Equal(["console join Ann", "console leave Imp own", "console leave Ann"], output.Lines);
        Assert.Equal(["Ann joines the group.", "own join Imp", "own leave Imp"], Interface.ShownNotifications.Texts(GUISystem.NotificationKeys.PlayerGroup));
        // With the console display for the player's group off, even a join that asks for a line
        // writes none, so the count stays at three.
        output.DisplayPlayerGroup = false;
        Player.Join(imp, false, true);
        Assert.Equal(3, output.Lines.Count);
    }

    [Fact]
    public void AGrouplessCombatantIsNoEnemyAndGetsNoGroupByAsking()
    {
        var monsters = new Group(1);
        Combatant hero = Members(Player, "Ann")[0];
        Combatant imp = Members(monsters, "Imp")[0];
        var groupless = new Combatant(null, false, null);

        Assert.True(Player.IsEnemy(imp) && imp.IsEnemy(hero) && monsters.IsEnemy(0));
        Assert.False(Player.IsEnemy(groupless) || groupless.IsEnemy(hero) || hero.IsEnemy(groupless) || hero.IsEnemy(null));
        // Checked after the enemy questions on purpose: answering them must not give the combatant
        // a group as a side effect.
        Assert.False(groupless.HasGroup);
        Assert.False(new Group(2).IsEnemy(hero));
    }

    [Fact]
    public void LookUpsFindMembersByDefinitionAndScope()
    {
        var group = new Group(1);
        Combatant hero = CombatantProject.Made(0, group);
        Combatant imp = CombatantProject.Made(1, group);
        Combatant imp2 = CombatantProject.Made(1, group);
        group.LeaveBattle(imp2, false);
        group.Leave(hero, false, false, false);
        // The list starts with imp2 already in it. GetMembers adds to a given list without
        // clearing it and skips those it already holds, so the battle scope adds imp alone and the
        // two wider scopes add nothing.
        List<Combatant> scope = [imp2];

        group.GetMembers(MenuCombatantScope.Battle, scope);
        Assert.Equal([imp2, imp], scope);
        group.GetMembers(MenuCombatantScope.Current, scope);
        group.GetMembers(MenuCombatantScope.Group, scope);

        Assert.Equal([imp2, imp], scope);
        // The numbers here are definition IDs and not positions: Get(1) gives imp at position 0.
        // GetMember also finds hero in the inactive list, while Get in the next line does not.
        Assert.Equal((2, imp, imp, hero), (group.MemberCount(1), group.Get(1), group.GetBattle(1), group.GetMember(0)));
        Assert.Equal((null, hero, true, false), (group.Get(0), group.GetInactive(0), group.IsInactive(0), group.IsBattleMember(0)));
        Assert.Equal((imp2, 1, -1), (group.NonBattleMemberAt(5), group.GetMemberIndex(imp2), group.GetBattleMemberIndex(imp2)));
    }

    [Fact]
    public void ANewPlayerWithoutAnObjectTakesTheOldPlayersPlaceAndTheControl()
    {
        Halvex.Combatants!.Get(0)!.prefab = new GameObject("Model");
        Halvex.Combatants.Get(1)!.prefab = new GameObject("Other model");
        Combatant[] made = Members(Player, "Ann", "Bo");
        GameObject old = made[0].Object.Spawn(new Vector3(4, 0, 2), true, 90, false, Vector3.one)!;
        List<string> changes = [];
        Halvex.Game.PlayerHandler.Changed += (player, previous) => changes.Add(player.GetName() + " after " + previous?.GetName());

        // Ann is the player already, so this call raises no Changed event, and the list ends up
        // with the change to Bo alone.
        Halvex.Game.PlayerHandler.SetPlayer(made[0], false);
        Halvex.Game.PlayerHandler.SetPlayer(made[1], true);

        GameObject spawned = made[1].GameObject!;
        Assert.Equal(new Vector3(4, 0, 2), spawned.transform.position);
        Assert.Equal(90, spawned.transform.eulerAngles.y, 3);
        Assert.Same(spawned, Halvex.Control.ControlledPlayer);
        Assert.Equal(["Bo", "Ann"], Names(Player.GetGroup()));
        Assert.Equal(["Bo after Ann"], changes);
        // A frame has to pass before the old player's object is checked for being gone.
        Frames(1);
        Assert.True(EngineObject.IsMissing(old));
    }

    /// <summary>
    /// Bo stands in the scene already, so nothing is spawned or destroyed: both objects outlive the
    /// frame and just the control moves over.
    /// </summary>
    [Fact]
    public void ANewPlayerWithAnObjectOnlyTakesTheControl()
    {
        Halvex.Combatants!.Get(0)!.prefab = new GameObject("Model");
        Combatant[] made = Members(Player, "Ann", "Bo");
        GameObject first = made[0].Object.Spawn(Vector3.zero, false, 0, false, Vector3.one)!;
        GameObject second = made[1].Object.Spawn(Vector3.right, false, 0, false, Vector3.one)!;

        Halvex.Game.PlayerHandler.SetPlayer(made[1], false);
        Frames(1);

        Assert.Same(second, Halvex.Control.ControlledPlayer);
        Assert.False(EngineObject.IsMissing(first) || EngineObject.IsMissing(second));
    }

    /// <summary>
    /// Locks do not add up: after two Lock calls the first Unlock succeeds and the second reports
    /// false. Clear(false) keeps the locks, and Clear(true) drops them as well.
    /// </summary>
    [Fact]
    public void TheRegistryLocksEachCombatantOnceAndKeepsTheLocksOverASceneChange()
    {
        CombatantHandler registry = Halvex.Game.Combatants!;
        Combatant hero = Members(Player, "Ann")[0];

        registry.Lock(hero);
        registry.Lock(hero);
        Assert.True(registry.Unlock(hero));
        Assert.False(registry.Unlock(hero));
        registry.Lock(hero);
        registry.Clear(false);
        Assert.True(registry.IsLocked(hero));
        registry.Clear(true);
        Assert.False(registry.IsLocked(hero));
    }

    /// <summary>
    /// Makes combatants of definition 0 that join the group one after another, so index i in the
    /// array is also the i-th one added. The name is set after the joining, so it plays no part in
    /// anything the join itself does.
    /// </summary>
    private static Combatant[] Members(Group group, params string[] names) => Array.ConvertAll(names, name =>
    {
        Combatant combatant = CombatantProject.Made(0, group);
        combatant.SetName(name);
        return combatant;
    });

    private static string[] Names(IEnumerable<Combatant> list) => list.Select(c => c.GetName()).ToArray();
}
