/*
 * Each helper creates a new object, places it, then adds its collider, so a test gets a ready part
 * from one call. Box and Ball also add a Rigidbody and return it; Floor and Static return the
 * collider of an object that has no body.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;

namespace Engine.Tests.PhysicsSystem;

/// <summary>Builds simulation scenes in code: floors, boxes and balls, with or without bodies.</summary>
internal static class BodyScene
{
    public static BoxCollider Floor(float top = 0f, float size = 40f, float thickness = 1f, string name = "floor")
    {
        var go = new GameObject(name);
        // The box is centred on its object, so the centre sits half a thickness below the wanted
        // top: top 0 and thickness 1 give y = -0.5.
        go.transform.position = new Vector3(0f, top - thickness / 2f, 0f);
        BoxCollider box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(size, thickness, size);
        return box;
    }

    public static Rigidbody Box(Vector3 position, float size = 1f, float mass = 1f, string name = "box")
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.AddComponent<BoxCollider>().size = Vector3.one * size;
        Rigidbody body = go.AddComponent<Rigidbody>();
        body.mass = mass;
        return body;
    }

    public static Rigidbody Ball(Vector3 position, float radius = 0.5f, float mass = 1f, string name = "ball")
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.AddComponent<SphereCollider>().radius = radius;
        Rigidbody body = go.AddComponent<Rigidbody>();
        body.mass = mass;
        return body;
    }

    public static T Static<T>(Vector3 position, string name) where T : Collider
    {
        var go = new GameObject(name);
        go.transform.position = position;
        return go.AddComponent<T>();
    }
}
