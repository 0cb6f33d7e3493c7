/*
 * Checks the settings behind a move AI mostly by direct calls, without letting frames pass: what a
 * detection sees, when hunting, fleeing and caution apply, how settings are attached and changed,
 * and how stored data is read. The slime stands at the origin, where Aria starts too, so a test
 * moves her first and her position then gives distance and angle. The slime looks along positive
 * z, which is angle 0. Where a component is needed, AddAIMover attaches it to the slime.
 */
using Engine.Mathematics;
using HalvexFramework.AI;
using HalvexFramework.Behaviours;
using HalvexFramework.Tests.BattleManager;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.AI.MoveAI;

public sealed class MoveAISettingTests : MoveAIProject
{
    private readonly ArenaCombatant slime;

    /// <summary>
    /// Runs anew before each test case, since xUnit makes an instance for each, so levels,
    /// positions and components set in one case do not reach the next.
    /// </summary>
    public MoveAISettingTests() => slime = Monster("Slime", Vector3.zero);

    // '+' sees all round, '-' only looks backwards, so it misses Aria ahead of the slime.
    [Theory]
    [InlineData(Needed.One, "+-", true)]
    [InlineData(Needed.One, "--", false)]
    [InlineData(Needed.All, "+-", false)]
    [InlineData(Needed.All, "++", true)]
    [InlineData(Needed.One, "", false)]
    [InlineData(Needed.All, "", true)]
    public void DetectNeedsOneOrAllOfTheDetections(Needed needed, string pattern, bool detected)
    {
        // Straight ahead and 5 away. A '-' cone is 90 wide round 180 and covers 135 to 225, so it
        // misses her by its angle and not by distance.
        Aria.GameObject!.transform.position = new Vector3(0, 0, 5);
        var setting = new MoveAISetting
        {
            detectionNeeded = needed,
            detection = [.. pattern.Select(c => c == '+' ? new MoveDetection() : new MoveDetection { angle = 90, angleOffset = 180 })],
        };

        // With no detections the two modes differ: One fails because nothing sees her, All passes
        // because nothing fails to.
        Assert.Equal(detected, setting.Detect(slime, Aria));
    }

    /// <summary>
    /// The last rows cross the turn at 180. A cone of 60 round 180 reaches from 150 to 210; -170 is
    /// the same as 190 and only 10 off the middle, while 140 is 40 off. Round -170, which is 190,
    /// an angle of 175 is 15 off and still inside. Subtracting without wrapping would give 350 in
    /// the first of these cases.
    /// </summary>
    [Theory]
    [InlineData(90, 0, 44, true)]
    [InlineData(90, 0, 46, false)]
    [InlineData(90, 0, -44, true)]
    [InlineData(60, 180, -170, true)]
    [InlineData(60, 180, 170, true)]
    [InlineData(60, 180, 140, false)]
    [InlineData(60, -170, 175, true)]
    public void AConeSeesWithinHalfItsWidthOfItsMiddleRoundTheBackToo(float angle, float offset, float at, bool detected)
    {
        float radians = at * MathF.PI / 180;
        // Sine for x and cosine for z make 0 the direction straight ahead and positive angles turn
        // towards positive x. The factor 5 keeps her well in range, so only the angle decides.
        Aria.GameObject!.transform.position = new Vector3(MathF.Sin(radians), 0, MathF.Cos(radians)) * 5;
        var detection = new MoveDetection { angle = angle, angleOffset = offset };

        Assert.Equal(detected, detection.Detected(slime, Aria));
    }

    [Fact]
    public void TheDefaultSightSeesWithinTwentyLessTheRadiusWithoutARaycast()
    {
        var detection = new MoveDetection();
        // 19.9 to the side is seen and 20.5 behind is not, so the limit lies between the two. The
        // first position also shows that the default sight is not confined to what is ahead.
        Aria.GameObject!.transform.position = new Vector3(-19.9f, 0, 0);
        Assert.True(detection.Detected(slime, Aria));
        Aria.GameObject.transform.position = new Vector3(0, 0, -20.5f);
        Assert.False(detection.Detected(slime, Aria));
    }

    [Fact]
    public void DetectionIsOnlyEnabledWithDetectionsAndAReaction()
    {
        var setting = new MoveAISetting { useDetection = true, detection = [new MoveDetection()] };
        // Detection is on and has an entry, but no reaction is enabled, so there would be nothing
        // to do with what it finds.
        Assert.False(setting.IsDetectionEnabled());
        setting.flee.enabled = true;
        Assert.True(setting.IsDetectionEnabled());
        // The flag and the flee stay on; an empty list alone is enough to switch detection off
        // again.
        setting.detection = [];
        Assert.False(setting.IsDetectionEnabled());
    }

