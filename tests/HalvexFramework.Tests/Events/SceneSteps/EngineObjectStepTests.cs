/*
 * Checks the steps that act on whole scene objects: setting and checking layers, names and tags,
 * testing visibility, mounting and unmounting, destroying, hiding and deactivating. Scene gives
 * each test its objects under short keys, "o" for the objects acted on and "t" for targets. The
 * result is read from the objects themselves, or from Log when the step picks between two notes or
 * must let the event go on. Distances and delays are chosen so that the expected numbers can be
 * worked out by hand.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Events.SceneSteps;

public sealed class EngineObjectStepTests : SceneStepFixture
{
    /// <summary>
    /// Both 32 and -1 lie outside the 32 layers, so the 4 set beforehand stays. 31.9 is cut to 31,
    /// not rounded up to 32, which would be out of range.
    /// </summary>
    [Theory]
    [InlineData(32, 4)]
    [InlineData(-1, 4)]
    [InlineData(31.9f, 31)]
    [InlineData(0, 0)]
    public void ALayerOutsideZeroToThirtyOneChangesNothingAndAFractionIsCut(float layer, int expected)
    {
        GameObject parent = At("parent", 0), child = At("child", 0);
        child.transform.SetParent(parent.transform, true);
        // The child is inactive, so the expected pair also shows that the layer reaches inactive
        // objects below.
        child.SetActive(false);
        parent.layer = 4;
        child.layer = 4;
        GameEvent gameEvent = Scene([new SetObjectLayerStep { layer = new EventFloat(layer), setObject = Found("o"), next = 1 }, Note("after", -1)], ("o", [parent]));

        gameEvent.StartEvent(null, null);

        Assert.Equal((expected, expected), (parent.layer, child.layer));
        Assert.Equal(["after"], Log);
    }

    [Theory]
    // needed, names of the selected objects (empty: nothing exists), passes
    [InlineData(Needed.All, "", false)]
    [InlineData(Needed.One, "", false)]
    [InlineData(Needed.All, "Slime,Slime", true)]
    [InlineData(Needed.All, "Slime,Goblin", false)]
    [InlineData(Needed.One, "Wolf,Slime,Goblin", true)]
    public void NameChecksNeedAllOrOneExistingObject(Needed needed, string names, bool passes)
    {
        // RemoveEmptyEntries turns the empty string into no objects at all; without it Split would
        // give one object with an empty name. With an empty list even All fails, though no object
        // breaks the rule.
        GameObject[] objects = [.. names.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(n => At(n, 0))];
        var check = new CheckObjectNameStep { name = new StringValue("Slime"), needed = needed, checkObject = Found("o"), next = 1, nextFail = 2 };
        Scene([check, Note("yes", -1), Note("no", -1)], ("o", objects)).StartEvent(null, null);

        Assert.Equal([passes ? "yes" : "no"], Log);
    }

    [Fact]
    public void LayerAndTagChecksCompareTheirOwnProperty()
    {
        GameObject slime = At("Slime", 0);
        slime.tag = "Monster";
        slime.layer = 3;
        // The route to "checked" is 0, 1, 2, 3. The layer value 3.5 is cut to 3 and matches. The
        // third check has its exits the other way round: "Slime" is the object's name and not its
        // tag, so it must fail, and failing leads to index 3. Any wrong answer ends at index 4.
        GameEvent gameEvent = Scene(
            [
                new CheckObjectLayerStep { layer = new EventFloat(3.5f), checkObject = Found("o"), next = 1, nextFail = 4 },
                new CheckObjectNameStep { checkTag = true, name = new StringValue("Monster"), checkObject = Found("o"), next = 2, nextFail = 4 },
                new CheckObjectNameStep { checkTag = true, name = new StringValue("Slime"), checkObject = Found("o"), next = 4, nextFail = 3 },
                Note("checked", -1),
                Note("wrong", -1),
            ],
            ("o", [slime]));

        gameEvent.StartEvent(null, null);

        Assert.Equal(["checked"], Log);
    }

    /// <summary>
    /// The padding of 0.1 widens the viewport's right edge from 1 to 1.1, so 1.05 still counts as
    /// visible and 1.2 does not. The frustum rows keep well away from the edge, at the centre and
    /// far outside.
    /// </summary>
    [Theory]
    [InlineData(VisibilityCheckType.CameraViewport, 1.05f, true)]
    [InlineData(VisibilityCheckType.CameraViewport, 1.2f, false)]
    [InlineData(VisibilityCheckType.FrustumPlanes, 0.5f, true)]
    [InlineData(VisibilityCheckType.FrustumPlanes, 3f, false)]
    public void VisibilityIsCheckedByItsTypeOnTheRendererOwnOrBelow(VisibilityCheckType type, float viewportX, bool visible)
    {
        Camera camera = new GameObject("Camera").AddComponent<Camera>();
        // The check names no camera itself, so it depends on the one set here.
        Halvex.Game.Camera = camera;
        GameObject shown = At("shown", 0, 0, 10);
        GameObject body = At("body", 0, 0, 10);
        body.AddComponent<MeshFilter>().primitive = PrimitiveType.Cube;
        body.AddComponent<MeshRenderer>();
        // Both objects stand at the same place when joined, so the renderer follows its parent
        // with no offset, and moving the parent puts the cube at the wanted point.
        body.transform.SetParent(shown.transform, true);
        // The world point at that viewport x, at the renderer's depth.
        shown.transform.position = camera.ViewportToWorldPoint(new Vector3(viewportX, 0.5f, 10));
        var check = new IsVisibleStep
        {
            customCheck = true,
            check = new VisibilityCheck { type = type, viewportPadding = new Vector3(0.1f, 0.1f, 0) },
            checkObject = Found("o"),
            next = 1,
            nextFail = 2,
        };
        Scene([check, Note("visible", -1), Note("hidden", -1)], ("o", [shown, At("no renderer", 0, 0, 10)])).StartEvent(null, null);

        // The object without renderer fails All.
        Assert.Equal(["hidden"], Log);
        // The same step is used again with One and without the object that has no renderer, so the
        // result now depends on viewportX alone. Log is not cleared between the runs, so it holds
        // both entries.
        check.needed = Needed.One;
        Scene([check, Note("visible", -1), Note("hidden", -1)], ("o", [shown])).StartEvent(null, null);
        Assert.Equal(["hidden", visible ? "visible" : "hidden"], Log);
    }

    /// <summary>
    /// Object i goes to target i, and to the first target when there is no such index. With two
    /// targets a goes to t0, b to t1 and c back to t0.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void MountingPairsObjectsWithTargetsAndTheExtraOnesGoToTheFirst(int targets)
    {
        GameObject[] objects = [At("a", 0), At("b", 0), At("c", 0)];
        GameObject[] parents = [.. Enumerable.Range(0, targets).Select(i => At("t" + i, 5 + i))];
        var mount = new MountObjectStep { mount = true, useObject = Found("o"), targetObject = Found("t"), mountSettings = new MountSettings { offset = new Vector3(0, 1, 0) } };
        Scene([mount], ("o", objects), ("t", parents)).StartEvent(null, null);

        Assert.Equal(targets == 1 ? ["t0", "t0", "t0"] : ["t0", "t1", "t0"], objects.Select(o => o.transform.parent!.name));
        // t0 stands at x = 5 and the offset adds 1 in y, so 5 + 1 = 6 shows that the object was
        // placed at its target with the offset.
        Assert.Equal(6, objects[0].transform.position.y + objects[0].transform.position.x);
    }

    [Fact]
    public void MountingOnItselfOrBelowItselfLeavesTheObjectInPlaceWithoutAnEngineError()
    {
        GameObject rider = At("rider", 1), below = At("below", 2);
        below.transform.SetParent(rider.transform, true);
        var mount = new MountObjectStep { mount = true, useObject = Found("o"), targetObject = Found("t"), placeObject = false, next = 1 };
        // The rider is listed twice to try both bad pairs in one run: first with itself, then with
        // its own child. Either would make a loop in the hierarchy.
        Scene([mount, Note("after", -1)], ("o", [rider, rider]), ("t", [rider, below])).StartEvent(null, null);

        Assert.Null(rider.transform.parent);
        Assert.Equal(1, rider.transform.position.x);
        Assert.Equal(["after"], Log);
        // The step has to turn such a pair down itself, since handing it to the engine would leave
        // an error here.
        Assert.Empty(Logged.Errors);
    }

    [Fact]
    public void UnmountingKeepsTheWorldPlace()
    {
        GameObject parent = At("parent", 4), child = At("child", 6);
        child.transform.SetParent(parent.transform, true);
        // Moving the parent from 4 to 10 takes the child, 2 units off, from 6 to 12. The unmounted
        // child must stay at 12 and not fall back to its local 2 or its first place at 6.
        parent.transform.position = new Vector3(10, 0, 0);

        // With mount left unset the step unmounts, so no target is needed.
        Scene([new MountObjectStep { useObject = Found("o") }], ("o", [child])).StartEvent(null, null);

        Assert.Null(child.transform.parent);
        Assert.Equal(12, child.transform.position.x);
    }

    [Fact]
    public void ADelayedDestroyWaitsForTheLongestDelayItUsed()
    {
        GameObject[] doomed = [At("a", 0), At("b", 0)];
        var destroy = new DestroyObjectStep { useObject = Found("o"), destroyAfter = true, wait = true, time = new EventFloat(1), next = 1 };
        GameEvent gameEvent = Scene([destroy, Note("after", -1)], ("o", doomed));

        gameEvent.StartEvent(null, null);
        Run(gameEvent, 0.5f);
        // Half a second into the delay of 1 the event still waits and both objects exist. The
        // second run brings the clock to 1.1, past the delay.
        Assert.Empty(Log);
        Assert.DoesNotContain(doomed, EngineObject.IsMissing);
        Run(gameEvent, 0.6f);

        Assert.Equal(["after"], Log);
        // Destroying an object does not clear C# references to it, so IsMissing is asked rather
        // than a comparison with null.
        Assert.All(doomed, o => Assert.True(EngineObject.IsMissing(o)));
    }

    [Fact]
    public void HidingSwitchesEveryRendererBelowInactiveOnesIncludedAndDeactivatingRunsWhileStopping()
    {
        GameObject root = At("root", 0), child = At("child", 0);
        child.transform.SetParent(root.transform, true);
        MeshRenderer own = root.AddComponent<MeshRenderer>(), below = child.AddComponent<MeshRenderer>();
        // Switched off after its renderer was added, so that the step has to look for renderers on
        // inactive objects as well.
        child.SetActive(false);

        Scene([new ObjectVisibleStep { onObject = Found("o") }], ("o", [root])).StartEvent(null, null);
        // Fails if either renderer is still on, the root's or the inactive child's.
        Assert.False(own.enabled || below.enabled);

        // These steps report that they also run when an event is stopped, so that a cleanup at the
        // end of an event is not skipped.
        Assert.True(new ActivateObjectStep().ExecuteOnStop && new DestroyObjectStep().ExecuteOnStop && new DestroyPrefabStep().ExecuteOnStop);
        Scene([new ActivateObjectStep { onObject = Found("o") }], ("o", [root])).StartEvent(null, null);
        Assert.False(root.activeSelf);
    }
}
