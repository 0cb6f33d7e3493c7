/*
 * Checks that cached world poses of transforms stay right through changes anywhere in the
 * hierarchy. The constructor builds a small tree and one separate root; tests fill the caches by
 * reading, change something and call AssertCurrent, which recomputes the pose from local values up
 * the parent chain and compares it with what the transform reports. The order of reads and changes
 * is the point of each test, because a stale cache shows up only if it was filled before the
 * change.
 */
using Engine.Mathematics;
using Engine.Objects;

namespace Engine.Tests.Objects;

/// <summary>The cached world pose must never lag behind: every read equals a fresh walk up the chain.</summary>
public class TransformWorldCacheTests : HeadlessFixture
{
    /// <summary>
    /// Root holds mid, and mid holds leaf and sibling; other is a second root that serves as a new
    /// parent. Changes made to mid must therefore reach two children.
    /// </summary>
    private readonly Transform root;
    private readonly Transform mid;
    private readonly Transform leaf;
    private readonly Transform sibling;
    private readonly Transform other;

    public TransformWorldCacheTests()
    {
        root = Make("root", null, new Vector3(10f, 0f, 0f), Quaternion.Euler(0f, 90f, 0f), new Vector3(2f, 2f, 2f));
        // Uneven scale above a rotated child skews it. Such a pose cannot be rebuilt from
        // position, rotation and scale alone, so the matrix has to be checked as well.
        mid = Make("mid", root, new Vector3(1f, 2f, 3f), Quaternion.Euler(30f, 0f, 10f), new Vector3(1f, 3f, 0.5f));
        leaf = Make("leaf", mid, new Vector3(0f, 1f, 1f), Quaternion.Euler(0f, 0f, 45f), new Vector3(1.5f, 1f, 1f));
        sibling = Make("sibling", mid, new Vector3(-1f, 0f, 0f), Quaternion.Euler(10f, 20f, 30f), Vector3.one);
        other = Make("other", null, new Vector3(0f, -5f, 2f), Quaternion.Euler(0f, 0f, 90f), new Vector3(1f, 2f, 1f));
    }

    private static Transform Make(string name, Transform? parent, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Transform t = new GameObject(name).transform;
        // The parent is set first and the local values after it, so they are stored exactly as
        // given. A null parent leaves the object a root.
        t.SetParent(parent, false);
        t.localPosition = position;
        t.localRotation = rotation;
        t.localScale = scale;
        return t;
    }

    private Transform[] All => [root, mid, leaf, sibling, other];

    /// <summary>
    /// The values are thrown away; reading them is what brings the caches up to date.
    /// </summary>
    private void ReadAll()
    {
        foreach (Transform t in All)
        {
            _ = t.position;
            _ = t.rotation;
            _ = t.lossyScale;
        }
    }

    /// <summary>The world pose computed from the local values of the chain, with nothing cached.</summary>
    private static void AssertCurrent(Transform t)
    {
        var m = Matrix4x4.TRS(t.localPosition, t.localRotation, t.localScale);
        Quaternion q = t.localRotation;
        Vector3 s = t.localScale;
        for (Transform? p = t.parent; p is not null; p = p.parent)
        {
            // Ancestors multiply from the left, since a point passes through its own local matrix
            // first and the root's last.
            m = Matrix4x4.TRS(p.localPosition, p.localRotation, p.localScale) * m;
            q = p.localRotation * q;
            // The expected lossy scale is the plain product of local scales, with rotations
            // ignored. For the leaf as built that is (1.5, 1, 1) times (1, 3, 0.5) times (2, 2,
            // 2), or (3, 6, 1).
            s = Vector3.Scale(p.localScale, s);
        }

        // The fourth column of the matrix holds the translation, which is the world position.
        Near(new Vector3(m.m03, m.m13, m.m23), t.position, t.name + " position");
        Assert.True(Quaternion.Angle(q, t.rotation) < 0.01f, $"{t.name} rotation: expected {q}, got {t.rotation}");
        Near(s, t.lossyScale, t.name + " scale");
        Near(m.MultiplyPoint3x4(new Vector3(1f, -2f, 3f)), t.TransformPoint(new Vector3(1f, -2f, 3f)), t.name + " point");
        Near(m.MultiplyVector(Vector3.one), t.TransformVector(Vector3.one), t.name + " vector");
        for (int i = 0; i < 16; i++) Assert.True(MathF.Abs(m[i] - t.localToWorldMatrix[i]) < 1e-3f, $"{t.name} matrix [{i}]");
    }

    private static void Near(Vector3 expected, Vector3 actual, string what) =>
        Assert.True((expected - actual).magnitude < 1e-3f, $"{what}: expected {expected:F4}, got {actual:F4}");

    [Theory]
    [InlineData("parent moved")]
    [InlineData("parent rotated")]
    [InlineData("parent scaled")]
    [InlineData("root moved in world space")]
    [InlineData("root turned in world space")]
    [InlineData("middle rotation set in world space")]
    [InlineData("reparented keeping the world pose")]
    [InlineData("reparented keeping the local pose")]
    [InlineData("subtree reparented")]
    [InlineData("subtree unparented")]
    [InlineData("children detached")]
    [InlineData("leaf moved, turned and scaled")]
    [InlineData("sibling changed")]
    [InlineData("sibling order changed")]
    public void EveryReadAfterAChangeEqualsTheUncachedPose(string change)
    {
        // Twice over, with reads in between: the second change lands on freshly built caches.
        for (int round = 1; round <= 2; round++)
        {
            ReadAll();
            Apply(change, round);
            foreach (Transform t in All) AssertCurrent(t);
        }
    }