    [Fact]
    public void DetectTargetsAddsLiveEnemiesInRangeOnceAndOnlyLeadersWhenAsked()
    {
        ArenaCombatant far = Monster("Far", new Vector3(40, 0, 0));
        var setting = new MoveAISetting { useDetection = true, detection = [new MoveDetection()] };
        // Aria is in the list beforehand, so detecting her again must not add her twice.
        var list = new List<HalvexFramework.Combatants.Combatant> { Aria };

        setting.DetectTargets(slime, list);
        Assert.Equal([Aria], list);
        list.Clear();
        // Seen from the far monster she is 40 away, twice the default sight, and the list stays
        // empty.
        setting.DetectTargets(far, list);
        Assert.Empty(list);

        ArenaCombatant bren = Place(Hero("Bren"), new Vector3(1, 0, 0));
        // Bren is 1 away, so range does not keep him out; he is left out because Aria leads the
        // group.
        setting.detectOnlyLeader = true;
        setting.DetectTargets(slime, list);
        Assert.Equal([Aria], list);
        Assert.DoesNotContain(bren, list);
    }

    [Fact]
    public void FleeingIgnoresAggressionHuntingAndCautionNeedIt()
    {
        var setting = new MoveAISetting();
        setting.hunting.enabled = setting.flee.enabled = setting.caution.enabled = true;
        // Monster makes its combatants aggressive, so this has to be taken back before the first
        // three checks.
        slime.IsAggressive = false;

        Assert.True(setting.flee.IsFlee(slime, Aria));
        Assert.False(setting.hunting.IsHunting(slime, Aria));
        Assert.False(setting.caution.IsCautious(slime, Aria));
        slime.IsAggressive = true;
        Assert.True(setting.hunting.IsHunting(slime, Aria));
    }

    [Theory]
    [InlineData(7, true)]
    [InlineData(6, false)]
    public void TheDefaultConditionHoldsForATargetAboveTheOwnLevelPlusOne(int targetLevel, bool valid)
    {
        // With an own level of 5 the bound is 5 + 1 = 6, and it is exclusive: 7 passes, 6 does
        // not.
        slime.Status.Init(5);
        Aria.Status.Init(targetLevel);

        Assert.Equal(valid, new MoveCondition().IsValid(slime, Aria));
    }

    [Theory]
    [InlineData(12, 0.5f)]
    [InlineData(7, 0.2f)]
    [InlineData(3, 0)]
    public void TheReAimIntervalIsTheFarthestEntryTheDistanceReaches(float distance, float interval)
    {
        Aria.GameObject!.transform.position = new Vector3(distance, 3, 0);
        // The entries start at distances 5 and 10. At 12 both are reached and the farther one
        // gives 0.5, at 7 only the first gives 0.2, and at 3 none applies, which gives 0.
        var check = new MoveAITargetPositionCheck { targetCheck = [new MoveTargetCheck(0.2f, 5), new MoveTargetCheck(0.5f, 10)] };

        Assert.Equal(interval, check.GetTargetCheckInterval(slime, Aria, HorizontalPlaneType.XZ));
    }

    /// <summary>
    /// The cursor moves first and picks afterwards. With three events 2 becomes 3 and wraps to 0,
    /// and -1 becomes 0, so a caller that has picked nothing yet starts with -1 to get the first
    /// event.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0)]
    [InlineData(-1, 0, 0)]
    [InlineData(0, 1, 1)]
    public void IdleEventsInOrderMoveTheCallersCursorAndWrap(int cursor, int picked, int stored)
    {
        HalvexMoveEvent[] events = [new HalvexMoveEvent(), new HalvexMoveEvent(), new HalvexMoveEvent()];
        var setting = new MoveAISetting { useIdle = true, idleBehaviour = [.. events.Select(e => new IdleBehaviour { eventAsset = e })] };

        Assert.Same(events[picked], setting.GetIdleEvent(ref cursor));
        Assert.Equal(stored, cursor);
        // Switched off, the setting gives no event even though its list is filled.
        setting.useIdle = false;
        Assert.Null(setting.GetIdleEvent(ref cursor));
    }

