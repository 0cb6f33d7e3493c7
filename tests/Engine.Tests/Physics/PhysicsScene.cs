using Engine.Mathematics;
using Engine.Objects;
using Engine.Runtime;

namespace Engine.Tests.Physics;

// Inside Engine.* the bare name would bind to the Engine.Physics namespace.
using Physics = Engine.Physics.Physics;
using Physics2D = Engine.Physics.Physics2D;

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
