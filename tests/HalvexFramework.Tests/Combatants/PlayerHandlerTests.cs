/*
 * Checks how PlayerHandler keeps the player groups by ID, which of them is active, and which
 * combatant stands in the scene as the player. Switching or removing groups, setting a new player,
 * using a spawn point and returning from a battle can move the control and spawn or destroy
 * objects, so the tests place members first, call the handler and then compare objects, places and
 * warnings. Members fills a group in the order of the names, which makes the first name the leader
 * of an empty group. Checks for destroyed objects follow Frames(1), once a frame has run.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Tests.Combatants.Recording;

namespace HalvexFramework.Tests.Combatants;

public sealed class PlayerHandlerTests : HeadlessFixture
{
    private const string NoPlayer = "Set a player before spawning it!";

    public PlayerHandlerTests()
    {
        CombatantProject.Start();
        foreach (CombatantSetting definition in Halvex.Combatants!.data)
        {
            definition.prefab = new GameObject("Model");
        }
    }

    private static PlayerHandler Handler => Halvex.Game.PlayerHandler;

    private static Group Player => Halvex.Game.ActiveGroup;

    [Fact]
    public void ASecondHandlerIsRefusedWithAnErrorAndTheFirstStays()
    {
        PlayerHandler first = Halvex.Game.PlayerHandler;
        using ExpectedLog log = ExpectErrors();

        // The constructor reports the error rather than throwing, and the game keeps its first
        // handler.
        _ = new PlayerHandler();

        Assert.Equal(["You can't create two instances of PlayerHandler!"], log.Errors);
        Assert.Same(first, Halvex.Game.PlayerHandler);
    }

    [Fact]
    public void InitStartsOverWithAnEmptyActiveGroupZeroOfThePlayerFaction()
    {
        Halvex.GameSettings!.playerFactionID = 2;
        Group old = Player;
        // Group 3 is made here so that Init has an extra group to drop and an active ID to set
        // back to 0.
        Handler.SetActiveGroup(3);

        Handler.Init();

        Assert.True(Handler.IsActiveGroup(0) && Handler.GroupExists(0) && !Handler.GroupExists(3));
        Assert.NotSame(old, Player);
        Assert.Equal((2, 0), (Player.FactionID, Player.Size));
    }

    [Fact]
    public void SwitchingAwayFromALeaderInTheSceneDestroysTheOldGroupsObjectsAndSpawnsTheNewLeaderInItsPlace()
    {
        Combatant[] old = Members(Player, "Ann", "Bo", "Eve");
        // Eve is inactive from here on, yet her object must go too when the group is switched
        // away.
        Player.Leave(old[2], false, false, false);
        GameObject[] objects = Array.ConvertAll(old, c => c.Object.Spawn(new Vector3(4, 0, 2), true, 90, true, new Vector3(2, 2, 2))!);
        Combatant[] next = Members(Handler.GetGroup(2), "Cy", "Dee");

        Handler.SetActiveGroup(2);
        Frames(1);

        Assert.True(Handler.IsActiveGroup(2));
        Assert.All(objects, o => Assert.True(EngineObject.IsMissing(o)));
        // Place and turn come from the old leader, but the scale does not: Ann stood at scale 2
        // and Cy is spawned at scale 1.
        Transform placed = next[0].GameObject!.transform;
        Assert.Equal((new Vector3(4, 0, 2), Vector3.one), (placed.position, placed.localScale));
        Assert.Equal(90, placed.eulerAngles.y, 3);
        Assert.Same(next[0].GameObject, Halvex.Control.ControlledPlayer);
        Assert.Null(next[1].GameObject);
    }

    [Fact]
    public void SwitchingToANewGroupMakesItOfThePlayerFactionAndFindsNobodyToSpawn()
    {
        Halvex.GameSettings!.playerFactionID = 1;
        // Init makes group 0 with the faction set at that time, so it must run again after the
        // setting changes.
        Handler.Init();
        Combatant ann = Members(Player, "Ann")[0];
        GameObject leader = ann.Object.Spawn(Vector3.zero, false, 0, false, Vector3.one)!;
        using ExpectedLog log = ExpectErrors();

        Handler.SetActiveGroup(4);
        Frames(1);

        Assert.True(Handler.IsActiveGroup(4));
        Assert.Equal((1, 0), (Player.FactionID, Player.Size));
        Assert.True(EngineObject.IsMissing(leader));
        // Ann was in the scene, so the switch tries to spawn a leader in her place; the new group
        // has none, hence the single warning.
        Assert.Equal([NoPlayer], log.Warnings);
    }

    [Fact]
    public void SwitchingAwayFromALeaderOutOfTheSceneDestroysTheFollowersAndSpawnsNoOne()
    {
        Combatant[] old = Members(Player, "Ann", "Bo");
        GameObject follower = old[1].Object.Spawn(Vector3.zero, false, 0, false, Vector3.one)!;
        Combatant cy = Members(Handler.GetGroup(2), "Cy")[0];
        using ExpectedLog log = ExpectErrors();

        // Group 0 is already active, so this call must leave its objects alone.
        Handler.SetActiveGroup(0);
        Assert.False(EngineObject.IsMissing(follower));
        Handler.SetActiveGroup(2);
        Frames(1);

        Assert.True(EngineObject.IsMissing(follower));
        Assert.Null(cy.GameObject);
        // No leader stood in the scene to give a place, so no spawn is tried and Cy stays out
        // without a warning.
        Assert.Empty(log.Warnings);
    }

    /// <summary>
    /// The values are the active group, the removed one, the group active afterwards and whether
    /// the old leader's object stays. Group 0 cannot be removed and group 9 does not exist, so
    /// nothing changes. Removing group 3 while 2 is active still switches to 0: Cy's object goes
    /// and Ann appears at (1, 0, 6), turned 180.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 2, true)]
    [InlineData(2, 9, 2, true)]
    [InlineData(2, 3, 0, false)]
    [InlineData(2, 2, 0, false)]
    public void RemovingAGroupOtherThanZeroMakesGroupZeroActiveAsASwitchDoes(int active, int removed, int activeAfter, bool kept)
    {
        Combatant ann = Members(Player, "Ann")[0];
        Handler.AddGroup(3);
        Combatant cy = Members(Handler.GetGroup(2), "Cy")[0];
        Handler.SetActiveGroup(active);
        GameObject leader = cy.Object.Spawn(new Vector3(1, 0, 6), true, 180, false, Vector3.one)!;

        Handler.RemoveGroup(removed);
        Handler.RemoveGroup(0);
        Frames(1);

        Assert.True(Handler.IsActiveGroup(activeAfter));
        Assert.Equal((removed != 0, true), (!Handler.GroupExists(removed), Handler.GroupExists(0)));
        Assert.Equal(kept, !EngineObject.IsMissing(leader));
        Assert.Equal(!kept, ann.GameObject != null);
        if (!kept)
        {
            Assert.Equal(new Vector3(1, 0, 6), ann.GameObject!.transform.position);
            Assert.Equal(180, ann.GameObject.transform.eulerAngles.y, 3);
        }
    }

    [Fact]
    public void GroupsAreFoundByIDAndIDsByGroupInAscendingOrder()
    {
        Group two = Handler.GetGroup(2);
        var replacement = new Group(2);

        Handler.ReplaceGroup(5, two);
        Handler.ReplaceGroup(0, replacement);
        Handler.ReplaceGroup(1, null);

        // The search compares group objects in ascending key order: two sits under 2 and 5 and
        // gives 2, while unknown groups and null give -1.
        Assert.Equal((2, 0, -1, -1), (Handler.GetGroupID(two), Handler.GetGroupID(replacement), Handler.GetGroupID(new Group()), Handler.GetGroupID(null)));
        Assert.Same(replacement, Player);
        Assert.Same(two, Handler.GetGroup(5));
        Assert.False(Handler.GroupExists(1));
        Assert.False(Handler.GroupExists(7));
        // GetGroup makes a group for an unused ID, so this check changes what the next one sees;
        // GroupExists makes nothing.
        Assert.NotNull(Handler.GetGroup(7));
        Assert.True(Handler.GroupExists(7) && !Handler.IsActiveGroup(7));
    }

    [Fact]
    public void AMemberOfAnotherGroupIsTakenFromTheLowestIDActiveMembersBeforeInactiveOnes()
    {
        CombatantProject.Made(0, Player);
        Group three = Handler.GetGroup(3);
        Combatant leaving = CombatantProject.Made(1, three);
        Combatant guard = CombatantProject.Made(2, three);
        // Group 3 now holds definition 1 as an inactive member, while group 5 below holds an
        // active one; the lower group ID wins over being active.
        three.Leave(leaving, false, false, false);
        Combatant otherGuard = CombatantProject.Made(2, three);
        three.Leave(otherGuard, false, false, false);
        Combatant imp = CombatantProject.Made(1, Handler.GetGroup(5));

        // Definition 0 has its only member in the active group, which the search leaves out.
        Assert.Null(Handler.GetMemberFromInactiveGroup(0));
        Assert.Same(leaving, Handler.GetMemberFromInactiveGroup(1));
        Assert.Same(guard, Handler.GetMemberFromInactiveGroup(2));
        Handler.SetActiveGroup(3);
        // With group 3 active it is skipped in turn, so the search reaches group 5.
        Assert.Same(imp, Handler.GetMemberFromInactiveGroup(1));
    }

    [Fact]
    public void SettingTheCurrentLeaderDoesNothingAndANewPlayerMovesTheControlNotificationsAndListeners()
    {
        Combatant[] made = Members(Player, "Ann", "Bo", "Cy");
        GameObject ann = made[0].Object.Spawn(Vector3.zero, false, 0, false, Vector3.one)!;
        GameObject bo = made[1].Object.Spawn(Vector3.right, false, 0, false, Vector3.one)!;
        List<string> changes = [];
        Handler.Changed += (player, old) => changes.Add(player.GetName() + " after " + old?.GetName());

        // Ann already leads and null names nobody, so neither call may raise Changed.
        Handler.SetPlayer(made[0], true);
        Handler.SetPlayer(null, true);
        Assert.Empty(changes);

        Handler.SetPlayer(made[1], true);
        Frames(1);

        Assert.Equal(["Bo after Ann"], changes);
        Assert.True(made[1].Inventory.ShowNotifications);
        Assert.Same(bo, Halvex.Control.ControlledPlayer);
        Assert.Same(bo, Handler.GetPlayer());
        Assert.False(EngineObject.IsMissing(ann));
        // The new leader moves to the front and the old one to the end, not into the freed slot.
        Assert.Equal(["Bo", "Cy", "Ann"], Player.GetGroup().Select(c => c.GetName()));
        Assert.True(Handler.IsPlayer(made[1]) && !Handler.IsPlayer(made[0]));
    }

    [Fact]
    public void ANewPlayerOutOfTheSceneReplacingAPlayerOutOfTheSceneSpawnsNobody()
    {
        Combatant[] made = Members(Player, "Ann", "Bo");

        Handler.SetPlayer(made[1], false);

        Assert.Equal((null, null), (made[0].GameObject, made[1].GameObject));
        Assert.Null(Halvex.Control.ControlledPlayer);
        Assert.Null(Handler.GetPlayer());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void ASpawnPointGivesItsPlaceAndItsTurnAndScaleWhenItsFlagsSaySo(bool useYRotation, bool useScale)
    {
        Combatant ann = Members(Player, "Ann")[0];
        var point = new GameObject("Spawn point");
        point.transform.SetPositionAndRotation(new Vector3(5, 0, 5), Quaternion.Euler(0, 120, 0));
        point.transform.localScale = new Vector3(3, 3, 3);
        SpawnPoint spawn = point.AddComponent<SpawnPoint>();
        (spawn.sceneID, spawn.onGround, spawn.useYRotation, spawn.useScale) = (2, false, useYRotation, useScale);

        // No spawn point has scene ID 7, so this call spawns nobody; the next finds the point with
        // 2.
        Handler.SpawnPlayer(7);
        Assert.Null(ann.GameObject);
        Handler.SpawnPlayer(2);

        Transform placed = ann.GameObject!.transform;
        Assert.Equal(new Vector3(5, 0, 5), placed.position);
        Assert.Equal(useYRotation ? 120 : 0, placed.eulerAngles.y, 3);
        Assert.Equal(useScale ? new Vector3(3, 3, 3) : Vector3.one, placed.localScale);
        Assert.Same(ann.GameObject, Halvex.Control.ControlledPlayer);
    }

    /// <summary>
    /// The group follows when spawnGroup is set and either onlyInBattleArea is off or a real-time
    /// battle is running. In the third case both settings are on without a battle, so Bo stays at
    /// (50, 0, 50) and Cy gets no object.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, false, false)]
    [InlineData(true, true, true, true)]
    public void TheBattleMembersFollowTheSpawnedPlayerWhenTheSettingsSpawnTheGroup(bool spawnGroup, bool onlyInBattleArea, bool inRealTimeBattle, bool follow)
    {
        Halvex.GameSettings!.spawnGroup = spawnGroup;
        Halvex.GameSettings.onlyInBattleArea = onlyInBattleArea;
        Combatant[] made = Members(Player, "Ann", "Bo", "Cy");
        // Bo starts far off and Cy without an object, so the checks see both a moved and a newly
        // spawned follower.
        Vector3 away = new(50, 0, 50);
        made[1].Object.Spawn(away, false, 0, false, Vector3.one);
        if (inRealTimeBattle)
        {
            UseBattle(() => new RecordingGroupBattle { RealTime = true });
            Halvex.Control.SetInBattle(1);
        }

        Handler.SpawnPlayer(new Vector3(0, 0, 10), true, 0, false, Vector3.one);

        Assert.Equal(new Vector3(0, 0, 10), made[0].GameObject!.transform.position);
        Assert.Equal(follow, made[1].GameObject!.transform.position != away);
        Assert.Equal(follow, made[2].GameObject != null);
    }

    [Fact]
    public void WithoutAFirstMemberNothingIsSpawnedAndDestroyingThePlayerDestroysItsObject()
    {
        using ExpectedLog log = ExpectErrors();
        Handler.SpawnPlayer(Vector3.zero, false, 0, false, Vector3.one);
        // With no player this adds no warning: the one expected comes from the spawn.
        Handler.DestroyPlayer();
        Assert.Equal([NoPlayer], log.Warnings);

        Combatant ann = Members(Player, "Ann")[0];
        Handler.SpawnPlayer(Vector3.zero, false, 0, false, Vector3.one);
        GameObject spawned = ann.GameObject!;
        Handler.DestroyPlayer();
        Frames(1);

        Assert.True(EngineObject.IsMissing(spawned));
        Assert.Null(Handler.GetPlayer());
    }

    [Fact]
    public void AfterABattleTheFirstBattleMemberInTheSceneGivesItsPlaceToThePlayer()
    {
        Combatant[] made = Members(Player, "Ann", "Bo", "Cy");
        GameObject bo = made[1].Object.Spawn(new Vector3(7, 0, 3), true, 45, true, new Vector3(2, 2, 2))!;
        GameObject cy = made[2].Object.Spawn(new Vector3(-7, 0, 3), false, 0, false, Vector3.one)!;

        Handler.AfterBattleSpawn();
        GameObject ann = made[0].GameObject!;
        // The second call must do nothing, as Ann now stands in the scene; otherwise Cy's place
        // could be taken next.
        Handler.AfterBattleSpawn();
        Frames(1);

        // Unlike a group switch, this hands over the scale too, and Bo's object is removed while
        // Cy's stays.
        Assert.Equal((new Vector3(7, 0, 3), new Vector3(2, 2, 2)), (ann.transform.position, ann.transform.localScale));
        Assert.Equal(45, ann.transform.eulerAngles.y, 3);
        Assert.Same(ann, made[0].GameObject);
        Assert.Same(ann, Halvex.Control.ControlledPlayer);
        Assert.True(EngineObject.IsMissing(bo));
        Assert.False(EngineObject.IsMissing(cy));
    }

    [Fact]
    public void AfterABattleWithNoBattleMemberInTheSceneNobodyIsSpawned()
    {
        Combatant[] made = Members(Player, "Ann", "Bo");
        // Bo gets an object below but is no battle member any more, so it gives Ann no place.
        Player.LeaveBattle(made[1], false);
        made[1].Object.Spawn(Vector3.zero, false, 0, false, Vector3.one);

        Handler.AfterBattleSpawn();

        Assert.Null(made[0].GameObject);
    }

    [Fact]
    public void TheJoinAndLeaveNotificationsSayWhoJoinsOrLeavesInEveryLanguage()
    {
        PlayerGroupNotifications shared = Halvex.GameSettings!.playerGroupNotifications;

        // One text per language is expected, each with the same default.
        Assert.Equal(Halvex.Languages!.Count, shared.joinGroup.text.Length);
        Assert.All(shared.joinGroup.text, text => Assert.Equal("%n joines the group.", text));
        Assert.All(shared.leaveGroup.text, text => Assert.Equal("%n leaves the group.", text));
        Assert.Equal(["%n"], new GUISystem.CombatantNotification().text.Distinct());
    }

    private static Combatant[] Members(Group group, params string[] names) => Array.ConvertAll(names, name =>
    {
        Combatant combatant = CombatantProject.Made(0, group);
        combatant.SetName(name);
        return combatant;
    });
}
