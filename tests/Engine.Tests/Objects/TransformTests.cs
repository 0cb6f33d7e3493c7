/*
 * Checks transform arithmetic and hierarchy rules against values worked out by hand. The first two
 * tests share the frame made by Parent, moved to x = 10, turned 90 degrees about y and scaled by
 * 2, so position, rotation and scale each leave a visible trace in the results. Near compares
 * vectors by distance, since rotations bring rounding errors.
 */
using Engine.Mathematics;
using Engine.Objects;

namespace Engine.Tests.Objects;

public class TransformTests : HeadlessFixture
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True((expected - actual).magnitude < tolerance, $"expected {expected:F4}, got {actual:F4}");

    private static Transform Parent()
    {
        Transform p = new GameObject("parent").transform;
        p.position = new Vector3(10f, 0f, 0f);
        // This yaw sends local forward (0, 0, 1) to world right (1, 0, 0), and local right to
        // world (0, 0, -1).
        p.rotation = Quaternion.Euler(0f, 90f, 0f);
        p.localScale = new Vector3(2f, 2f, 2f);
        return p;
    }

    [Fact]
    public void SettingAParentKeepsTheWorldPoseUnlessAskedNotTo()
    {
        Transform parent = Parent();
        Transform child = new GameObject("child").transform;
        child.position = new Vector3(1f, 2f, 3f);
        child.rotation = Quaternion.Euler(10f, 20f, 30f);

        child.SetParent(parent);

        Near(new Vector3(1f, 2f, 3f), child.position);
        Assert.True(Quaternion.Angle(Quaternion.Euler(10f, 20f, 30f), child.rotation) < 0.01f);
        Near(Vector3.one, child.lossyScale);
        // Keeping world scale 1 under a parent scaled by 2 takes a local scale of 0.5.
        Near(new Vector3(0.5f, 0.5f, 0.5f), child.localScale);
        Assert.Same(parent, child.parent);
        Assert.Same(parent, child.root);

        Transform other = new GameObject("other").transform;
        other.localPosition = new Vector3(1f, 0f, 0f);
        other.SetParent(parent, worldPositionStays: false);
        Near(new Vector3(1f, 0f, 0f), other.localPosition);
        // Local (1, 0, 0) is scaled to (2, 0, 0), turned to (0, 0, -2) and moved by the parent's
        // position to (10, 0, -2).
        Near(new Vector3(10f, 0f, -2f), other.position);

        child.SetParent(null);
        Near(new Vector3(1f, 2f, 3f), child.position);
        Assert.Contains(child.gameObject, child.gameObject.scene.GetRootGameObjects());
    }

    [Fact]
    public void PointsUseScaleAndDirectionsOnlyRotation()
    {
        Transform parent = Parent();
        Transform child = new GameObject("child").transform;
        child.SetParent(parent, false);
        child.localPosition = new Vector3(0f, 0f, 1f);
        child.localRotation = Quaternion.Euler(0f, 0f, 90f);

        // Local z = 1 becomes 2 by scale, turns onto world x and adds to 10, giving 12.
        Near(new Vector3(12f, 0f, 0f), child.position);
        Near(new Vector3(12f, 0f, 0f), parent.TransformPoint(Vector3.forward));
        Near(Vector3.forward, parent.InverseTransformPoint(new Vector3(12f, 0f, 0f)));
        Near(Vector3.right, parent.TransformDirection(Vector3.forward));
        // A vector takes the scale but not the position, so its length is 2; the direction above
        // stays at length 1.
        Near(new Vector3(2f, 0f, 0f), parent.TransformVector(Vector3.forward));
        Near(Vector3.forward, parent.InverseTransformDirection(Vector3.right));

        // Child x axis: turned 90 about z locally, then 90 about y by the parent.
        Vector3 p = child.TransformPoint(Vector3.right);
        // The child's x axis points along y after its own turn, and the yaw leaves y alone. Scale
        // makes it (0, 2, 0), added to the child's position (12, 0, 0).
        Near(new Vector3(12f, 2f, 0f), p);
        Near(Vector3.right, child.InverseTransformPoint(p));
        Near(child.localToWorldMatrix.MultiplyPoint(Vector3.right), p);
        Near(Vector3.right, child.worldToLocalMatrix.MultiplyPoint(p));
    }

    [Fact]
    public void PathsChildrenAndCycles()
    {
        Transform a = new GameObject("a").transform;
        Transform b = new GameObject("b").transform;
        Transform c = new GameObject("c").transform;
        b.SetParent(a);
        c.SetParent(b);

        Assert.Same(c, a.Find("b/c"));
        Assert.Null(a.Find("b/x"));
        Assert.Same(c.gameObject, GameObject.Find("a/b/c"));
        // A bare name matches at any depth, not just among the root objects.
        Assert.Same(c.gameObject, GameObject.Find("c"));
        Assert.Equal(1, a.childCount);
        Assert.Same(b, a.GetChild(0));
        Assert.Equal(new[] { b }, a.ToArray());

        using ExpectedLog capture = ExpectErrors();
        // c is a descendant of a, so this would close a loop. The call is refused with one logged
        // error and a stays a root.
        a.SetParent(c);
        Assert.Null(a.parent);
        Assert.Single(capture.Errors);
    }

    [Fact]
    public void LookAtRotateAndTranslate()
    {
        Transform t = new GameObject("t").transform;
        t.LookAt(new Vector3(5f, 0f, 0f));
        Near(Vector3.right, t.forward);

        t.rotation = Quaternion.identity;
        t.Rotate(0f, 90f, 0f);
        Near(Vector3.right, t.forward);
        // Without a space argument the move follows the object's own axes, so after the yaw
        // forward leads along world x.
        t.Translate(Vector3.forward);
        Near(Vector3.right, t.position);
        t.Translate(Vector3.forward, Space.World);
        Near(new Vector3(1f, 0f, 1f), t.position);
        Assert.Equal(90f, t.eulerAngles.y, 2);
    }
}
