/*
 * Runs move AI components frame by frame in a small scene and checks the mode, target and movement
 * they end up with. A test places combatants with Monster or Place, attaches a component with Give
 * and a setting from Walker, Seeing or Hunter, lets time pass with Frames and then reads Mode,
 * TargetCombatant, MovePosition or IsMoving. Aria stands at the origin from the base constructor
 * on, so a monster's coordinates give its distance to her. At 2 units a second a walker covers 0.2
 * a frame, and many frame counts below are chosen from that number.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.AI;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Tests.BattleManager;
using HalvexFramework.Tests.Game;
using static HalvexFramework.Tests.Combatants.FactionProject;

namespace HalvexFramework.Tests.AI.MoveAI;

// Frames are 0.1 s.
public sealed class MoveAIComponentTests : MoveAIProject
{
    /// <summary>
    /// The changes nest: Walker sets the speeds, Seeing the detection, then hunting is switched on,
    /// and the test's own change runs last, so it can override any of them.
    /// </summary>
    private MoveAISetting Hunter(Action<MoveAISetting>? change = null) => Seeing(setting =>
    {
        setting.hunting.enabled = true;
        change?.Invoke(setting);
    });

    [Fact]
    public void ALeaderInSightIsHuntedAndApproached()
    {
        ArenaCombatant slime = Monster("Slime", new Vector3(10, 0, 0));
        MoveAIComponent moveAI = Give(slime, Hunter());

        // Aria is 10 away, inside the sight of 20, and the detection timeout is 0, so two frames
        // are enough to find her.
        Frames(2);
        Assert.Equal(MoveAIMode.Hunt, moveAI.Mode);
        Assert.Same(Aria, moveAI.TargetCombatant);
        float before = Distance(slime, Aria);
        Frames(10);
        // Ten frames cover at most about 2 units; asking for 1.5 leaves room for a frame or two
        // without a step.
        Assert.True(Distance(slime, Aria) < before - 1.5f);
    }

    [Fact]
    public void AMoveAIOnThePlayersLeaderRemembersItsTargetUntilAnotherLeads()
    {
        ArenaCombatant bren = Place(Hero("Bren"), new Vector3(3, 0, 0));
        ArenaCombatant slime = Monster("Slime", new Vector3(10, 0, 0));
        MoveAIComponent moveAI = Give(bren, Walker());
        Frames(1);
        moveAI.SetTarget(slime, MoveAIMode.Hunt);
        // From here Bren is the leader. His component must show Idle and no target, although
        // nothing in the test clears the hunt set above.
        Halvex.Game.ActiveGroup.SetLeader(bren, false);

        Frames(1);
        Assert.Equal(MoveAIMode.Idle, moveAI.Mode);
        Assert.Null(moveAI.TargetCombatant);

        // With Aria leading again the stored hunt must come back by itself; the test sets neither
        // mode nor target a second time.
        Halvex.Game.ActiveGroup.SetLeader(Aria, false);
        Frames(1);
        Assert.Equal((MoveAIMode.Hunt, slime), (moveAI.Mode, moveAI.TargetCombatant));
    }

    [Fact]
    public void UseModeIdleNeverReactsButHuntsItsAttacker()
    {
        // Five units is well within sight and hunting is on, so the use mode alone keeps the slime
        // idle for the three frames.
        ArenaCombatant slime = Monster("Slime", new Vector3(5, 0, 0));
        MoveAIComponent moveAI = Give(slime, Hunter(setting => { setting.useMode = MoveAIUseMode.Idle; setting.detectOnDamage = true; }));

        Frames(3);
        Assert.Equal(MoveAIMode.Idle, moveAI.Mode);
        // Damage without a known attacker gives nothing to hunt and must leave the mode alone.
        moveAI.DamagedBy(null);
        Assert.Equal(MoveAIMode.Idle, moveAI.Mode);
        // The damage arrives through the combatant here, not the component, so this also covers
        // the way from CheckAggressive to the move AI, which answers without a frame in between.
        slime.CheckAggressive(AggressionType.OnDamage, Aria);
        Assert.Equal((MoveAIMode.Hunt, Aria), (moveAI.Mode, moveAI.TargetCombatant));
    }

    [Fact]
    public void OnlyTheGroupLeaderStartsHuntingThroughDetection()
    {
        // Both monsters share one group and nothing else names a leader, so the order of creation
        // matters: the one made first has to lead.
        var group = new Group(Enemies);
        ArenaCombatant leader = Monster("Leader", new Vector3(5, 0, 0), group);
        ArenaCombatant member = Monster("Member", new Vector3(-5, 0, 0), group);
        // One setting and the same distance of 5 for both, which leaves the place in the group as
        // the difference that decides.
        MoveAISetting setting = Hunter();
        MoveAIComponent leaderAI = Give(leader, setting);
        MoveAIComponent memberAI = Give(member, setting);

        Frames(3);

        Assert.Equal(MoveAIMode.Hunt, leaderAI.Mode);
        Assert.Equal(MoveAIMode.Idle, memberAI.Mode);
    }

    [Fact]
    public void AFleeLastsWhileItsTargetIsChosenThenItsTimeLonger()
    {
        ArenaCombatant wolf = Monster("Wolf", new Vector3(3, 0, 0));
        MoveAIComponent moveAI = Give(wolf, Seeing(setting => { setting.flee.enabled = true; setting.flee.fleeTime = 1; }));

        // Twenty frames at 0.2 carry the wolf about 4 units, from 3 to near 7, hence the check for
        // more than 5 below.
        Frames(20);
        Assert.Equal((MoveAIMode.Flee, Aria), (moveAI.Mode, moveAI.TargetCombatant));
        Assert.True(Distance(wolf, Aria) > 5);

        // Out of sight the choice no longer renews the flee: it ends a second later.
        Aria.GameObject!.transform.position = new Vector3(-40, 0, 0);
        // After 0.7 s the flee must still run and 0.2 s later it must be over, so its end is
        // pinned between the seventh and the ninth frame.
        Frames(7);
        Assert.Equal(MoveAIMode.Flee, moveAI.Mode);
        Frames(2);
        Assert.Equal(MoveAIMode.Idle, moveAI.Mode);
    }

    [Fact]
    public void AFleeWithoutTimeNeverEndsByTime()
    {
        ArenaCombatant wolf = Monster("Wolf", new Vector3(3, 0, 0));
        MoveAIComponent moveAI = Give(wolf, Seeing(setting => { setting.flee.enabled = true; setting.flee.fleeTime = 0; }));
        Frames(2);
        Aria.GameObject!.transform.position = new Vector3(-40, 0, 0);

        // Aria is out of sight, so nothing renews the flee. Five seconds pass, far more than the
        // one second that ends it in the test above; a time of 0 therefore means no limit, not an
        // immediate end.
        Frames(50);

        Assert.Equal(MoveAIMode.Flee, moveAI.Mode);
    }

    [Fact]
    public void TargetingItselfStopsAndClearsButKeepsTheMode()
    {
        ArenaCombatant slime = Monster("Slime", new Vector3(5, 0, 0));
        MoveAIComponent moveAI = Give(slime, Walker());
        moveAI.SetTarget(Aria, MoveAIMode.Follow);

        // The slime names itself as target. The Hunt passed along is ignored: the mode stays
        // Follow while the target and the movement are dropped.
        moveAI.SetTarget(slime, MoveAIMode.Hunt);

        Assert.Equal((MoveAIMode.Follow, false), (moveAI.Mode, moveAI.IsMoving));
        Assert.Null(moveAI.TargetObject);
    }

    [Fact]
    public void AutoStopWaitsItsTimeNearTheGoalAndRestartsWhenMovedAway()
    {
        ArenaCombatant slime = Monster("Slime", new Vector3(10, 0, 0));
        MoveAIComponent moveAI = Give(slime, Walker(setting => { setting.stopTime = 0.5f; setting.stopDistance = 0.5f; }));
        Frames(1);
        moveAI.SetMode(MoveAIMode.Waypoint);
        // The goal is 0.3 away, inside the stop distance of 0.5 from the start, so only the stop
        // time keeps the slime moving: still on after 0.5 s, stopped by 0.7 s.
        moveAI.SetMovePosition(new Vector3(10.3f, 0, 0));

        Frames(5);
        Assert.True(moveAI.IsMoving);
        Frames(2);
        Assert.False(moveAI.IsMoving);

        // The new goal is far outside the stop distance. The restart is given 0.7 s and is not
        // expected at once.
        moveAI.SetMovePosition(new Vector3(20, 0, 0));
        Frames(7);
        Assert.True(moveAI.IsMoving);
    }

    [Fact]
    public void WaypointsSkipMissingObjectsAndStartAtTheFirst()
    {
        ArenaCombatant slime = Monster("Slime", new Vector3(10, 0, 0));
        MoveAIComponent moveAI = Give(slime, Walker());
        // The null stands between two real points, so the list must close the gap and keep the
        // order of the rest.
        GameObject?[] points = [Point(12, 0), null, Point(12, 4), Point(10, 4)];

        moveAI.SetWaypoints(points, false);

        Assert.Equal([new Vector3(12, 0, 0), new Vector3(12, 0, 4), new Vector3(10, 0, 4)], moveAI.Waypoints);
        Assert.Equal((MoveAIMode.Waypoint, new Vector3(12, 0, 0)), (moveAI.Mode, moveAI.MovePosition));
        // Fifteen frames cover about 3 units. The first point is 2 away and gets reached; the
        // second lies 4 further on and does not, so it is the current goal.
        Frames(15);
        Assert.Equal(new Vector3(12, 0, 4), moveAI.MovePosition);
    }

    private static GameObject Point(float x, float z)
    {
        var point = new GameObject("Point");
        point.transform.position = new Vector3(x, 0, z);
        return point;
    }

    [Fact]
    public void RandomPatrolPointsLieInTheSquareAndOutsideNoPatrolZones()
    {
        ArenaCombatant slime = Monster("Slime", new Vector3(10, 0, 0));
        // A radius of 20 round the slime at x 10 and z 0 gives a square from -10 to 30 in x and
        // from -20 to 20 in z.
        MoveAIComponent moveAI = Give(slime, Walker(setting => { setting.randomPatrol = true; setting.patrolRadius = 20; }));
        Frames(1);
        RectArea zone = new GameObject("Pond").AddComponent<RectArea>();
        // The rectangle's y is world z here. The zone covers the half of the square with negative
        // z, which leaves z from 0 to 20 for the points.
        zone.rect = Rect.MinMaxRect(-10, -20, 30, 0);
        Halvex.Game.Scene.AddNoRandomPatrol(zone);

        // The points are random, so one draw proves little. Assert.Single also shows that each
        // call replaces the last waypoint instead of adding to it.
        for (int i = 0; i < 200; i++)
        {
            moveAI.RandomWaypoint();
            Vector3 point = Assert.Single(moveAI.Waypoints);
            Assert.InRange(point.x, -10, 30);
            Assert.InRange(point.z, 0, 20);
            Assert.Equal(0, point.y);
        }
    }

    [Fact]
    public void RandomPatrolInsideOneBigNoPatrolZoneStaysIdleWithOneWarning()
    {
        ArenaCombatant slime = Monster("Slime", new Vector3(10, 0, 0));
        RectArea zone = new GameObject("Lake").AddComponent<RectArea>();
        zone.rect = Rect.MinMaxRect(-100, -100, 100, 100);
        // The zone has to be in the scene before the first frame, or the slime could pick a point
        // while the ground is still free.
        Halvex.Game.Scene.AddNoRandomPatrol(zone);
        MoveAIComponent moveAI = Give(slime, Walker(setting => setting.randomPatrol = true));

        Frames(10);

        Assert.Equal(MoveAIMode.Idle, moveAI.Mode);
        Assert.Empty(moveAI.Waypoints);
        // Ten frames without a valid point must log one warning, not one a frame.
        Assert.Single(Logged.Warnings, line => line.Contains("no random patrol point", StringComparison.Ordinal));
    }

    [Fact]
    public void AFinishedActionOnAlliesLeavesWaypointAndHuntAndIdlesTheRest()
    {
        ArenaCombatant slime = Monster("Slime", new Vector3(10, 0, 0));
        // Passing the slime's own group makes the other monster an ally, so it can never count as
        // an enemy to hunt below.
        ArenaCombatant other = Monster("Other", new Vector3(12, 0, 0), slime.Group);
        MoveAIComponent moveAI = Give(slime, Walker());
        Frames(1);

        moveAI.SetTarget(Aria, MoveAIMode.Hunt);
        // An ally as the action's target does not break off a running hunt, while Follow falls
        // back to Idle in the next step.
        moveAI.ActionFinished([other]);
        Assert.Equal(MoveAIMode.Hunt, moveAI.Mode);
        moveAI.SetTarget(Aria, MoveAIMode.Follow);
        moveAI.ActionFinished(null);
        Assert.Equal(MoveAIMode.Idle, moveAI.Mode);
        // The ally comes first in the list, yet Aria becomes the target: the enemy is looked for,
        // not the first entry taken.
        moveAI.ActionFinished([other, Aria]);
        Assert.Equal((MoveAIMode.Hunt, Aria), (moveAI.Mode, moveAI.TargetCombatant));
    }

    [Fact]
    public void ALostTargetIsFollowedForTheLostTimeAndRefoundBeforeItEnds()
    {
        ArenaCombatant slime = Monster("Slime", new Vector3(10, 0, 0));
        MoveAIComponent moveAI = Give(slime, Hunter(setting => setting.targetPositionCheck.targetLostInterval = 1));
        Frames(2);
        Assert.Equal(MoveAIMode.Hunt, moveAI.Mode);

        Aria.GameObject!.transform.position = new Vector3(-30, 0, 0);
        // Half a second without sight is less than the lost time of 1 s, so the hunt goes on.
        Frames(5);
        Assert.Equal(MoveAIMode.Hunt, moveAI.Mode);
        Aria.GameObject.transform.position = new Vector3(0, 0, 0);
        // By now 1.5 s have passed since she was first lost. The hunt can only have lasted because
        // seeing her again ended the lost time.
        Frames(10);
        Assert.Equal((MoveAIMode.Hunt, Aria), (moveAI.Mode, moveAI.TargetCombatant));

        Aria.GameObject.transform.position = new Vector3(-40, 0, 0);
        // 1.3 s out of sight exceed the lost time of 1 s, and this time she does not return.
        Frames(13);
        Assert.Equal(MoveAIMode.Idle, moveAI.Mode);
    }

    [Fact]
    public void WithoutALostTimeAnUnseenTargetIsLostAtOnce()
    {
        ArenaCombatant slime = Monster("Slime", new Vector3(10, 0, 0));
        MoveAIComponent moveAI = Give(slime, Hunter(setting => setting.targetPositionCheck.targetLostInterval = 0));
        Frames(2);
        Aria.GameObject!.transform.position = new Vector3(-40, 0, 0);

        // With a lost time of 0 there is no grace at all: the first frame without sight ends the
        // hunt.
        Frames(1);

        Assert.Equal(MoveAIMode.Idle, moveAI.Mode);
    }

    [Fact]
    public void HuntingStopsAtTheStopRangeOnTheLineToTheHunter()
    {
        ArenaCombatant slime = Monster("Slime", new Vector3(10, 0, 0));
        MoveAIComponent moveAI = Give(slime, Hunter(setting =>
        {
            setting.hunting.useStopRange = true;
            setting.hunting.stopRange = new HalvexFramework.Utilities.Range(2, true, true, 0);
        }));

        Frames(2);
        // Aria is at x 0 and the slime at 10, so the point 2 away from her on the line between
        // them has x 2.
        Assert.Equal(2, moveAI.MovePosition.x, 3);
        // Six seconds allow 12 units for a way of 8, so the slime has long arrived and must have
        // stopped.
        Frames(60);
        Assert.Equal(2, slime.GameObject!.transform.position.x, 1);
        Assert.False(moveAI.IsMoving);
        Assert.True(moveAI.ReachedActionTarget());
    }

    [Fact]
    public void CautionBacksOffInTheCriticalRangeAndComesBackOutOfTheStopRange()
    {
        ArenaCombatant slime = Monster("Slime", new Vector3(5, 0, 0));
        MoveAIComponent moveAI = Give(slime, Seeing(setting =>
        {
            setting.caution.enabled = true;
            setting.caution.criticalRange = new HalvexFramework.Utilities.Range(6, true, true, 0);
            setting.caution.stopRange = new HalvexFramework.Utilities.Range(8, true, true, 0);
        }));

        // The slime starts at 5, inside the critical range of 6, and backs off first.
        Frames(2);
        Assert.Equal(MoveAIMode.CautionFlee, moveAI.Mode);
        // Backing off for the whole 3 s would take it to about 11. A distance between 7.9 and 9
        // shows that it turned round and came back to the stop range of 8.
        Frames(30);
        Assert.Equal(MoveAIMode.CautionHunt, moveAI.Mode);
        Assert.InRange(Distance(slime, Aria), 7.9f, 9);
    }

    [Fact]
    public void ACorneredFleerTurnsNinetyThenFiveMoreEachStuckCheck()
    {
        ArenaCombatant wolf = Monster("Wolf", new Vector3(3, 0, 0));
        MoveAIComponent moveAI = Give(wolf, Seeing(setting =>
        {
            setting.flee.enabled = true;
            setting.flee.preventCornered = true;
            setting.flee.fleeTime = 100;
            // Walker switches this on. Switched off, nothing walks the wolf, so the stuck checks
            // keep finding it in the same place. The flee time of 100 outlasts the four seconds of
            // the loop.
            setting.compAdd = false;
        }));

        var angles = new List<float>();
        for (int frame = 0; frame < 40; frame++)
        {
            Frames(1);
            // Notes an angle only while the direction is locked and only when it differs from the
            // last one, since an angle stays for several frames. The sign is dropped because the
            // wolf may turn to either side.
            if (moveAI.FleeDirectionLocked && (angles.Count == 0 || angles[^1] != MathF.Abs(moveAI.FleeAngle)))
            {
                angles.Add(MathF.Abs(moveAI.FleeAngle));
            }
        }

        Assert.True(moveAI.FleeDirectionLocked);
        // The tenth value is 90 + 9 * 5 = 135. Take ignores further turns, so the exact number of
        // stuck checks in the loop does not matter.
        Assert.Equal([90, 95, 100, 105, 110, 115, 120, 125, 130, 135], angles.Take(10));
    }

    [Fact]
    public void AnUnknownCustomMoverIsSkippedWithOneWarning()
    {
        ArenaCombatant slime = Monster("Slime", new Vector3(10, 0, 0));
        MoveAIComponent moveAI = Give(slime, Hunter(setting =>
        {
            setting.compType = HalvexFramework.Controls.MoveComponentType.Custom;
            // This type does exist in .NET, but it is no component. The name must be refused as a
            // mover, with one warning over five frames, while the AI itself goes on hunting.
            setting.compName = "System.IO.File";
            setting.compPositionMethod = "Delete";
        }));

        Frames(5);

        Assert.Equal(MoveAIMode.Hunt, moveAI.Mode);
        Assert.Null(moveAI.Mover.CustomComponent);
        Assert.Single(Logged.Warnings, line => line.Contains("System.IO.File", StringComparison.Ordinal));
    }
}
