/*
 * Checks ComponentHelper, which finds, adds and switches components on engine objects, by type or
 * by a name. The tests build small object trees and rely on a fixed search order: list entries in
 * turn, and an object before its children. Lookup by name is narrower than lookup by type, as it
 * reaches only registered component types.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Utilities;

public class ComponentHelperTests : HeadlessFixture
{
    // Not registered: data naming it must not reach it.
    public sealed class SecretComponent : Behaviour
    {
    }

    [Fact]
    public void AliveMeansNotNullAndNotDestroyedForEngineObjectsOnly()
    {
        var go = new GameObject("a");
        Assert.True(ComponentHelper.IsAlive(go));
        Assert.True(ComponentHelper.IsAlive("plain object"));
        Assert.False(ComponentHelper.IsAlive(null));
        // The variable still holds a reference after this, so a plain null check would call the
        // object alive. Other objects, such as the string above, are only checked for null.
        EngineObject.DestroyImmediate(go);
        Assert.False(ComponentHelper.IsAlive(go));
    }

    [Fact]
    public void GetAddsTheComponentOnce()
    {
        var go = new GameObject("a");
        SphereCollider first = ComponentHelper.Get<SphereCollider>(go)!;
        Assert.Same(first, ComponentHelper.Get<SphereCollider>(go));
        Assert.Single(go.GetComponents<SphereCollider>());
        // The cast picks the overload for a single object, as a bare null would also fit the one
        // for lists.
        Assert.Null(ComponentHelper.Get<SphereCollider>((GameObject?)null));
    }

    [Fact]
    public void ListsAreSearchedInOrderAndChildrenAfterTheObjectItself()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        var child = new GameObject("child");
        child.transform.SetParent(b.transform, false);
        // The child's collider is added before the parent's, so the results below must follow the
        // tree and not the order of creation.
        BoxCollider onChild = child.AddComponent<BoxCollider>();
        BoxCollider onB = b.AddComponent<BoxCollider>();
        // The null entry and the object without a collider must both be skipped.
        var list = new List<GameObject?> { null, a, b };

        Assert.Same(onB, ComponentHelper.Get<BoxCollider>(list));
        Assert.Equal(new[] { onB }, ComponentHelper.GetAll<BoxCollider>(list));
        Assert.Equal(new[] { onB, onChild }, ComponentHelper.GetAllInChildren<BoxCollider>(list));
        Assert.Same(onB, ComponentHelper.GetInChildren<BoxCollider>(b));
        // The child stands first in this list, so its collider wins even though the other entry is
        // its parent.
        Assert.Same(onChild, ComponentHelper.GetInChildren<BoxCollider>(new List<GameObject?> { child, b }));
        Assert.Empty(ComponentHelper.GetAll<BoxCollider>(null));
    }

    [Fact]
    public void NamesResolveOnlyToRegisteredComponentTypes()
    {
        var go = new GameObject("a");
        go.AddComponent<SecretComponent>();
        var child = new GameObject("child");
        child.transform.SetParent(go.transform, false);
        SphereCollider sphere = child.AddComponent<SphereCollider>();

        // The short name works here and the full name further down. Unlike the generic Get, the
        // one by name adds nothing: the sphere sits on the child, so asking the parent alone gives
        // null.
        Assert.Same(sphere, ComponentHelper.GetInChildren(go, "SphereCollider"));
        Assert.Null(ComponentHelper.Get(go, "SphereCollider"));
        Assert.Equal(new Component[] { sphere }, ComponentHelper.GetAllInChildren(go, "Engine.PhysicsSystem.SphereCollider"));
        Assert.IsType<BoxCollider>(ComponentHelper.Add(go, "BoxCollider"));

        // SecretComponent and Transform are both present on the object, so null here means the
        // name was refused, not that nothing was found. GetAllInChildren also gives null for such
        // a name, not an empty list.
        foreach (string name in new[] { "SecretComponent", typeof(SecretComponent).FullName!, "System.String", "Transform", "" })
        {
            Assert.Null(ComponentHelper.Get(go, name));
            Assert.Null(ComponentHelper.GetInChildren(go, name));
            Assert.Null(ComponentHelper.GetAllInChildren(go, name));
            Assert.Null(ComponentHelper.Add(go, name));
        }
        // Only the component added at the start is there, so the refused calls to Add left nothing
        // behind.
        Assert.Single(go.GetComponents<SecretComponent>());
    }

    [Fact]
    public void NearestComponentIsAnEnabledOneOnAnActiveObject()
    {
        SphereCollider Make(Vector3 p)
        {
            var go = new GameObject("s");
            go.transform.position = p;
            return go.AddComponent<SphereCollider>();
        }
        // The colliders at distances 1 and 1.5 are closer but switched off, one by its own flag
        // and one through its object. That leaves distance 3, which two share: the one made first
        // is expected.
        SphereCollider disabled = Make(new Vector3(1f, 0f, 0f));
        disabled.enabled = false;
        SphereCollider inactive = Make(new Vector3(1.5f, 0f, 0f));
        inactive.gameObject.SetActive(false);
        SphereCollider near = Make(new Vector3(3f, 0f, 0f));
        Make(new Vector3(-3f, 0f, 0f));
        Make(new Vector3(8f, 0f, 0f));

        Assert.Same(near, ComponentHelper.GetNearest<SphereCollider>(Vector3.zero));
        Assert.Null(ComponentHelper.GetNearest<CapsuleCollider>(Vector3.zero));
    }

    [Fact]
    public void SwitchingCollidersRenderersAndSingleComponents()
    {
        var go = new GameObject("a");
        var child = new GameObject("child");
        child.transform.SetParent(go.transform, false);
        BoxCollider box = go.AddComponent<BoxCollider>();
        CircleCollider2D circle = child.AddComponent<CircleCollider2D>();

        // Affects 3D colliders only, so the 2D circle on the child stays enabled until the generic
        // call names its type.
        ComponentHelper.EnableCollidersInChildren(go, false);
        Assert.False(box.enabled);
        Assert.True(circle.enabled);
        ComponentHelper.EnableComponentsInChildren<Collider2D>(go, false);
        Assert.False(circle.enabled);
        ComponentHelper.EnableComponent(box, true);
        Assert.True(box.enabled);
        // No assertion follows: a transform and null pass as long as neither call throws.
        ComponentHelper.EnableComponent(go.transform, false);
        ComponentHelper.EnableComponent(null, false);
    }
}
