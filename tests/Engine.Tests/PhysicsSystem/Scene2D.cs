/*
 * Builds 2D physics objects in code and steps the simulation by hand, so a test decides how much
 * time passes. Box and Ball give a GameObject a collider and a Rigidbody2D and return the body,
 * while StaticBox and StaticCircle add the collider alone and return that. A test places its
 * objects, advances them with Run or RunFor, then reads a result through Position and checks it
 * with Near.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;

// Inside Engine.* the bare name would bind to the Engine.PhysicsSystem namespace.
using Physics2D = Engine.PhysicsSystem.Physics2D;

namespace Engine.Tests.PhysicsSystem;

/// <summary>Small 2D worlds built in code, stepped at the engine's fixed step.</summary>
internal static class Scene2D
{
    public const float Step = 0.02f;

    public static void Run(int steps)
    {
        for (int i = 0; i < steps; i++) Physics2D.Simulate(Step);
    }

    /// <summary>
    /// Rounds to the nearest whole step, because a float quotient that lands just under an integer
    /// would lose a step if cut off: 0.5 s gives 25 steps. Less than half a step, such as 0.009 s,
    /// runs none.
    /// </summary>
    public static void RunFor(float seconds) => Run((int)MathF.Round(seconds / Step));

    public static Rigidbody2D Box(string name, Vector2 position, Vector2 size, float mass = 1f)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(position.x, position.y, 0f);
        go.AddComponent<BoxCollider2D>().size = size;
        Rigidbody2D body = go.AddComponent<Rigidbody2D>();
        body.mass = mass;
        return body;
    }

    public static Rigidbody2D Ball(string name, Vector2 position, float radius, float mass = 1f)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(position.x, position.y, 0f);
        go.AddComponent<CircleCollider2D>().radius = radius;
        Rigidbody2D body = go.AddComponent<Rigidbody2D>();
        body.mass = mass;
        return body;
    }

    /// <summary>
    /// Without a Rigidbody2D there is no body to hand back, so the collider is returned.
    /// </summary>
    public static BoxCollider2D StaticBox(string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(position.x, position.y, 0f);
        BoxCollider2D box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        return box;
    }

    public static CircleCollider2D StaticCircle(string name, Vector2 position, float radius)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(position.x, position.y, 0f);
        CircleCollider2D circle = go.AddComponent<CircleCollider2D>();
        circle.radius = radius;
        return circle;
    }

    /// <summary>
    /// Drops z, which the builders above set to 0.
    /// </summary>
    public static Vector2 Position(Component c) => new(c.transform.position.x, c.transform.position.y);

    /// <summary>Equal within the tolerance on each axis.</summary>
    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-4f)
    {
        Assert.Equal(expected.x, actual.x, tolerance);
        Assert.Equal(expected.y, actual.y, tolerance);
    }
}
