/*
 * Checks the steps that fill, filter and count an event's lists of found objects, which are kept
 * by key in FoundObjects. Searches, filters and rays write their result into a list through a
 * setting that holds the key and a change type. Tests read the list back from the event after
 * starting it. Rays and counts also pick between two exits, which the notes record in Log. Several
 * tests start with a list already in place, because the change type matters only against what was
 * there before.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using HalvexFramework.Controls;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Events.SceneSteps;

public sealed class FoundObjectStepTests : SceneStepFixture
{
    /// <summary>
    /// Shared by the steps that write a list: the key says which list, and the change type says how
    /// the result meets its present content.
    /// </summary>
    private static FoundObjectSetting List(string key, ListChangeType change) => new() { objectKey = new StringValue(key), changeType = change };

    [Theory]
    // change, key existing before, found, expected count (-1: still missing)
    [InlineData(ListChangeType.Add, false, false, 0)]
    [InlineData(ListChangeType.Add, true, false, 1)]
    [InlineData(ListChangeType.Add, true, true, 2)]
    [InlineData(ListChangeType.Set, true, false, 0)]
    [InlineData(ListChangeType.Set, true, true, 1)]
    [InlineData(ListChangeType.Remove, true, true, 0)]
    [InlineData(ListChangeType.Clear, true, true, 0)]
    [InlineData(ListChangeType.Clear, false, true, -1)]
    public void ASearchChangesTheListByItsChangeType(ListChangeType change, bool existing, bool found, int count)
    {
        // The same object is the one in the existing list and the one the search can find. Add
        // therefore lists it twice, giving 2, and Remove takes out the match, giving 0.
        GameObject meadow = At("Meadow", 0);
        var search = new SearchObjectsStep
        {
            foundObject = List("found", change),
            findObject = new FindObjectSetting { name = found ? "Meadow" : "Nowhere" },
        };
        GameEvent gameEvent = existing ? Scene([search], ("found", [meadow])) : Scene([search]);

        gameEvent.StartEvent(null, null);

        // The count is 0 both for an empty list and for a missing one, so the key is checked as
        // well. A search by Add that finds nothing still creates the list, while Clear on a
        // missing key does not.
        bool listed = gameEvent.FoundObjects.ContainsKey("found");
        Assert.Equal(count >= 0, listed);
        Assert.Equal(Math.Max(count, 0), gameEvent.FoundObjectsCount("found"));
    }

    [Fact]
    public void ASearchByTagOrComponentInRangeOfTheSearchObjectFindsEveryMatchOrTheNearest()
    {
        // Measured from the origin object at 0 the distances are 2, 20 and 1. The range of 5
        // leaves out far, and useNearest then picks nearer over near.
        GameObject near = At("near", 2), far = At("far", 20), nearer = At("nearer", -1);
        foreach (GameObject obj in new[] { near, far, nearer })
        {
            obj.tag = "Slime";
            obj.AddComponent<BoxCollider>();
        }
        var byTag = new SearchObjectsStep
        {
            foundObject = List("tagged", ListChangeType.Add),
            findObject = new FindObjectSetting { type = FindObjectType.Tag, name = "Slime", multiple = true, useRange = true, range = 5 },
            fromObject = true,
            searchObject = Found("origin"),
            next = 1,
        };
        var byComponent = new SearchObjectsStep
        {
            foundObject = List("nearest", ListChangeType.Add),
            findObject = new FindObjectSetting { type = FindObjectType.Component, name = "BoxCollider", useRange = true, range = 5, useNearest = true },
            fromObject = true,
            searchObject = Found("origin"),
        };
        GameEvent gameEvent = Scene([byTag, byComponent], ("origin", [At("origin", 0)]));

        gameEvent.StartEvent(null, null);

        // Order matters in this comparison: the matches are listed as the objects were created,
        // not by distance.
        Assert.Equal([near, nearer], gameEvent.GetFoundObjects("tagged"));
        Assert.Equal([nearer], gameEvent.GetFoundObjects("nearest"));
    }

    /// <summary>
    /// Only the two ends of the scale are tested, since their results do not depend on the random
    /// draw.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(100, 3)]
    public void TheChanceFilterKeepsNoneAtZeroAndAllAtAHundred(float chance, int kept)
    {
        var change = new ChangeFoundObjectsStep
        {
            foundObject = List("kept", ListChangeType.Add),
            usedObject = Found("all"),
            useChanceFilter = true,
            chanceValue = new EventFloat(chance),
        };
        GameEvent gameEvent = Scene([change], ("all", [At("a", 0), At("b", 0), At("c", 0)]));

        gameEvent.StartEvent(null, null);

        Assert.Equal(kept, gameEvent.FoundObjectsCount("kept"));
    }

    /// <summary>
    /// The formula needs a combatant to work on. These plain objects have none and are kept, not
    /// dropped.
    /// </summary>
    [Fact]
    public void AFormulaFilterLetsObjectsWithoutCombatantPass()
    {
        var change = new ChangeFoundObjectsStep { foundObject = List("kept", ListChangeType.Add), usedObject = Found("all"), useChanceFilter = true, useFormula = true };
        GameEvent gameEvent = Scene([change], ("all", [At("a", 0), At("b", 0)]));

        gameEvent.StartEvent(null, null);

        Assert.Equal(2, gameEvent.FoundObjectsCount("kept"));
    }

    /// <summary>
    /// The change type Clear empties the list before the hit is stored, so the old entry must go
    /// while the new one stays. useRoot stores the topmost parent of what was hit in place of the
    /// hit object.
    /// </summary>
    private static RaycastObjectStep Ray(bool useInput = false) => new()
    {
        foundObject = List("hit", ListChangeType.Clear),
        useRoot = true,
        userObject = Found("user"),
        useInput = useInput,
        next = 1,
        nextFail = 2,
    };

    /// <summary>
    /// The collider sits on Stone, a child of Wall, so finding Wall in the list proves the step
    /// went up to the root. The list "hit" starts with an old object to show that it is cleared.
    /// </summary>
    private GameEvent RayScene(RaycastObjectStep ray, out GameObject wall)
    {
        wall = At("Wall", 0, 0, 5);
        GameObject part = At("Stone", 0, 0, 5);
        part.AddComponent<BoxCollider>();
        part.transform.SetParent(wall.transform, true);
        return Scene([ray, Note("hit", -1), Note("missed", -1)], ("user", [At("user", 0)]), ("hit", [At("old", 9)]));
    }

    [Fact]
    public void ARayAtOnceStoresTheRootOfWhatItHitsInTheClearedListAndAMissFails()
    {
        GameEvent gameEvent = RayScene(Ray(), out GameObject wall);

        gameEvent.StartEvent(null, null);
        Assert.Equal([wall], gameEvent.GetFoundObjects("hit"));

        // Ten units to the side, the ray from the user passes the wall, so the second start takes
        // the fail exit.
        gameEvent.GetFoundObjects("user")[0].transform.position = new Vector3(10, 0, 0);
        gameEvent.StartEvent(null, null);

        Assert.Equal(["hit", "missed"], Log);
    }

    [Fact]
    public void ARayOnInputWaitsForTheClickAndOnATimeOutFails()
    {
        // The ray waits for a click for at most 1 second.
        RaycastObjectStep ray = Ray(useInput: true);
        (ray.mouseTouch, ray.wait, ray.time) = (new MouseTouchControl { useClick = true }, true, new EventFloat(1));
        GameEvent gameEvent = RayScene(ray, out GameObject wall);

        gameEvent.StartEvent(null, null);
        Run(gameEvent, 0.5f);
        // Nothing may be logged yet: neither a click nor the time-out has come at 0.5 seconds.
        Assert.Empty(Log);
        Backend.ScriptedInput.PressMouseButton(0);
        Run(gameEvent, Frame);
        Assert.Equal(["hit"], Log);
        Assert.Equal([wall], gameEvent.GetFoundObjects("hit"));

        // Released before the second start, so that the earlier press cannot count as the click.
        // Without a new one the 1.2 seconds run past the limit.
        Backend.ScriptedInput.ReleaseMouseButton(0);
        gameEvent.StartEvent(null, null);
        Run(gameEvent, 1.2f);

        Assert.Equal(["hit", "missed"], Log);
    }

    /// <summary>
    /// After the destruction "kept" counts 1 and "missing" counts 0. The last row asks for 2 to 5,
    /// which 1 does not meet; the upper bound of 5 plays a part only there.
    /// </summary>
    [Theory]
    [InlineData(VariableValueCheck.IsEqual, 0, "missing", true)]
    [InlineData(VariableValueCheck.IsEqual, 1, "kept", true)]
    [InlineData(VariableValueCheck.RangeInclusive, 2, "kept", false)]
    public void TheCountOfAListLeavesOutDestroyedObjectsAndAMissingListCountsZero(VariableValueCheck check, float value, string key, bool holds)
    {
        GameObject gone = At("gone", 0);
        var count = new FoundObjectsCountStep { objectKey = new StringValue(key), check = check, checkValue = new EventFloat(value), checkValue2 = new EventFloat(5), next = 1, nextFail = 2 };
        GameEvent gameEvent = Scene([count, Note("yes", -1), Note("no", -1)], ("kept", [At("here", 0), gone]));
        // The list still holds the reference when the event starts, so the count itself has to
        // leave the destroyed object out.
        EngineObject.Destroy(gone);
        Frames(1);

        gameEvent.StartEvent(null, null);

        Assert.Equal([holds ? "yes" : "no"], Log);
    }
}
