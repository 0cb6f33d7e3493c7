/*
 * Guards the rule that the engine's static state is either cleared by a reset or listed as kept.
 * Two tests scan the engine assembly by reflection and compare what they find with the EngineState
 * tables, so a new static field or Reset method that is not listed fails here. Another changes as
 * much state as it can through Dirty, resets, and compares StateProbe's description with one taken
 * in a FreshEngine copy. The rest check what Initialize keeps and what a game may do before
 * start-up. Since this state is shared by the whole process, the engine is reset before and after
 * each test.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Animations;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Navigation;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scenes;
using Engine.Storage;
using Engine.Tests.Content;
using Engine.Timing;

// Inside the namespace so the types win over the namespaces of the same names.
using Assets = Engine.Content.Assets;
using Cursor = Engine.InputSystem.Cursor;
using CursorLockMode = Engine.InputSystem.CursorLockMode;
using Font = Engine.Content.Font;
using GUI = Engine.ImmediateGUI.GUI;
using Input = Engine.InputSystem.Input;
using KeyCode = Engine.InputSystem.KeyCode;
using Physics = Engine.PhysicsSystem.Physics;

namespace Engine.Tests.Runtime;

public sealed class EngineStateTests : IDisposable
{
    private static readonly Assembly EngineAssembly = typeof(EngineHost).Assembly;

    // A plain folder, not the shared fixture: these tests reset and compare the very state the fixture sets up.
    private readonly TestFolder project = TestFolder.Create("engine-state");

    /// <summary>
    /// xUnit builds a new instance for each test, so each one starts from a reset engine whatever
    /// ran before it.
    /// </summary>
    public EngineStateTests() => EngineHost.Reset();

    public void Dispose()
    {
        EngineHost.Reset();
        project.Dispose();
    }

    /// <summary>
    /// Joins both tables: the state of a run, which Initialize clears too, and what the host sets
    /// up, which outlives Initialize and goes only with Reset.
    /// </summary>
    private static IEnumerable<Type> ResetOwners => EngineState.Run.Concat(EngineState.SetUp).Select(e => e.Owner);

    [Fact]
    public void EveryStaticResetMethodBelongsToAnOwnerTheLayersResetReaches()
    {
        // Matches by name prefix at any visibility. DeclaredOnly credits a method to the type that
        // declares it, and EngineState is left out because it holds the tables and is not an entry
        // in them.
        var resets = EngineTypes()
            .Where(t => t != typeof(EngineState))
            .SelectMany(t => t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(m => m.Name.StartsWith("Reset", StringComparison.Ordinal))
            .ToList();

        // Proves that the scan finds something; with an empty list the next assertion would pass
        // without checking anything.
        Assert.Contains(resets, m => m.DeclaringType == typeof(RealClock));
        // Compares names instead of a count, so a failure prints the methods whose owner is
        // missing from the tables.
        Assert.Empty(resets.Where(m => !ResetOwners.Contains(m.DeclaringType)).Select(m => m.DeclaringType!.FullName + "." + m.Name));
    }

    [Fact]
    public void EveryOwnerOfStaticStateIsResetOrKeptForAReason()
    {
        var listed = ResetOwners.Concat(EngineState.Kept.Select(k => k.Owner)).ToHashSet();
        var owners = EngineTypes().Where(t => t != typeof(EngineState) && HoldsStaticState(t)).ToList();

        // GUI is known to hold static state, so this fails if the field filter stops matching.
        Assert.Contains(typeof(GUI), owners);
        Assert.Empty(owners.Where(t => !listed.Contains(t)).Select(t => t.FullName));
        // Keeps the Kept table honest: an entry fails if its type is also reset, or if it no
        // longer holds static state.
        Assert.Empty(EngineState.Kept.Where(k => ResetOwners.Contains(k.Owner) || !owners.Contains(k.Owner)).Select(k => k.Owner.FullName));
    }

    [Fact]
    public void AfterTheResetADirtiedEngineEqualsAFreshlyStartedOne()
    {
        // The description is made inside the fresh copy and returns as strings, since objects of
        // that copy have types of their own that would not match the ones here.
        string[] fresh = FreshEngine.Call<string[]>(typeof(StateProbe), nameof(StateProbe.Read));

        Dirty();
        // Lines pair up by position, as both copies walk the same tables and fields in the same
        // order. The text before the first dot is the owner, so a differing "Time.timeScale = 0.5"
        // yields "Time".
        var dirtied = fresh.Zip(StateProbe.Read()).Where(p => p.First != p.Second).Select(p => p.First[..p.First.IndexOf('.')]).ToHashSet();
        // Each owner named here must differ from the fresh state, though more may. Without this, a
        // reset that misses an owner could go unnoticed because Dirty never changed it.
        Assert.Superset(
            new HashSet<string>
            {
                "EngineHost", "World", "SceneManager", "Camera", "Renderer", "Light", "AnimationWorld", "Physics", "Physics2D", "LayerMask", "Time", "Screen",
                "Input",
                "Cursor", "GUI", "GUIEvent", "Assets", "AudioListener", "Application", "ComponentRegistry", "SceneAssets", "AppFolders",
                "Preferences", "RealClock", "Log", "NavMesh", "DebugDrawing",
            },
            dirtied);

        EngineHost.Reset();

        Assert.Equal(fresh, StateProbe.Read());
    }

    [Fact]
    public void InitializeClearsTheRunButKeepsWhatTheHostSetUp()
    {
        var stopped = new StoppedClock();
        Func<Type, string, EngineObject> resolver = (_, _) => throw new InvalidOperationException();
        // From here to the loader registration are things a host sets up, which must survive
        // Initialize; the layer name, GUI color and audio pause after them belong to a run and
        // must not.
        AppFolders.DataHome = project.Combine("data");
        Preferences.FilePath = project.Combine("prefs.json");
        RealClock.Provider = stopped;
        SceneAssets.Resolver = resolver;
        ComponentRegistry.Register<Marker>();
        Assets.RegisterLoader<TestAsset>((_, relative, _) => new TestAsset { Source = relative });
        LayerMask.SetLayerName(8, "Water");
        GUI.color = Color.red;
        AudioListener.pause = true;

        EngineHost.Initialize(new HeadlessBackend(), project.Path);

        Assert.Equal(project.Combine("data"), AppFolders.DataHome);
        Assert.Equal(project.Combine("prefs.json"), Preferences.FilePath);
        Assert.Same(stopped, RealClock.Provider);
        Assert.Same(resolver, SceneAssets.Resolver);
        Assert.Equal(typeof(Marker), ComponentRegistry.Resolve(nameof(Marker)));
        // The loader ignores the file's content and hands back the relative path, so an empty file
        // will do, and a matching Source shows that the registration survived.
        File.WriteAllText(project.Combine("thing.test"), "");
        Assert.Equal("thing.test", Assets.Load<TestAsset>("thing.test").Source);

        Assert.Equal("", LayerMask.LayerToName(8));
        Assert.Equal(Color.white, GUI.color);
        Assert.False(AudioListener.pause);
    }

    [Fact]
    public void InAFreshProcessAGameMayRegisterAndLoadTemplatesBeforeStartingTheEngine()
    {
        Directory.CreateDirectory(project.Combine("Prefabs"));
        File.WriteAllText(project.Combine("Prefabs", "Crate.prefab.json"), """{ "name": "Crate", "components": [ { "type": "BoxCollider" } ] }""");

        // The constructor's reset has already touched the engine in this process, so start-up
        // order can only be tried in a new copy. Plain strings cross over: the folder path in, the
        // facts out.
        string[] facts = FreshEngine.Call<string[]>(typeof(FreshStart), nameof(FreshStart.RegisterThenStart), project.Path);

        // The facts come in the order FreshStart adds them. The bare name Camera stays with the
        // engine although the game registers its own, which is reached by full name.
        Assert.Equal(
        [
            "template Crate with BoxCollider",
            "Camera is Engine.Rendering.Camera",
            "Engine.Tests.Runtime.Game.Camera is Engine.Tests.Runtime.Game.Camera",
            "after start Marker is Engine.Tests.Runtime.EngineStateTests+Marker",
            "after reset Marker is null",
        ], facts);
    }

    /// <summary>
    /// Changes state in every owner the test lists. The order matters: Initialize clears run state,
    /// so it has to come before the changes, and the two frames need the scene and input in place.
    /// </summary>
    private void Dirty()
    {
        Directory.CreateDirectory(project.Combine("Fonts"));
        File.WriteAllBytes(project.Combine("Fonts", "Main.ttf"), [0, 1, 0, 0]);
        var backend = new HeadlessBackend(640, 480, 0.1);
        EngineHost.Initialize(backend, project.Path);

        ComponentRegistry.Register<Marker>();
        Assets.RegisterLoader<TestAsset>((_, relative, _) => new TestAsset { Source = relative });
        Assets.Backend = new RecordingAssetBackend();
        Assets.Load<Font>("Fonts/Main.ttf");
        SceneAssets.Resolver = (_, _) => throw new InvalidOperationException();
        AppFolders.AppName = "Dirty";
        AppFolders.DataHome = project.Combine("data");
        AppFolders.ConfigHome = project.Combine("config");
        Preferences.FilePath = project.Combine("prefs.json");
        Preferences.SetInt("volume", 3);
        RealClock.Provider = new StoppedClock();
        Log.Sink = new CapturingLogSink();
        LayerMask.SetLayerName(8, "Water");
        AudioListener.pause = true;
        Physics.queriesHitTriggers = false;
        Physics.gravity = new Vector3(0, -5, 0);
        Time.fixedDeltaTime = 0.025f;
        Physics2D.queriesStartInColliders = false;
        Physics2D.gravity = new Vector2(0f, -1f);
        SceneManager.sceneLoaded += (_, _) => { };
        Screen.resized += (_, _) => { };
        SceneManager.CreateScene("Extra");

        new GameObject("cam", typeof(Camera), typeof(Light));
        // Placed on the z axis so that the ray cast below from the origin along forward has
        // something to hit.
        GameObject.CreatePrimitive(PrimitiveType.Cube).AddComponent<BoxCollider>().transform.position = new Vector3(0, 0, 5);
        new GameObject("marker").AddComponent<Marker>();
        var falling = new GameObject("falling", typeof(SphereCollider));
        falling.transform.position = new Vector3(0, 1.2f, 5);
        falling.AddComponent<Rigidbody>();
        new GameObject("zone", typeof(SphereCollider)).GetComponent<SphereCollider>()!.isTrigger = true;
        new GameObject("walking", typeof(CharacterController)).GetComponent<CharacterController>()!.Move(Vector3.forward);
        var clip = new AnimationClip { name = "Spin", wrapMode = WrapMode.Loop };
        clip.SetCurve("", "localEulerAngles.y", AnimationCurve.Linear(0f, 0f, 1f, 360f));
        new GameObject("spinner").AddComponent<Animation>().clip = clip;
        Assert.True(Physics.Raycast(Vector3.zero, Vector3.forward));
        new GameObject("falling ball", typeof(CircleCollider2D), typeof(Rigidbody2D));
        new GameObject("floor", typeof(BoxCollider2D)).transform.position = new Vector3(0f, -0.9f, 0f);
        Physics2D.Simulate(0.02f);
        Assert.True(new GameObject("surface").AddComponent<NavMeshSurface>().BuildNavMesh());
        new GameObject("walker").AddComponent<NavMeshAgent>();
        DebugDrawing.enabled = true;

        backend.ScriptedInput.Press(KeyCode.Space);
        backend.ScriptedInput.MousePosition = new Vector2(10, 20);
        Input.simulateTouchesWithMouse = false;
        Cursor.visible = false;
        Cursor.lockState = CursorLockMode.Locked;
        Time.timeScale = 0.5f;
        Time.maximumDeltaTime = 0.05f;
        EngineHost.RunFrame();
        EngineHost.RunFrame();

        // Set after the last frame, so nothing a frame does can overwrite these values before the
        // probe reads them.
        GUI.color = Color.red;
        GUI.depth = 3;
        GUI.enabled = false;
        GUI.matrix = Matrix4x4.Scale(new Vector3(2, 2, 1));
        GUI.skin = Engine.Content.GUISkin.CreateDefault();
        GUI.Label(new Rect(0, 0, 100, 20), "dirty");
        Application.Quit();
    }

    /// <summary>
    /// Leaves out types marked as generated, such as closure classes, whose static fields only
    /// cache lambdas. GetTypes returns nested types too, so they are covered.
    /// </summary>
    private static IEnumerable<Type> EngineTypes() =>
        EngineAssembly.GetTypes().Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)));

    /// <summary>A static field that can change: not read-only, or read-only but holding a mutable object.</summary>
    private static bool HoldsStaticState(Type type) =>
        type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Any(f => !f.IsLiteral && (!f.IsInitOnly || !(f.FieldType.IsValueType || f.FieldType == typeof(string) || typeof(Delegate).IsAssignableFrom(f.FieldType))));

    /// <summary>
    /// Public because FreshStart registers it as well. Being nested, its full name has a plus sign
    /// before Marker, as the expected facts show.
    /// </summary>
    public sealed class Marker : Behaviour
    {
        protected override void Update()
        {
        }
    }

    /// <summary>
    /// Differs from the system clock both in identity and in its fixed time, so a kept or replaced
    /// provider can be told apart.
    /// </summary>
    private sealed class StoppedClock : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);
    }
}
