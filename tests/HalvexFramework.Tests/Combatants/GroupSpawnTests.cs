/*
 * Checks where a Group places its members in the scene around its leader, when it spawns, respawns
 * or destroys them, and what it passes on to its spawner and members. The constructor gives
 * definition 0 a model and sets the spawn distance, so that a combatant from Members can be
 * spawned. Most placement tests spawn the leader first, since places are worked out from its
 * object, and then call SpawnGroup or RespawnGroup. Expected points are computed from the distance
 * and an angle and compared by AssertNear.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Status;
using HalvexFramework.Tests.Combatants.Recording;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Combatants;

public sealed class GroupSpawnTests : HeadlessFixture
{
    private const float Distance = 3;

    private readonly Group group = new(1);

    public GroupSpawnTests()
    {
        CombatantProject.Start();
        Halvex.Combatants!.Get(0)!.prefab = new GameObject("Model");
        Halvex.GameSettings!.spawnDistance = Distance;
    }

    /// <summary>
    /// Each row lists the angles for a group of its length, the leader's unused 0 first. For three,
    /// four and six the step is 180 divided by the size with alternating sign, so four gives -45,
    /// 90, -135. Two uses 45, and eight goes in pairs of equal size: 33.3, 100, 166.7, then 233.3
    /// alone.
    /// </summary>
    public static TheoryData<float[]> AngleRows => new()
    {
        { new[] { 0f, -45f } },
        { new[] { 0f, -60f, 120f } },
        { new[] { 0f, -45f, 90f, -135f } },
        { new[] { 0f, -30f, 60f, -90f, 120f, -150f } },
        { new[] { 0f, -300f / 9, 300f / 9, -900f / 9, 900f / 9, -1500f / 9, 1500f / 9, -2100f / 9 } },
    };

    [Theory]
    [MemberData(nameof(AngleRows))]
    public void EachMemberStandsBehindTheLeaderTurnedAroundItByTheAngleOfItsPlace(float[] angles)
    {
        Combatant[] made = Members(group, angles.Length);
        GameObject leader = made[0].Object.Spawn(Vector3.zero, false, 0, false, Vector3.one)!;

        group.SpawnGroup(false, false);

        for (int i = 1; i < made.Length; i++)
        {
            // The leader looks along +z, so angle 0 is the point 3 behind it and 1 up. For two
            // members the angle is -45, which gives about (2.12, 1, -2.12).
            float angle = angles[i] * Mathf.Deg2Rad;
            Transform placed = made[i].GameObject!.transform;
            AssertNear(new Vector3(-Distance * MathF.Sin(angle), 1, -Distance * MathF.Cos(angle)), placed.position);
            Assert.Equal(leader.transform.rotation, placed.rotation);
            Assert.Equal(angles[i], Group.SpawnAngle(i, angles.Length), 3);
        }
    }

    [Fact]
    public void OneEntryStandsOnTheBasePointWhichFollowsTheLeadersPlaceTurnAndScale()
    {
        Combatant[] made = Members(group, 2);
        GameObject leader = made[0].Object.Spawn(new Vector3(10, 0, 5), true, 90, false, Vector3.one)!;
        leader.transform.localScale = new Vector3(2, 2, 2);

        // A single entry gets angle 0 and so stands straight behind. The given list decides the
        // count, and the leader is not part of it.
        group.SpawnGroup(made[0], [made[1]]);

        // Behind a leader turned to +x is -x; the scale doubles the way back and up.
        AssertNear(new Vector3(10 - 2 * Distance, 2, 5), made[1].GameObject!.transform.position);
        Assert.Equal(90, made[1].GameObject!.transform.eulerAngles.y, 3);
    }

    [Fact]
    public void OnTheXYPlaneMembersStandBelowTheLeaderTurnedAroundTheForwardAxis()
    {
        Halvex.GameSettings!.horizontalPlane = HorizontalPlaneType.XY;
        Combatant[] made = Members(group, 2);
        made[0].Object.Spawn(Vector3.zero, false, 0, false, Vector3.one);

        group.SpawnGroup(false, false);

        // In this plane down takes the part of behind and there is no lift of 1: -45 gives about
        // (-2.12, -2.12, 0). The sine has the opposite sign to the one on the ground plane because
        // the turn is around another axis.
        float angle = -45 * Mathf.Deg2Rad;
        AssertNear(new Vector3(Distance * MathF.Sin(angle), -Distance * MathF.Cos(angle), 0), made[1].GameObject!.transform.position);
    }

    [Fact]
    public void RespawningPlacesOnlyTheFlaggedMembersAtTheirPlaceAmongAllBattleMembers()
    {
        Combatant[] made = Members(group, 4);
        made[0].Object.Spawn(Vector3.zero, false, 0, false, Vector3.one);
        Vector3 away = new(50, 0, 50);
        foreach (Combatant member in made[1..])
        {
            member.Object.Spawn(away, false, 0, false, Vector3.one);
        }
        made[3].Object.RespawnFlag = true;

        group.RespawnGroup();

        // Place 3 of four has the angle -135, about (2.12, 1, 2.12). If just the one flagged
        // member were counted, it would get angle 0 and stand straight behind the leader, where
        // others may have their place.
        float angle = -135 * Mathf.Deg2Rad;
        AssertNear(new Vector3(-Distance * MathF.Sin(angle), 1, -Distance * MathF.Cos(angle)), made[3].GameObject!.transform.position);
        Assert.False(made[3].Object.RespawnFlag);
        Assert.All(made[1..3], m => Assert.Equal(away, m.GameObject!.transform.position));
    }

    [Fact]
    public void OnlyNonCreatedMembersShiftThePlacesOfTheRest()
    {
        Combatant[] made = Members(group, 3);
        made[0].Object.Spawn(Vector3.zero, false, 0, false, Vector3.one);
        made[1].Object.Spawn(new Vector3(50, 0, 50), false, 0, false, Vector3.one);

        group.SpawnGroup(true, true);

        // The second member has an object already and is skipped, also in the count. The third is
        // then the only one to place and gets angle 0 instead of the 120 it has in a full group of
        // three.
        AssertNear(new Vector3(0, 1, -Distance), made[2].GameObject!.transform.position);
        Assert.Equal(new Vector3(50, 0, 50), made[1].GameObject!.transform.position);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void DeadMembersArePlacedOnlyInThePlayersGroup(bool player, bool placed)
    {
        Group target = player ? Halvex.Game.ActiveGroup : group;
        Combatant[] made = Members(target, 2);
        made[0].Object.Spawn(Vector3.zero, false, 0, false, Vector3.one);
        made[1].Status.DeathState = CombatantDeathState.Dead;

        target.SpawnGroup(false, false);

        Assert.Equal(placed, made[1].GameObject != null);
    }

    /// <summary>
    /// Without a leader's object there is no point to place the others from, so SpawnGroup does
    /// nothing and does not spawn the leader itself.
    /// </summary>
    [Fact]
    public void NoLeaderInTheSceneSpawnsNobody()
    {
        Combatant[] made = Members(group, 3);

        group.SpawnGroup(false, false);

        Assert.All(made, m => Assert.Null(m.GameObject));
    }

    [Fact]
    public void ABattleMemberJoiningAGroupWhoseLeaderIsInTheSceneIsSpawnedAroundItButThePlayersOnlyWhenTheSettingsSaySo()
    {
        Combatant[] made = Members(group, 1);
        made[0].Object.Spawn(Vector3.zero, false, 0, false, Vector3.one);
        Combatant hero = Members(Halvex.Game.ActiveGroup, 1)[0];
        hero.Object.Spawn(Vector3.zero, false, 0, false, Vector3.one);

        // Joining is what spawns the follower here; no SpawnGroup call is needed. The friend joins
        // the player's group in the same way but stays without an object, since spawnGroup is
        // still off.
        Combatant follower = Members(group, 1)[0];
        Combatant friend = Members(Halvex.Game.ActiveGroup, 1)[0];
        Assert.Equal((true, false), (follower.GameObject != null, friend.GameObject != null));
        Halvex.GameSettings!.spawnGroup = true;
        Combatant second = Members(Halvex.Game.ActiveGroup, 1)[0];

        // The join after the setting is turned on places the whole group, so the friend who was
        // left out before now has an object too.
        Assert.True(second.GameObject != null && friend.GameObject != null);
    }

    [Fact]
    public void ARealTimeBattleThatSpawnsThePlayersGroupOnlyInItsAreaSpawnsTheFollowersOnEntryAndTakesThemAwayAtTheEnd()
    {
        UseBattle(() => new RecordingGroupBattle { RealTime = true });
        Halvex.GameSettings!.onlyInBattleArea = true;
        Combatant[] made = Members(Halvex.Game.ActiveGroup, 3);
        made[0].Object.Spawn(Vector3.zero, false, 0, false, Vector3.one);

        Halvex.Control.SetInBattle(1);
        Assert.All(made, m => Assert.NotNull(m.GameObject));
        GameObject follower = made[1].GameObject!;
        // The count goes 1, 2, 0. The second entry must not disturb anything, and the battle ends
        // when the count is back at zero, which is why -2 is passed.
        Halvex.Control.SetInBattle(1);
        Halvex.Control.SetInBattle(-2);
        Frames(1);

        Assert.True(EngineObject.IsMissing(follower) && made[2].GameObject == null);
        Assert.NotNull(made[0].GameObject);
        Assert.False(Halvex.Control.InBattle);
    }

    [Fact]
    public void DestroyingTheSpawnedGroupKeepsTheLeaderAndDestroyingTheInstancesKeepsNoOne()
    {
        Combatant[] made = Members(group, 3);
        GameObject[] objects = Array.ConvertAll(made, m => m.Object.Spawn(Vector3.zero, false, 0, false, Vector3.one)!);

        group.DestroySpawnedGroup();
        Frames(1);
        Assert.Equal([false, true, true], objects.Select(EngineObject.IsMissing));

        // Moves the leader to the inactive list first, to show that DestroyInstances reaches
        // inactive combatants as well and not just the current members.
        group.Leave(made[0], false, false, false);
        group.DestroyInstances();
        Frames(1);
        Assert.True(EngineObject.IsMissing(objects[0]));
    }

    /// <summary>
    /// Dying does not count as dead yet, so one such member holds the message back. Force skips the
    /// check of the states, a group without members passes it at once, and with respawn off the
    /// spawner hears nothing even when all are dead.
    /// </summary>
    [Theory]
    [InlineData(false, true, new[] { CombatantDeathState.Dead, CombatantDeathState.Dead }, true)]
    [InlineData(false, true, new[] { CombatantDeathState.Dead, CombatantDeathState.Dying }, false)]
    [InlineData(true, true, new[] { CombatantDeathState.Alive, CombatantDeathState.Alive }, true)]
    [InlineData(false, false, new[] { CombatantDeathState.Dead, CombatantDeathState.Dead }, false)]
    [InlineData(false, true, new CombatantDeathState[0], true)]
    public void TheSpawnerIsToldOnceEveryBattleMemberIsDeadOrWhenForced(bool force, bool respawn, CombatantDeathState[] states, bool told)
    {
        Combatant[] made = Members(group, states.Length);
        for (int i = 0; i < made.Length; i++)
        {
            made[i].Status.DeathState = states[i];
        }
        var spawner = new RecordingSpawner();
        group.SetSpawner(spawner, 4, respawn);

        group.CheckSpawner(force);

        Assert.Equal(told ? 1 : 0, spawner.Checked.Count);
        // The spawner gets back the index 4 it was registered with, so that it can tell which of
        // its groups is meant.
        Assert.All(spawner.Checked, c => Assert.Equal((4, group), c));
        Assert.Equal((spawner, 4), (group.Spawner, group.SpawnerIndex));
    }

    [Fact]
    public void AggressionPassesToTheMembersThatReactWithinTheNotifyRange()
    {
        CombatantProject.Start(combatants =>
        {
            combatants[1].aggressionType = AggressionType.Always;
            combatants[2].aggressionType = AggressionType.Always;
            combatants[2].aggressionReactGroup = false;
        });
        Halvex.Combatants!.Get(0)!.prefab = new GameObject("Model");
        var monsters = new Group(1);
        Combatant notifier = CombatantProject.Made(0, monsters);
        Combatant near = CombatantProject.Made(1, monsters);
        Combatant far = CombatantProject.Made(1, monsters);
        Combatant deaf = CombatantProject.Made(2, monsters);
        // The notifier stands at 0. A distance of 19 lies within the notify range and 25 beyond
        // it; deaf stands close at 5, so its definition alone keeps it from reacting.
        foreach ((Combatant member, float x) in (ReadOnlySpan<(Combatant, float)>)[(notifier, 0), (near, 19), (far, -25), (deaf, 5)])
        {
            member.GameObject = new GameObject("At " + x);
            member.GameObject.transform.position = new Vector3(x, 0, 0);
        }

        // Changing the value is what starts the passing on, so the places must be set before. A
        // member that reacts takes over false; one that is not reached keeps true.
        notifier.IsAggressive = false;

        Assert.Equal((false, true, true), (near.IsAggressive, far.IsAggressive, deaf.IsAggressive));
    }

    [Fact]
    public void FactionAggressionPassesToTheMembersThatReactToIt()
    {
        CombatantProject.Start(combatants =>
        {
            combatants[0].aggressionReactGroup = false;
            combatants[1].aggressionType = AggressionType.Always;
            combatants[1].aggressionReactFaction = true;
        });
        var monsters = new Group(1);
        Combatant stranger = CombatantProject.Made(0, new Group(1));
        Combatant listener = CombatantProject.Made(1, monsters);
        Combatant deaf = CombatantProject.Made(0, monsters);
        // All three objects stay at the same point, so distance cannot be the reason why one
        // reacts and the other does not.
        foreach (Combatant member in (Combatant[])[stranger, listener, deaf])
        {
            member.GameObject = new GameObject("Here");
        }
        stranger.IsAggressive = false;

        // The stranger is in another group of the same faction. Its change is handed to this group
        // directly, and just the listener's definition has the faction reaction switched on.
        monsters.AggressionChangeFaction(stranger);

        Assert.Equal((false, true), (listener.IsAggressive, deaf.IsAggressive));
    }

    [Fact]
    public void RegenerationRevivesTheBattleMembersOrEveryMember()
    {
        Combatant[] made = Members(group, 2);
        group.LeaveBattle(made[1], false);
        foreach (Combatant member in made)
        {
            member.Status.DeathState = CombatantDeathState.Dead;
        }

        // The first argument limits the call to battle members: Bo, a member outside the battle,
        // stays dead until the second call passes false.
        group.Regenerate(true, true);
        Assert.Equal((false, true), (made[0].Status.IsDead, made[1].Status.IsDead));
        group.Regenerate(false, true);
        Assert.False(made[1].Status.IsDead);
    }

    /// <summary>
    /// Each combatant joins the group as it is made, so the array follows the joining order and
    /// index 0 is the first member, which the tests use as leader. If the leader already stands in
    /// the scene, the joining itself may spawn the newcomer.
    /// </summary>
    private static Combatant[] Members(Group group, int count) =>
        Enumerable.Range(0, count).Select(_ => CombatantProject.Made(0, group)).ToArray();

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        // Allows a distance of one thousandth, since sine, cosine and the engine's rotations round
        // differently in floating point.
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, "expected " + expected + ", was " + actual);
    }
}
