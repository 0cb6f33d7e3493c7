using System.Runtime.CompilerServices;
using Engine.Objects;

namespace Engine.PhysicsSystem;

/// <summary>Lists the colliders among the engine's component types so that scene files can place them.</summary>
internal static class PhysicsComponentTypes
{
#pragma warning disable CA2255 // The engine's own registry must know its colliders before any scene loads.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
    {
        foreach (Type type in new[]
                 {
                     typeof(BoxCollider), typeof(SphereCollider), typeof(CapsuleCollider), typeof(MeshCollider),
                     typeof(BoxCollider2D), typeof(CircleCollider2D),
                 })
        {
            ComponentRegistry.RegisterEngineType(type);
        }
    }
}
