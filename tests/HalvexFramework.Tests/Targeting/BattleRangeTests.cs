/*
 * Checks battle ranges from a single distance test up to the choice of range per battle system and
 * the loading of range data. Tests that measure between combatants call Begin and then Place,
 * because distance is read from the positions of their game objects. The lower cases build a
 * BattleRangeSetting directly; UseRange stands for no range, a custom one or a template, and
 * UseRangeSettings picks the UseRange that applies to a combatant. The loading cases pass
 * hand-built DataObjects through SetData or framework startup and read the outcome back.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.Tests.BattleManager.Actions;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Targeting;

// How far a battle range reaches: per battle system, by distance with thresholds and radii, height and line of sight.
public sealed class BattleRangeTests : ActionProject
{
    /// <summary>
    /// Radii are ignored unless a test asks for them, so the numbers in most cases are distances
    /// from centre to centre.
    /// </summary>
    private static HalvexFramework.Utilities.Range Distance(float range, float threshold = 0, bool ignoreRadius = true) =>
        new(range, true, ignoreRadius, threshold);

    private static BattleRangeSetting Max(float range, float threshold = 0) => new() { useMax = true, maxRange = Distance(range, threshold) };

    /// <summary>
    /// Overwrites the position the fighter got at the start, so a test can move the same combatant
    /// several times.
    /// </summary>
    private void Place(Combatant combatant, float x, float y = 0) => combatant.GameObject!.transform.position = new Vector3(x, y, 0);

    /// <summary>
    /// The threshold is taken off a maximum: 5 - 0.5 = 4.5. The limit itself still counts as in
    /// range, and 4.6 is just past it.
    /// </summary>
    [Theory]
    [InlineData(4.5f, true)]
    [InlineData(4.6f, false)]
    public void AMaximumOfFiveWithAThresholdOfHalfReachesUpToFourAndAHalf(float distance, bool inRange)
    {
        Begin();
        Place(Aria, 0);
        Place(Imp, distance);

        Assert.Equal(inRange, Max(5, 0.5f).InRange(Aria, Imp));
    }

    /// <summary>
    /// For a minimum the threshold is added instead: 2 + 0.5 = 2.5. A target exactly on the limit
    /// is allowed, and the point form must agree with the combatant form.
    /// </summary>
    [Theory]
    [InlineData(2.4f, false)]
    [InlineData(2.5f, true)]
    public void AMinimumOfTwoWithAThresholdOfHalfKeepsOutToTwoAndAHalf(float distance, bool inRange)
    {
        Begin();
        Place(Aria, 0);
        Place(Imp, distance);
        var range = new BattleRangeSetting { useMin = true, minRange = Distance(2, 0.5f) };

        Assert.Equal(inRange, range.InRange(Aria, Imp));
        Assert.Equal(inRange, range.InRange(Aria, new Vector3(distance, 0, 0)));
    }

    [Fact]
    public void RadiiBringLargeCombatantsIntoRangeSoonerUnlessIgnored()
    {
        Begin();
        Aria.Setting.boxRadius = 1;
        Imp.Setting.boxRadius = 1;
        Place(Aria, 0);
        Place(Imp, 6);

        // Both radii come off the distance: 6 - 1 - 1 = 4, which is within 5. With radii ignored
        // the full 6 counts and is too far.
        Assert.True(new BattleRangeSetting { useMax = true, maxRange = Distance(5, ignoreRadius: false) }.InRange(Aria, Imp));
        Assert.False(Max(5).InRange(Aria, Imp));
    }

    [Fact]
    public void AHeightCheckAndALineOfSightPastAWallLimitTheRangeButNotThePointForm()
    {
        Begin();
        Place(Aria, 0);
        Place(Imp, 3, 2);
        // Only targets below the user are allowed, down to 5. Imp at height 2 is above Aria and
        // fails, while at -1 it is 1 below and passes.
        var high = new BattleRangeSetting { checkHeight = true, heightCheck = new HeightDifferenceCheck { isBelow = true, belowMax = 5 } };
        Assert.False(high.InRange(Aria, Imp));
        Place(Imp, 3, -1);
        Assert.True(high.InRange(Aria, Imp));

        Place(Imp, 4);
        var sight = new BattleRangeSetting { raycastLOS = { useRaycast = true } };
        // Checked before the wall exists, so that the later failure can only come from the wall.
        Assert.True(sight.InRange(Aria, Imp));
        var wall = new GameObject("Wall") { transform = { position = new Vector3(2, 0, 0) } };
        // Centred on 2 and 0.5 thick, the wall covers 1.75 to 2.25 and so cuts the line from Aria
        // at 0 to Imp at 4.
        wall.AddComponent<BoxCollider>().size = new Vector3(0.5f, 4, 4);
        // The raycast works on the physics state, so the new collider's position is pushed there
        // before the next check.
        Physics.SyncTransforms();
        Assert.False(sight.InRange(Aria, Imp));
        // The point lies behind the same wall at Imp's position, but the point form does no line
        // of sight test.
        Assert.True(sight.InRange(Aria, new Vector3(4, 0, 0)));
        Assert.Empty(sight.GetTargets(Aria, Consider.Yes, Consider.No, Consider.Ignore));
    }

    [Fact]
    public void OnlyAIControlledLimitsAIUsersAndLetsOthersReachEveryone()
    {
        Begin();
        Place(Aria, 0);
        Place(Imp, 50);
        BattleRangeSetting range = Max(5);
        range.onlyAIControlled = true;

        Aria.AI.AIControlled = false;
        // Both flags are cleared so that Aria counts as player controlled, which the next
        // assertion confirms before the range is tried.
        Aria.Setting.aiControlledPlayer = false;
        Assert.False(Aria.IsAIControlled);
        // Imp is 50 away with a maximum of 5. The limit is skipped for Aria and applied to Imp as
        // an AI user, in InRange and GetTargets alike.
        Assert.True(range.InRange(Aria, Imp));
        Assert.Equal([Imp], range.GetTargets(Aria, Consider.Yes, Consider.No, Consider.Ignore));
        Assert.True(Imp.IsAIControlled);
        Assert.False(range.InRange(Imp, Aria));
        Assert.Empty(range.GetTargets(Imp, Consider.Yes, Consider.No, Consider.Ignore));
    }

    [Fact]
    public void ARangeOfNoneReachesEveryoneWithCandidatesInBattleRangeWhileNoRangeFindsThemAnywhere()
    {
        Begin();
        Place(Aria, 0);
        Place(Imp, 100);
        // The next results depend on this setting: with it on, a range of type none takes its
        // candidates from battle range, which leaves out Imp at 100.
        Assert.True(Halvex.BattleSettings!.useBattleRange);
        var none = new UseRange();
        var template = new UseRange { type = BattleRangeType.Template, templateID = 0 };

        Assert.True(none.InRange(Aria, Imp) && template.InRange(Aria, Imp));
        Assert.Empty(none.GetTargets(Aria, Consider.Yes, Consider.No, Consider.Ignore));
        // Template 0 sets no limit of its own and, unlike type none, finds its candidates without
        // the battle range.
        Assert.Equal([Imp], template.GetTargets(Aria, Consider.Yes, Consider.No, Consider.Ignore));
        // A template out of the list is the first.
        Assert.Same(Halvex.BattleRangeTemplates!.Get(0)!.range, new UseRange { type = BattleRangeType.Template, templateID = 9 }.Setting);
    }

    [Theory]
    [InlineData(BattleSystemType.TurnBased, "turn")]
    [InlineData(BattleSystemType.ActiveTime, "active")]
    [InlineData(BattleSystemType.RealTime, "real")]
    public void EachRunningSystemTakesItsOwnRangeWhenSetAndTheFieldItsOutsideBattle(BattleSystemType type, string expected)
    {
        Begin(type);
        // Marks a battle as running; the call with -1 at the end takes it back.
        Halvex.Control.SetInBattle(1);
        var field = new UseRange();
        // Each slot gets its own UseRange instance, so comparing references tells which one was
        // chosen.
        var ranges = new UseRangeSettings
        {
            useFieldRange = true,
            rangeField = field,
            useTurnBasedRange = true,
            rangeTurnBased = new UseRange(),
            useActiveTimeRange = true,
            rangeActiveTime = new UseRange(),
            useRealTimeRange = true,
            rangeRealTime = new UseRange(),
            rangePhase = new UseRange(),
        };
        UseRange chosen = ranges.GetUseRange(Aria);
        string name = chosen == ranges.rangeTurnBased ? "turn" : chosen == ranges.rangeActiveTime ? "active" : chosen == ranges.rangeRealTime ? "real" : "?";
        Assert.Equal(expected, name);

        // The range records are still filled in, but with their flags off they are passed over for
        // the default.
        ranges.useRealTimeRange = ranges.useActiveTimeRange = ranges.useTurnBasedRange = false;
        Assert.Same(ranges.rangeDefault, ranges.GetUseRange(Aria));
        // This fighter never joins the battle, so the field range applies to it even while a
        // battle is running.
        var outside = new Fighter("Out", Halvex.Game.ActiveGroup, 0);
        Assert.Same(field, ranges.GetUseRange(outside));
        Halvex.Control.SetInBattle(-1);
    }

    /// <summary>
    /// The move AI gets one distance with the threshold already worked in, so the returned
    /// threshold is 0. The minimum wins when both are on: 2 + 0.5 = 2.5. Without it the maximum
    /// gives 6 - 1 = 5. Callers must expect null when there is no limit.
    /// </summary>
    [Fact]
    public void TheMoveAIKeepsOutOfTheMinimumBeforeWithinTheMaximum()
    {
        var both = new BattleRangeSetting { useMin = true, minRange = Distance(2, 0.5f), useMax = true, maxRange = Distance(6, 1) };
        Assert.Equal((2.5f, 0f), (both.GetMoveAIUseRange()!.range, both.GetMoveAIUseRange()!.threshold));
        both.useMin = false;
        Assert.Equal(5f, both.GetMoveAIUseRange()!.range);
        Assert.Null(new BattleRangeSetting().GetMoveAIUseRange());
        Assert.Null(new UseRange().GetMoveAIUseRange());
    }

    [Fact]
    public void TheCellFormNeedsAGridBattleAndAUserOnACell()
    {
        Begin();
        BattleRangeSetting range = Halvex.BattleRangeTemplates!.Get(2)!.range;
        // The cast selects the cell overload, since a bare null would not say which InRange is
        // meant. A missing cell is out of range, not an error.
        Assert.False(range.InRange(Aria, (BattleGridCellComponent?)null));
        Assert.Equal(GridShapeType.Range, range.gridSettings.gridShapeType);
    }

    [Fact]
    public void WithoutADataFileTheTemplatesAreNoRangeAndRangesOneToFive()
    {
        StartFramework();
        BattleRangeTemplatesSettings templates = Halvex.BattleRangeTemplates!;

        // The index equals the reach in this default list, which is why other tests can pick a
        // range by its number.
        Assert.Equal(["No Range", "Range 1", "Range 2", "Range 3", "Range 4", "Range 5"], templates.GetNames(false));
        BattleRangeSetting four = templates.Get(4)!.range;
        // The reach of 4 is held twice, as a distance and as a count for the grid shape, and the
        // two must stay in step.
        Assert.Equal((true, 4f, GridShapeType.Range, 4), (four.useMax, four.maxRange!.range, four.gridSettings.gridShapeType, four.gridSettings.gridRange));
        Assert.False(templates.Get(0)!.range.useMax);
        // An unknown index gives this text instead of throwing.
        Assert.Equal("BattleGridShape(9) not found", templates.GetName(9));
        // Add returns the index of the new entry: six templates fill 0 to 5, so the next is 6.
        Assert.Equal(6, templates.Add());
        Assert.Equal("New", templates.GetName(6));
        Assert.Equal("Range 2", templates.GetCopy(2).name);
    }

    /// <summary>
    /// The old format kept flat keys with a prefix per system. Loading it must switch on all five
    /// ranges, including active time and real time, for which no key is given here.
    /// </summary>
    [Fact]
    public void OldRangeDataWithFieldGivesFiveCustomRangesFromTheOldKeys()
    {
        var data = new DataObject();
        data.Set("field", true);
        data.Set("fieldMin", true);
        data.Set("fieldMinRange", Distance(1).GetData());
        data.Set("turnBased", true);
        data.Set("turnBasedRange", Distance(3).GetData());
        data.Set("phaseMin", false);
        data.Set("phase", true);
        data.Set("phaseRange", Distance(7).GetData());
        var ranges = new UseRangeSettings();
        ranges.SetData(data);

        Assert.True(ranges.useFieldRange && ranges.useTurnBasedRange && ranges.useActiveTimeRange && ranges.useRealTimeRange && ranges.usePhaseRange);
        UseRange[] all = [ranges.rangeField!, ranges.rangeTurnBased!, ranges.rangeActiveTime!, ranges.rangeRealTime!, ranges.rangePhase!];
        Assert.All(all, range => Assert.Equal(BattleRangeType.Custom, range.type));
        // The old flag itself is the field's maximum flag.
        Assert.Equal((true, 1f, true), (all[0].custom!.useMin, all[0].custom!.minRange!.range, all[0].custom!.useMax));
        Assert.Equal((false, true, 3f), (all[1].custom!.useMin, all[1].custom!.useMax, all[1].custom!.maxRange!.range));
        // Active time had no old keys, so it becomes a custom range without limits.
        Assert.Equal((false, false), (all[2].custom!.useMin, all[2].custom!.useMax));
        Assert.Equal(7f, all[4].custom!.maxRange!.range);

        // Grid keys that lie directly on the range record must end up in its nested grid settings.
        var flatGrid = new DataObject();
        flatGrid.Set("gridRange", 3);
        flatGrid.Set("gridShapeType", (int)GridShapeType.Ring);
        var setting = new BattleRangeSetting();
        setting.SetData(flatGrid);
        Assert.Equal((GridShapeType.Ring, 3), (setting.gridSettings.gridShapeType, setting.gridSettings.gridRange));

        // The old flat ability keys move into the nested ability record, where abilityLevel
        // becomes level.
        var check = new DataObject();
        check.Set("abilityID", 4);
        check.Set("abilityLevel", 2);
        var rangeCheck = new UseRangeCheck();
        rangeCheck.SetData(check);
        Assert.Equal((4, 2), (rangeCheck.ability.abilityID, rangeCheck.ability.level));
    }

    /// <summary>
    /// Both flags are on but their records are missing. Loading must warn once for each flag and
    /// then treat it as off.
    /// </summary>
    [Fact]
    public void ARecordLeftEmptyBehindItsFlagCountsAsOffWithOneWarningNamingFileAndKey()
    {
        var range = new DataObject();
        range.Set("useMax", true);
        range.Set("checkHeight", true);
        var template = new DataObject();
        template.Set("range", range);
        var list = new DataObject();
        list.Set("data", new DataObject?[] { template });
        StartFramework(("battleRangeTemplates", list));

        Assert.Equal(2, Logged.Warnings.Count());
        Assert.Contains(Logged.Warnings, w => w.Contains("Data file \"battleRangeTemplates\": \"useMax\" is on without \"maxRange\"", StringComparison.Ordinal));
        Assert.Contains(Logged.Warnings, w => w.Contains("\"checkHeight\" is on without \"heightCheck\"", StringComparison.Ordinal));
        // With no limit left in force, even a point 1000 away passes, and no user is needed to
        // measure from.
        Assert.True(Halvex.BattleRangeTemplates!.Get(0)!.range.InRange(null, new Vector3(1000, 0, 0)));
    }

    /// <summary>
    /// The same rule holds for settings built in code that never went through loading, here with
    /// the minimum flag as well.
    /// </summary>
    [Fact]
    public void EmptyLimitsCountAsOff()
    {
        Begin();
        Place(Aria, 0);
        Place(Imp, 1000);

        Assert.True(new BattleRangeSetting { useMax = true, useMin = true, checkHeight = true }.InRange(Aria, Imp));
    }
}
