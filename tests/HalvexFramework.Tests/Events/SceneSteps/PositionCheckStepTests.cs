/*
 * Checks the steps that compare two selections of objects by distance, direction, angle or height
 * and then branch. Outcome places the check at index 0 with a pass note at 1 and a fail note at 2,
 * runs the event and returns the one note logged, so a test reads the branch taken as a word.
 * Objects are placed around the origin at distances and angles that make the expected branch easy
 * to work out. The last test leaves the branches aside and covers saving, loading and the detail
 * text.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Events.SceneSteps;

public sealed class PositionCheckStepTests : SceneStepFixture
{
    /// <summary>
    /// Overwrites next and nextFail on the given step, so callers need not set them. The event is
    /// started but not ticked, so the check has to decide within StartEvent.
    /// </summary>
    private string Outcome(BaseEventCheckStep step, params (string Key, GameObject[] Objects)[] lists)
    {
        step.next = 1;
        step.nextFail = 2;
        Scene([step, Note("pass", -1), Note("fail", -1)], lists).StartEvent(null, null);
        // Single throws when no note or more than one was logged, so a check that takes neither
        // exit or both fails here. It also means the log must be empty before each call.
        return Assert.Single(Log);
    }

    /// <summary>
    /// With limit 4 the pair at 3 holds and the pair at 5 does not, so All fails and One passes.
    /// Limit 6 holds for both pairs and limit 1 for neither.
    /// </summary>
    [Theory]
    [InlineData(Needed.All, 4f, "fail")]
    [InlineData(Needed.One, 4f, "pass")]
    [InlineData(Needed.All, 6f, "pass")]
    [InlineData(Needed.One, 1f, "fail")]
    public void NeededDecidesOverMixedPairs(Needed needed, float limit, string expected)
    {
        // From the origin the targets stand 3 and 5 away.
        var step = new CheckDistanceStep { fromObject = Found("a"), toObject = Found("b"), check = VariableValueCheck.IsLess, needed = needed, distance = new EventFloat(limit) };

        Assert.Equal(expected, Outcome(step, ("a", [At("a", 0)]), ("b", [At("near", 3), At("far", 5)])));
    }

    [Theory]
    [InlineData(Needed.All)]
    [InlineData(Needed.One)]
    public void NoPairFailsWhateverIsNeeded(Needed needed)
    {
        GameObject gone = At("gone", 1);
        EngineObject.Destroy(gone);
        Frames(1);
        // A distance is never below zero, so "greater than -1" would hold for any real pair. A
        // fail can therefore only come from having no pair left.
        var step = new CheckDistanceStep { fromObject = Found("a"), toObject = Found("b"), check = VariableValueCheck.IsGreater, needed = needed, distance = new EventFloat(-1) };

        Assert.Equal("fail", Outcome(step, ("a", [At("a", 0)]), ("b", [gone])));
    }

    [Theory]
    [InlineData(true, "pass")]
    [InlineData(false, "fail")]
    public void TheHeightIsIgnoredOnlyWhenAsked(bool ignoreHeight, string expected)
    {
        var step = new CheckDistanceStep { fromObject = Found("a"), toObject = Found("b"), ignoreHeightDistance = ignoreHeight, check = VariableValueCheck.Approximately, distance = new EventFloat(3) };

        // The target is 3 across and 4 up: 5 away in full, 3 on the flat. Only the flat distance
        // matches the 3 asked for.
        Assert.Equal(expected, Outcome(step, ("a", [At("a", 0)]), ("b", [At("b", 3, 4)])));
    }

    [Theory]
    [InlineData(0f, 5f, Orientation.Front)]
    [InlineData(5f, 5f, Orientation.Front)]
    [InlineData(5f, -5f, Orientation.Right)]
    [InlineData(-5f, 0f, Orientation.Left)]
    [InlineData(0f, -5f, Orientation.Back)]
    public void OrientationBoundariesTakeTheFirstSideThatHoldsThem(float x, float z, Orientation side)
    {
        // 45 degrees to the right is Front, 135 is Right.
        var place = new Vector3(x, 0, z);
        // Asking for all four sides shows that exactly one of them claims the place, so a boundary
        // such as 45 degrees is neither counted twice nor left out.
        foreach (Orientation asked in new[] { Orientation.Front, Orientation.Back, Orientation.Left, Orientation.Right })
        {
            // Outcome expects a single entry, and the log would otherwise still hold the note of
            // the side asked before.
            Log.Clear();
            var step = new CheckOrientation { fromObject = Found("a"), toObject = Found("b"), orientation = asked };
            Assert.Equal(asked == side ? "pass" : "fail", Outcome(step, ("a", [At("a", 0)]), ("b", [At("b", place.x, 0, place.z)])));
        }
    }

    [Fact]
    public void NoOrientationGoesOnWithoutLookingAtObjects()
    {
        // Both selections are empty, which fails a distance check, so a pass here shows that None
        // is settled before any pair is looked at.
        Assert.Equal("pass", Outcome(new CheckOrientation { fromObject = Found("none"), toObject = Found("none"), orientation = Orientation.None }));
    }

    /// <summary>
    /// Seen from the unrotated first object, the target's place is at +90 degrees. Its facing,
    /// turned by -90 from forward, is at -90, so direction switches which of the two angles is
    /// compared.
    /// </summary>
    [Theory]
    [InlineData(false, 90f, "pass")]
    [InlineData(true, 90f, "fail")]
    [InlineData(true, -90f, "pass")]
    public void AnglesAreSeenInTheFirstObjectsAxesFromPlaceOrFacing(bool direction, float expected, string outcome)
    {
        // The target stands to the right and faces left.
        GameObject target = At("b", 5);
        target.transform.rotation = Quaternion.Euler(0, -90, 0);
        var step = new CheckAngleStep { fromObject = Found("a"), toObject = Found("b"), direction = direction, check = VariableValueCheck.Approximately, angle = new EventFloat(expected) };

        Assert.Equal(outcome, Outcome(step, ("a", [At("a", 0)]), ("b", [target])));
    }

    [Theory]
    [InlineData(2f, "pass")]
    [InlineData(-2f, "fail")]
    public void AHeightCheckTakesTheFirstObjectAsTheUser(float targetHeight, string expected)
    {
        // A target at height 2 is above the first object by more than aboveMin = 1, and one at -2
        // is not above it. With the roles swapped the two results would be reversed.
        var step = new CheckHeightDifferencesStep { fromObject = Found("a"), toObject = Found("b"), heightCheck = new HeightDifferenceCheck { isAbove = true, aboveMin = 1 } };

        Assert.Equal(expected, Outcome(step, ("a", [At("a", 0)]), ("b", [At("b", 0, targetHeight)])));
    }

    [Fact]
    public void ChecksReadBackUnchangedAndTheOlderHeightKeyIsRead()
    {
        GameEvent written = Event(
            new CheckDistanceStep { fromObject = Found("a"), toObject = Found("b"), check = VariableValueCheck.RangeInclusive, needed = Needed.One, ignoreHeightDistance = false, distance = new EventFloat(1), distance2 = new EventFloat(2), next = 1, nextFail = 2 },
            new CheckHeightDifferencesStep { fromObject = Found("a"), toObject = Found("b"), needed = Needed.One, heightCheck = new HeightDifferenceCheck { isAbove = true, isBelow = true, belowMax = 3 }, next = 2, nextFail = 3 },
            new CheckAngleStep { fromObject = Found("a"), toObject = Found("b"), check = VariableValueCheck.IsLess, direction = true, horizontalPlane = HorizontalPlaneType.XY, angle = new EventFloat(30), angle2 = new EventFloat(40), next = 3 },
            new CheckOrientation { fromObject = Found("a"), toObject = Found("b"), orientation = Orientation.Back, horizontalPlane = HorizontalPlaneType.XY, needed = Needed.One });
        string xml = written.GetData().GetDataFile("e", false).GetXML();

        var read = GameEvent.FromAsset(Asset(written));

        // Loading and writing again must give the same XML, so a setting that is lost or altered
        // on reading shows up as a difference.
        Assert.Equal(xml, read.GetData().GetDataFile("e", false).GetXML());
        // The detail text names only the first value of a range, lists the height sides that are
        // switched on, and stays empty for the orientation check.
        Assert.Equal(["RangeInclusive 1", "FoundObjects a - FoundObjects b: Above, Below", "IsLess 30 Direction", string.Empty], read.step.Select(s => s!.GetNodeDetails()));
        DataObject older = new CheckDistanceStep().GetData();
        // The older key is added to data written by a default step and has to arrive in
        // ignoreHeightDistance of a fresh one.
        older.Set("ignoreYDistance", false);
        var fresh = new CheckDistanceStep();
        fresh.SetData(older);
        Assert.False(fresh.ignoreHeightDistance);
    }
}
