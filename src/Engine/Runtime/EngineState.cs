using Engine.Animations;
using Engine.Audio;
using Engine.Content;
using Engine.Diagnostics;
using Engine.ImmediateGUI;
using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Navigation;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Storage;
using Engine.Timing;

namespace Engine.Runtime;

/// <summary>
/// Every owner of the engine's static state, with the reset that brings it back to a fresh start.
/// A subsystem that keeps static state adds its line here; the engine's tests find by reflection
/// any owner or reset method that is missing.
/// </summary>
internal static class EngineState
{
    /// <summary>The state of one run: cleared by every <see cref="EngineHost.Initialize"/> and by <see cref="EngineHost.Reset"/>, in this order.</summary>
    internal static readonly (Type Owner, Action Reset)[] Run =
    [
        (typeof(EngineHost), EngineHost.ResetHost),
        (typeof(World), World.Reset),
        (typeof(SceneManager), SceneManager.Reset),
        (typeof(Camera), static () => Camera.Live.Clear()),
        (typeof(Renderer), static () => Renderer.Live.Clear()),
        (typeof(Light), static () => Light.Live.Clear()),
        (typeof(UI.Canvas), static () => UI.Canvas.Live.Clear()),
        (typeof(UI.UICanvases), UI.UICanvases.Reset),
        (typeof(UI.EventSystems.EventSystem), UI.EventSystems.EventSystem.Reset),
        (typeof(AnimationWorld), AnimationWorld.Reset),
        (typeof(Physics), Physics.Reset),
        (typeof(Physics2D), Physics2D.Reset),
        (typeof(NavMesh), NavMesh.Reset),
        (typeof(NavMeshCache), NavMeshCache.Reset),
        (typeof(LayerMask), LayerMask.ResetNames),
        (typeof(Time), Time.Reset),
        (typeof(Screen), Screen.Reset),
        (typeof(Input), Input.Reset),
        (typeof(Cursor), Cursor.Reset),
        (typeof(GUI), GUI.Reset),
        (typeof(TextLayoutCache), TextLayoutCache.Reset),
        (typeof(GUIEvent), static () => GUIEvent.current.Reset()),
        (typeof(Assets), Assets.Reset),
        (typeof(AudioListener), AudioListener.Reset),
        (typeof(AudioSource), static () => AudioSource.Live.Clear()),
        (typeof(Particles.ParticleSystem), static () => Particles.ParticleSystem.LiveSystems.Clear()),
        (typeof(Application), Application.Reset),
    ];

    /// <summary>
    /// What a host or a game sets up before starting the engine (registrations, folders, the log): kept by
    /// <see cref="EngineHost.Initialize"/>, cleared by <see cref="EngineHost.Reset"/> after the run state.
    /// </summary>
    internal static readonly (Type Owner, Action Reset)[] SetUp =
    [
        (typeof(ComponentRegistry), ComponentRegistry.Reset),
        (typeof(Assets), Assets.ResetLoaders),
        (typeof(SceneAssets), SceneAssets.Reset),
        (typeof(AppFolders), AppFolders.Reset),
        (typeof(Preferences), Preferences.Reset),
        (typeof(SafeFileWriter), SafeFileWriter.Reset),
        (typeof(RealClock), RealClock.Reset),
        (typeof(Log), Log.Reset),
        (typeof(DebugDrawing), DebugDrawing.Reset),
    ];

    /// <summary>Static state that no reset touches, and why.</summary>
    internal static readonly (Type Owner, string Reason)[] Kept =
    [
        (typeof(EngineObject), "instance ids keep rising, so a new object never takes the id of one still referenced"),
        (typeof(SceneData), "scene handles keep rising, for the same reason"),
        (typeof(Transform), "pose and hierarchy stamps keep rising: physics worlds compare them with the last ones they saw"),
        (typeof(EngineRandom), "seeded from the clock when the process starts; games and tests seed it themselves"),
        (typeof(EngineInstallation), "runs once per process; the registries' resets go back to what it registered"),
        (typeof(BehaviourCallbacks), "a cache of what each type overrides, the same in every run"),
        (typeof(ObjectCloner), "a cache of each type's copied fields, the same in every run"),
        (typeof(NamedMessages), "a cache of each type's message receivers, the same in every run"),
        (typeof(ComponentFieldTables), "a cache of each assembly's generated scene field setters, the same in every run; its reflection-only switch is set only for the length of one build"),
        (typeof(PrimitiveMeshes), "the built-in meshes, built once"),
        (typeof(Texture2D), "the built-in white texture"),
        (typeof(GUIContent), "the shared empty content"),
        (typeof(GUIStyle), "scratch lines that every measurement fills anew"),
        (typeof(HeadlessAssetBackend), "a shared instance without state"),
        (typeof(FixedAdvanceFontMetrics), "the shared headless measure, without state"),
        (typeof(AssetLoader), "constant tables of file extensions"),
        (typeof(AnimatedProperty), "the constant table of the property names clips may animate"),
        (typeof(NavMeshDebugLines), "a scratch corner buffer that every frame fills anew"),
        (typeof(RenderVisibility), "view stamps keep rising, so a renderer's kept visibility never matches the views of a later run"),
        (typeof(Particles.ParticleStorePool), "idle particle stores: a taken one's old particles lie beyond its emitter's count and are never read"),
    ];

    /// <summary>Clears the run state; what the host and the game set up stays.</summary>
    internal static void ResetRun()
    {
        foreach ((Type _, Action reset) in Run) reset();
    }

    /// <summary>Back to a fresh start: the run state, then everything set up, registries back to the engine's own entries.</summary>
    internal static void ResetAll()
    {
        ResetRun();
        foreach ((Type _, Action reset) in SetUp) reset();
    }
}