    /// <summary>
    /// Makes the named change, with values or parents that depend on the round, so that in most
    /// cases the second round really alters the pose again. "Parent" in the names means mid. An
    /// unknown name throws, so a mistyped case fails instead of passing without a change.
    /// </summary>
    private void Apply(string change, int round)
    {
        float k = round;
        switch (change)
        {
            case "parent moved": mid.localPosition += new Vector3(k, 0f, -k); break;
            case "parent rotated": mid.Rotate(0f, 25f * k, 5f); break;
            case "parent scaled": mid.localScale = new Vector3(0.5f * k, 2f, 1f); break;
            case "root moved in world space": root.position = new Vector3(-3f * k, 4f, 1f); break;
            case "root turned in world space": root.rotation = Quaternion.Euler(15f * k, 40f, 0f); break;
            case "middle rotation set in world space": mid.rotation = Quaternion.Euler(0f, 0f, 60f * k); break;
            // Under skewing parents the world pose may not be kept exactly. That does no harm
            // here, because AssertCurrent starts from whatever local values SetParent leaves
            // behind.
            case "reparented keeping the world pose": leaf.SetParent(round == 1 ? other : root, true); break;
            case "reparented keeping the local pose": leaf.SetParent(round == 1 ? other : root, false); break;
            case "subtree reparented": mid.SetParent(round == 1 ? other : root); break;
            case "subtree unparented": mid.SetParent(round == 1 ? null : other, false); break;
            // The first round frees leaf and sibling from mid, the second frees mid from root.
            case "children detached": (round == 1 ? mid : root).DetachChildren(); break;
            case "leaf moved, turned and scaled":
                leaf.localPosition = new Vector3(k, k, k);
                leaf.localEulerAngles = new Vector3(0f, 30f * k, 0f);
                leaf.localScale = new Vector3(1f, k, 2f);
                break;
            case "sibling changed":
                sibling.localPosition = new Vector3(5f * k, 0f, 0f);
                sibling.SetParent(round == 1 ? other : root);
                break;
            // Reordering alone moves nothing, so the move of mid afterwards shows that its
            // children still receive changes in their new order.
            case "sibling order changed": leaf.SetAsFirstSibling(); mid.localPosition = Vector3.one * k; break;
            default: throw new ArgumentOutOfRangeException(nameof(change), change, null);
        }
    }

    [Fact]
    public void PartlyReadChainsCatchUpWithLaterChanges()
    {
        ReadAll();
        root.localPosition = new Vector3(1f, 1f, 1f);
        // Only the middle is brought up to date; the leaf stays stale under a current parent.
        _ = mid.position;
        // The leaf has been stale since the first move while mid is current again. This change
        // must still reach the leaf through mid, although the leaf was never read in between.
        root.localPosition = new Vector3(2f, 2f, 2f);
        AssertCurrent(leaf);

        _ = leaf.position;
        mid.localRotation = Quaternion.Euler(0f, 45f, 0f);
        // Reading an ancestor must not mark those below it as up to date.
        _ = root.position;
        AssertCurrent(leaf);
        AssertCurrent(sibling);

        // Rotation and position are cached apart: having read only one must not hide a change from it.
        root.localRotation = Quaternion.Euler(0f, 10f, 0f);
        _ = leaf.rotation;
        root.localRotation = Quaternion.Euler(0f, 20f, 0f);
        AssertCurrent(leaf);
        root.localScale = new Vector3(1f, 2f, 3f);
        // Changing the root's scale moves the leaf without turning it, so position is the value
        // read between the two changes.
        _ = leaf.position;
        root.localScale = new Vector3(3f, 2f, 1f);
        AssertCurrent(leaf);
    }

    [Fact]
    public void CopiesAndDestroyedObjectsLeaveNoStalePose()
    {
        ReadAll();
        // The copy keeps mid's local values but hangs under other, so world values carried over
        // from mid would be wrong.
        Transform copy = EngineObject.Instantiate(mid.gameObject, other).transform;
        Transform copiedLeaf = copy.Find("leaf")!;
        AssertCurrent(copy);
        AssertCurrent(copiedLeaf);
        // Moving the new parent shows that the copied leaf, two levels down, is linked into the
        // chain for later changes.
        other.localPosition = new Vector3(7f, 7f, 7f);
        AssertCurrent(copiedLeaf);

        // A destroyed object is cut loose from its parent: it reads its local pose from then on.
        EngineObject.DestroyImmediate(leaf.gameObject);
        Assert.Null(leaf.parent);
        AssertCurrent(leaf);
        // With leaf gone from its children, mid must still pass a change of the root on to
        // sibling.
        root.localPosition = Vector3.zero;
        AssertCurrent(mid);
        AssertCurrent(sibling);
    }
}