    [Fact]
    public void AddingTheMoverTwiceKeepsTheFirstIdAndUseMode()
    {
        var first = new MoveAISetting { RealID = 1, useMode = MoveAIUseMode.Flee };
        var second = new MoveAISetting { RealID = 2, useMode = MoveAIUseMode.Hunt };

        MoveAIComponent moveAI = first.AddAIMover(slime)!;
        // The second call returns the component already there and does not add another.
        Assert.Same(moveAI, second.AddAIMover(slime));

        // The id and use mode stay with the first setting while Settings is already the second, so
        // the component keeps what it needs to go back.
        Assert.Equal((1, MoveAIUseMode.Flee), (moveAI.OriginalMoveID, moveAI.UseMode));
        Assert.Same(second, moveAI.Settings);
        Assert.Same(moveAI, slime.Object.MoveAI);
    }

    [Fact]
    public void AChangeNeedsAMoveAIAndAFlag()
    {
        Halvex.MoveAIs!.data = [new MoveAISetting("Roamer"), new MoveAISetting("Runner")];
        var change = new MoveAIChange { moveID = 1, useMode = MoveAIUseMode.Flee };
        // The slime has no move AI yet, so there is nothing to change.
        Assert.False(change.Change(slime));
        MoveAIComponent moveAI = Halvex.MoveAIs.data[0].AddAIMover(slime)!;

        // Now a component exists and both values are filled in, but neither flag is set, so the
        // change still reports false.
        Assert.False(change.Change(slime));
        change.changeMoveAI = change.changeUseMode = true;
        Assert.True(change.Change(slime));
        Assert.Equal(("Runner", MoveAIUseMode.Flee), (moveAI.Settings.name, moveAI.UseMode));
        // The list has two entries, so 9 finds nothing. The component goes back to Roamer, which
        // it was given first, instead of keeping Runner.
        moveAI.ChangeMoveAI(9);
        Assert.Equal("Roamer", moveAI.Settings.name);
    }

    [Fact]
    public void TheListStartsWithTheDefaultAIAndNamesAMissingEntry()
    {
        var list = new MoveAIsSettings(new HalvexProjectAsset());
        Assert.Equal("Default AI", list.GetName(0));
        Assert.Equal("MoveAI(4) not found", list.GetName(4));
        // Add returns the index of the new entry, here 1 behind the default at 0.
        Assert.Equal(1, list.Add());
        Assert.Equal("New", list.GetName(1));
    }

    [Fact]
    public void OlderFlatKeysReadAsTheirRecords()
    {
        var range = new DataObject();
        range.Set("range", 7f);
        var condition = new DataObject();
        condition.Set("type", (int)MoveConditionType.GroupSize);
        var data = new DataObject();
        // These keys lie flat in the data; reading has to sort them into the hunting, flee and
        // target check records.
        data.Set("useHunting", true);
        data.Set("useHuntingRange", true);
        data.Set("huntingRange", range);
        data.Set("huntingNeeded", (int)Needed.All);
        data.Set("huntingCondition", new[] { condition });
        data.Set("useFlee", true);
        // Two conditions here against one for hunting, so reading one record's key into the other
        // would show in the counts below.
        data.Set("fleeCondition", new[] { condition, condition });
        data.Set("randomPatrolHorizontalPlane", (int)HorizontalPlaneType.XY);
        data.Set("tcIgnYDist", false);
        data.Set("huntingLostInterval", 3f);
        var detection = new DataObject();
        detection.Set("useRaycast", true);
        detection.Set("rayChildName", "Eyes");

        var setting = new MoveAISetting();
        setting.SetData(data);
        var sight = new MoveDetection();
        sight.SetData(detection);

        Assert.True(setting.hunting is { enabled: true, useRange: true, needed: Needed.All });
        Assert.Equal(7, setting.hunting.range!.range);
        Assert.Equal(MoveConditionType.GroupSize, Assert.Single(setting.hunting.condition).type);
        Assert.True(setting.flee.enabled);
        Assert.Equal(2, setting.flee.condition.Length);
        Assert.Equal(HorizontalPlaneType.XY, setting.horizontalPlane);
        Assert.Equal((false, 3f), (setting.targetPositionCheck.ignoreHeightDistance, setting.targetPositionCheck.targetLostInterval));
        // No layer mask was stored, so the -1 is what the sight has without one.
        Assert.Equal((true, -1, "Eyes"), (sight.raycastLOS.useRaycast, sight.raycastLOS.layerMask, sight.raycastLOS.childNameUser));
    }
}
