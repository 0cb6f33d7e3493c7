/*
 * Pins down how ComponentHelper finds, adds and switches components, both by type argument and by
 * type name. Each test builds its own small hierarchy and places components so that a wrong search
 * order or a missing filter changes the result. Calls by name have an extra rule: they reach
 * registered component types and refuse other names with null, even if such a component is
 * present. The nearest search is given only a position, so objects left over in the scene could
 * change its result.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests;

public class ComponentHelperTests : HeadlessEngine
{
    // Not registered: data naming it must not reach it.
    public sealed class SecretComponent : Behaviour
    {
    }

    [Fact]
    public void Alive_means_not_null_and_not_destroyed_for_engine_objects_only()
    {
        var go = new GameObject("a");
        Assert.True(ComponentHelper.IsAlive(go));
        // An object that is not an engine object cannot be destroyed, so not being null is enough.
        Assert.True(ComponentHelper.IsAlive("plain object"));
        Assert.False(ComponentHelper.IsAlive(null));
        // Destroys at once, not at the end of the frame. The variable still refers to an object
        // afterwards, so IsAlive has to look further than the reference.
        EngineObject.DestroyImmediate(go);
        Assert.False(ComponentHelper.IsAlive(go));
    }

    [Fact]
    public void Get_adds_the_component_once()
    {
        var go = new GameObject("a");
        // The first call finds no collider and adds one; the second must return that one, and the
        // count below would show a second being added.
        SphereCollider first = ComponentHelper.Get<SphereCollider>(go)!;
        Assert.Same(first, ComponentHelper.Get<SphereCollider>(go));
        Assert.Single(go.GetComponents<SphereCollider>());
        // The cast chooses the overload for a single object, as Get also takes a list.
        Assert.Null(ComponentHelper.Get<SphereCollider>((GameObject?)null));
    }

    [Fact]
    public void Lists_are_searched_in_order_and_children_after_the_object_itself()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        var child = new GameObject("child");
        child.transform.SetParent(b.transform, false);
        // The child's collider is made before its parent's, so the order expected below cannot
        // come from the order of creation.
        BoxCollider onChild = child.AddComponent<BoxCollider>();
        BoxCollider onB = b.AddComponent<BoxCollider>();
        // The null entry and the object without a collider must both be passed over.
        var list = new List<GameObject?> { null, a, b };

        Assert.Same(onB, ComponentHelper.Get<BoxCollider>(list));
        Assert.Equal(new[] { onB }, ComponentHelper.GetAll<BoxCollider>(list));
        Assert.Equal(new[] { onB, onChild }, ComponentHelper.GetAllInChildren<BoxCollider>(list));
        Assert.Same(onB, ComponentHelper.GetInChildren<BoxCollider>(b));
        // The order of the list beats the hierarchy: the child is listed first, so its collider
        // wins over its parent's.
        Assert.Same(onChild, ComponentHelper.GetInChildren<BoxCollider>(new List<GameObject?> { child, b }));
        // A null list gives an empty result, whereas a refused name in the next test gives null.
        Assert.Empty(ComponentHelper.GetAll<BoxCollider>(null));
    }

    [Fact]
    public void Names_resolve_only_to_registered_component_types()
    {
        var go = new GameObject("a");
        // Really attached, so a null result below means the name was refused, not that the
        // component was missing.
        go.AddComponent<SecretComponent>();
        var child = new GameObject("child");
        child.transform.SetParent(go.transform, false);
        SphereCollider sphere = child.AddComponent<SphereCollider>();

        Assert.Same(sphere, ComponentHelper.GetInChildren(go, "SphereCollider"));
        // The sphere sits on the child, and Get looks at the object alone.
        Assert.Null(ComponentHelper.Get(go, "SphereCollider"));
        // The full type name works as well as the short one.
        Assert.Equal(new Component[] { sphere }, ComponentHelper.GetAllInChildren(go, "Engine.PhysicsSystem.SphereCollider"));
        Assert.IsType<BoxCollider>(ComponentHelper.Add(go, "BoxCollider"));

        // Includes the unregistered type by short and by full name, a type that is no component,
        // and Transform, which the object does have.
        foreach (string name in new[] { "SecretComponent", typeof(SecretComponent).FullName!, "System.String", "Transform", "" })
        {
            Assert.Null(ComponentHelper.Get(go, name));
            Assert.Null(ComponentHelper.GetInChildren(go, name));
            Assert.Null(ComponentHelper.GetAllInChildren(go, name));
            Assert.Null(ComponentHelper.Add(go, name));
        }
        // Still the one attached above, so Add did not slip in another.
        Assert.Single(go.GetComponents<SecretComponent>());
    }

    [Fact]
    public void Nearest_component_is_an_enabled_one_on_an_active_object()
    {
        SphereCollider Make(Vector3 p)
        {
            var go = new GameObject("s");
            go.transform.position = p;
            return go.AddComponent<SphereCollider>();
        }
        // The spheres at 1 and 1.5 are both nearer than the expected one at 3. One is disabled and
        // the other sits on an inactive object, so ignoring either condition would return the
        // wrong sphere.
        SphereCollider disabled = Make(new Vector3(1f, 0f, 0f));
        disabled.enabled = false;
        SphereCollider inactive = Make(new Vector3(1.5f, 0f, 0f));
        inactive.gameObject.SetActive(false);
        SphereCollider near = Make(new Vector3(3f, 0f, 0f));
        // As far away as the expected sphere but created after it; the check below expects the
        // earlier one to win the tie.
        Make(new Vector3(-3f, 0f, 0f));
        Make(new Vector3(8f, 0f, 0f));

        Assert.Same(near, ComponentHelper.GetNearest<SphereCollider>(Vector3.zero));
        Assert.Null(ComponentHelper.GetNearest<CapsuleCollider>(Vector3.zero));
    }

    [Fact]
    public void Switching_colliders_renderers_and_single_components()
    {
        var go = new GameObject("a");
        var child = new GameObject("child");
        child.transform.SetParent(go.transform, false);
        BoxCollider box = go.AddComponent<BoxCollider>();
        CircleCollider2D circle = child.AddComponent<CircleCollider2D>();

        // Reaches 3D colliders only. The 2D collider on the child stays on until the next call
        // names its base type, Collider2D.
        ComponentHelper.EnableCollidersInChildren(go, false);
        Assert.False(box.enabled);
        Assert.True(circle.enabled);
        ComponentHelper.EnableComponentsInChildren<Collider2D>(go, false);
        Assert.False(circle.enabled);
        ComponentHelper.EnableComponent(box, true);
        Assert.True(box.enabled);
        // A transform has no enabled switch and null has nothing to switch; both calls must simply
        // return without throwing.
        ComponentHelper.EnableComponent(go.transform, false);
        ComponentHelper.EnableComponent(null, false);
    }
}
