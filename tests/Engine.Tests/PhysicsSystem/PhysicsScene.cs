using Engine.Mathematics;
using Engine.Objects;
using Engine.Runtime;

// Inside Engine.* the bare name would bind to the Engine.PhysicsSystem namespace.
using Physics = Engine.PhysicsSystem.Physics;
using Physics2D = Engine.PhysicsSystem.Physics2D;

namespace Engine.Tests.PhysicsSystem;
/// <summary>Builds small physics scenes in code; <see cref="Reset"/> clears the scene in the middle of a test.</summary>
internal static class PhysicsScene
{
    public static void Reset()
    {
        EngineHost.Reset();
        Physics.Reset();
        Physics2D.Reset();
    }

    public static T Add<T>(string name, Vector3 position) where T : Component
    {
        var go = new GameObject(name);
        go.transform.position = position;
        return go.AddComponent<T>();
    }
}
