/*
 * Checks how objects and components are looked up, through the hierarchy and across the scene, and
 * which component types can be added. Two tests start from the tree that Tree builds, in which b
 * and therefore b1 are inactive, so each query can be compared with and without inactive objects.
 * The last test uses a lone object and looks only at rejected additions and layers.
 */
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Tests.Objects;

public class QueryTests : HeadlessFixture
{
    // root ─┬─ a ── a1 (Light)
    //       └─ b (inactive) ── b1 (Light)
    // root and a carry a Camera each.
    private static (GameObject Root, GameObject A, GameObject A1, GameObject B, GameObject B1) Tree()
    {
        var root = new GameObject("root", typeof(Camera));
        var a = new GameObject("a", typeof(Camera)) { tag = "Team" };
        var a1 = new GameObject("a1", typeof(Light));
        var b = new GameObject("b") { tag = "Team" };
        var b1 = new GameObject("b1", typeof(Light));
        a.transform.SetParent(root.transform);
        a1.transform.SetParent(a.transform);
        b.transform.SetParent(root.transform);
        b1.transform.SetParent(b.transform);
        // Only b is switched off, yet b1 counts as inactive too because its parent is.
        b.SetActive(false);
        return (root, a, a1, b, b1);
    }

    [Fact]
    public void ChildrenAreSearchedDepthFirstAndInactiveOnesOnlyWhenAsked()
    {
        (GameObject root, GameObject a, GameObject a1, GameObject b, GameObject b1) = Tree();

        Assert.Same(root.GetComponent<Camera>(), root.GetComponentInChildren<Camera>());
        Assert.Same(a1.GetComponent<Light>(), root.GetComponentInChildren<Light>());
        Assert.Equal(new[] { a1.GetComponent<Light>() }, root.GetComponentsInChildren<Light>());
        Assert.Equal(new[] { a1.GetComponent<Light>(), b1.GetComponent<Light>() }, root.GetComponentsInChildren<Light>(includeInactive: true));
        // The search starts at b, which is itself inactive, so b1's light is skipped unless
        // inactive objects are asked for.
        Assert.Null(b.GetComponentInChildren<Light>());
        Assert.Same(b1.GetComponent<Light>(), b.GetComponentInChildren<Light>(includeInactive: true));
        Assert.Same(a.GetComponent<Camera>(), a1.GetComponentInParent<Camera>());
        // The walk goes up past the nearest match: a's camera first, then root's.
        Assert.Equal(2, a1.GetComponentsInParent<Camera>().Length);
        Assert.Same(a.GetComponent<Camera>(), a1.GetComponentInParent(typeof(Camera)));
    }

    [Fact]
    public void FindsCoverNamesTagsAndTypesOfActiveObjects()
    {
        (GameObject root, GameObject a, GameObject a1, GameObject b, GameObject b1) = Tree();

        Assert.Same(a1, GameObject.Find("a1"));
        Assert.Null(GameObject.Find("b1"));
        Assert.Same(a1, GameObject.Find("/root/a/a1"));
        // A leading slash ties the path to a root object, and a is a child; "/root/a/a1" succeeds
        // for the same reason.
        Assert.Null(GameObject.Find("/a"));
        Assert.Same(a, GameObject.FindWithTag("Team"));
        // b carries the same tag but is left out as inactive.
        Assert.Equal(new[] { a }, GameObject.FindGameObjectsWithTag("Team"));
        Assert.Equal(2, EngineObject.FindObjectsOfType<Camera>().Length);
        Assert.Single(EngineObject.FindObjectsOfType<Light>());
        Assert.Equal(2, EngineObject.FindObjectsOfType<Light>(includeInactive: true).Length);
        Assert.Same(root, EngineObject.FindObjectOfType<GameObject>());
        Assert.True(a.TryGetComponent(out Camera _));
        Assert.False(b.TryGetComponent(out Camera _));
    }

    [Fact]
    public void ComponentTypesAreCheckedWhenAdded()
    {
        var go = new GameObject("go");
        Assert.Throws<InvalidOperationException>(() => go.AddComponent<Transform>());
        Assert.Throws<ArgumentException>(() => go.AddComponent(typeof(string)));
        Assert.Throws<ArgumentException>(() => go.AddComponent(typeof(Renderer)));
        Assert.Same(go.transform, go.GetComponent<Transform>());
        // 32 is the first value past the upper end of the accepted layers.
        Assert.Throws<ArgumentOutOfRangeException>(() => go.layer = 32);
    }
}
