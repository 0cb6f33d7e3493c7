/*
 * Checks how TransformHelper finds children, attaches or places one transform relative to another,
 * and reduces lists of objects to a mean or a nearest entry. The tests build small hierarchies
 * with Make and compare world positions, rotations and scales with values worked out by hand.
 * Mount changes the parent, Place moves without reparenting, and GetMount and GetPlace only write
 * the result into ref arguments. Comparisons that go through rotations or scales use a small
 * tolerance because of float error.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Utilities;

public class TransformHelperTests : HeadlessFixture
{
    /// <summary>
    /// The parent is set before the position, and position is a world value, so the object ends up
    /// at the given world point whatever its parent's transform is.
    /// </summary>
    private static GameObject Make(string name, Vector3 position, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        go.transform.position = position;
        return go;
    }

    /// <summary>
    /// Paths are resolved from the given transform one level at a time. A bare "hand" therefore
    /// falls back to root, because hand sits under arm and is no direct child of root; "arm/hand"
    /// finds it.
    /// </summary>
    [Theory]
    [InlineData("", "root")]
    [InlineData(null, "root")]
    [InlineData("missing", "root")]
    [InlineData("arm", "arm")]
    [InlineData("arm/hand", "hand")]
    [InlineData("hand", "root")]
    public void ChildPathsFallBackToTheTransformItself(string? path, string expected)
    {
        GameObject root = Make("root", Vector3.zero);
        GameObject arm = Make("arm", Vector3.zero, root.transform);
        Make("hand", Vector3.zero, arm.transform);

        Assert.Equal(expected, TransformHelper.GetChild(path, root.transform)!.name);
        Assert.Equal(expected, TransformHelper.GetChildObject(path, root)!.name);
        // The fallback needs a transform to return, so without one the result is null.
        Assert.Null(TransformHelper.GetChild("arm", null));
    }

    [Fact]
    public void MountingInLocalSpaceFollowsTheParentScaleWhileTheUnscaledPointDoesNot()
    {
        GameObject parent = Make("parent", new Vector3(10f, 0f, 0f));
        parent.transform.localScale = Vector3.one * 2f;
        parent.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        GameObject child = Make("child", Vector3.zero);

        // Both offsets are in the parent's space here. The yaw of 90 degrees turns (0, 0, 1) into
        // (1, 0, 0), the scale of 2 makes it (2, 0, 0), and adding the parent position gives (12,
        // 0, 0). The roll of 10 is applied on top of the parent's yaw.
        TransformHelper.Mount(parent.transform, child.transform, true, new Vector3(0f, 0f, 1f), true, new Vector3(0f, 0f, 10f),
            false, Vector3.one);

        Assert.Same(parent.transform, child.transform.parent);
        Assert.True(Vector3.Distance(new Vector3(12f, 0f, 0f), child.transform.position) < 1e-4f);
        Assert.True(Quaternion.Angle(Quaternion.Euler(0f, 90f, 10f), child.transform.rotation) < 0.01f);
        // Without the scale the same offset adds 1 instead of 2, giving x = 11; the inverse below
        // must lead back to (0, 0, 1).
        Assert.True(Vector3.Distance(new Vector3(11f, 0f, 0f),
            TransformHelper.TransformPointUnscaled(parent.transform, new Vector3(0f, 0f, 1f))) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, 1f),
            TransformHelper.InverseTransformPointUnscaled(parent.transform, new Vector3(11f, 0f, 0f))) < 1e-4f);
    }

    [Fact]
    public void MountSetsTheScaleRelativeToTheNewParentAndPlaceLeavesTheHierarchyAlone()
    {
        GameObject parent = Make("parent", new Vector3(0f, 5f, 0f));
        parent.transform.localScale = Vector3.one * 3f;
        GameObject other = Make("other", Vector3.zero);
        GameObject child = Make("child", Vector3.zero, other.transform);
        child.transform.rotation = Quaternion.Euler(0f, 45f, 0f);

        // With local space off, the offset is added along the world axes: (0, 5, 0) + (1, 0, 0) =
        // (1, 5, 0). The rotation flag is off, so the child keeps its yaw of 45.
        TransformHelper.Place(parent.transform, child.transform, false, new Vector3(1f, 0f, 0f), false, Vector3.zero, true,
            new Vector3(2f, 2f, 2f));
        Assert.Same(other.transform, child.transform.parent);
        Assert.True(Vector3.Distance(new Vector3(1f, 5f, 0f), child.transform.position) < 1e-4f);
        Assert.True(Quaternion.Angle(Quaternion.Euler(0f, 45f, 0f), child.transform.rotation) < 0.01f);

        // The scale is written as the local scale after reparenting, so the world scale is the
        // parent's 3 times 2, which is 6.
        TransformHelper.Mount(parent.transform, child.transform, false, Vector3.zero, false, Vector3.zero, true,
            new Vector3(2f, 2f, 2f));
        Assert.Same(parent.transform, child.transform.parent);
        Assert.Equal(new Vector3(2f, 2f, 2f), child.transform.localScale);
        Assert.True(Vector3.Distance(new Vector3(6f, 6f, 6f), child.transform.lossyScale) < 1e-4f);
    }

    [Fact]
    public void GetMountWritesTheRotationOnlyWhenItIsUsed()
    {
        GameObject parent = Make("parent", new Vector3(1f, 2f, 3f));
        parent.transform.rotation = Quaternion.Euler(0f, 30f, 0f);
        // The sevens are a marker: if they survive the first call, rot was not written.
        Vector3 pos = Vector3.zero, rot = new(7f, 7f, 7f);
        TransformHelper.GetMount(parent.transform, false, Vector3.up, false, Vector3.zero, ref pos, ref rot);
        Assert.Equal(new Vector3(1f, 3f, 3f), pos);
        Assert.Equal(new Vector3(7f, 7f, 7f), rot);
        // With rotation in use, the offset is added to the parent's angles: 30 + 5 = 35.
        TransformHelper.GetPlace(parent.transform, false, Vector3.up, true, new Vector3(0f, 5f, 0f), ref pos, ref rot);
        Assert.Equal(35f, rot.y, 1e-3f);
    }

    [Fact]
    public void MeansSkipMissingObjectsAndDoNotWrapAngles()
    {
        GameObject a = Make("a", new Vector3(0f, 0f, 0f));
        GameObject b = Make("b", new Vector3(4f, 2f, 0f));
        a.transform.eulerAngles = new Vector3(0f, 350f, 0f);
        b.transform.eulerAngles = new Vector3(0f, 10f, 0f);
        b.transform.localScale = new Vector3(3f, 3f, 3f);
        // The null entry must not count in the divisor. Dividing by 2 gives the centre (2, 1, 0);
        // dividing by 3 would not.
        var list = new List<GameObject?> { a, null, b };

        Assert.Equal(new Vector3(2f, 1f, 0f), TransformHelper.GetCenterPosition(list));
        Assert.Equal(new Vector3(2f, 1f, 0f), TransformHelper.GetCenterPosition(new List<Transform?> { a.transform, b.transform }));
        // Angles are averaged as plain numbers: (350 + 10) / 2 = 180, although the two headings
        // lie on either side of 0.
        Assert.Equal(180f, TransformHelper.GetAverageEulerAngles(list).y, 1e-3f);
        Assert.Equal(new Vector3(2f, 2f, 2f), TransformHelper.GetAverageScale(list));
        Assert.Same(a, TransformHelper.GetFirstObject(new List<GameObject?> { null, a, b }));
        Assert.Equal(Vector3.zero, TransformHelper.GetCenterPosition(new List<GameObject?>()));
    }

    [Fact]
    public void CenterOfAnEmptyListIsTheOriginWithoutRotation()
    {
        GameObject target = Make("target", new Vector3(5f, 5f, 5f));
        target.transform.rotation = Quaternion.Euler(10f, 20f, 30f);
        // An empty list still overwrites the target, which is why it starts away from the origin
        // and rotated.
        TransformHelper.SetCenterPosRot(target.transform, new List<GameObject?>());
        Assert.Equal(Vector3.zero, target.transform.position);
        Assert.True(Quaternion.Angle(Quaternion.identity, target.transform.rotation) < 0.01f);
    }

    [Fact]
    public void NearestObjectPassesOverMissingEntriesAndKeepsTheFirstOfEqualDistances()
    {
        GameObject origin = Make("origin", Vector3.zero);
        GameObject gone = Make("gone", new Vector3(0.5f, 0f, 0f));
        // A destroyed object is still a non-null C# reference. At distance 0.5 it would win if the
        // search only tested for null references.
        EngineObject.DestroyImmediate(gone);
        GameObject first = Make("first", new Vector3(2f, 0f, 0f));
        GameObject tie = Make("tie", new Vector3(-2f, 0f, 0f));
        GameObject far = Make("far", new Vector3(9f, 0f, 0f));

        // far comes first in the list, so returning the first usable entry would fail. first and
        // tie are both 2 away, and the earlier one is kept, so a later entry must be strictly
        // nearer to replace it.
        Assert.Same(first, TransformHelper.GetNearestObject(origin, new List<GameObject?> { far, null, gone, first, tie }));
        Assert.Null(TransformHelper.GetNearestObject(origin, new List<GameObject?>()));
        Assert.Null(TransformHelper.GetNearestObject(null, new List<GameObject?> { first }));
    }
}
