using Engine.Diagnostics;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Runtime;

// Inside the namespace so the type wins over the namespace of the same name.
using Assets = Engine.Content.Assets;

namespace Engine.Tests.Runtime;
/// <summary>What a game does before and at start-up, run inside a <see cref="FreshEngine"/>; answers in plain text.</summary>
public static class FreshStart
{
    public static string[] RegisterThenStart(string projectFolder)
    {
        var facts = new List<string>();
        using CapturedLog log = Log.Capture();

        // Nothing has touched the engine host or the component registry yet.
        Assets.Initialize(projectFolder);
        GameObject crate = Assets.Load<GameObject>("Prefabs/Crate.prefab.json");
        facts.Add("template " + crate.name + (crate.GetComponent<BoxCollider>() is null ? " without" : " with") + " BoxCollider");

        ComponentRegistry.Register<Game.Camera>();
        ComponentRegistry.Register<EngineStateTests.Marker>();
        facts.Add("Camera is " + Name(ComponentRegistry.Resolve("Camera")));
        facts.Add(typeof(Game.Camera).FullName + " is " + Name(ComponentRegistry.Resolve(typeof(Game.Camera).FullName!)));

        EngineHost.Initialize(new HeadlessBackend(), projectFolder);
        facts.Add("after start Marker is " + Name(ComponentRegistry.Resolve(nameof(EngineStateTests.Marker))));
        EngineHost.Reset();
        facts.Add("after reset Marker is " + Name(ComponentRegistry.Resolve(nameof(EngineStateTests.Marker))));
        return facts.ToArray();
    }

    private static string Name(Type? type) => type?.FullName ?? "null";
}
