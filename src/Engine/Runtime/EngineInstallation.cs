using Engine.Animations;
using Engine.Audio;
using Engine.Content;
using Engine.Navigation;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Runtime;

/// <summary>
/// Everything the engine registers, in order. It runs once per process: from
/// <see cref="EngineHost.Initialize"/>, or earlier from a registry a game uses before starting the engine.
/// A registry remembers what this put in it, and its reset goes back to exactly that.
/// </summary>
internal static class EngineInstallation
{
    private static readonly Lock Gate = new();
    private static volatile bool installed;

    internal static void EnsureInstalled()
    {
        if (installed) return;
        lock (Gate)
        {
            if (installed) return;
            Install();
            installed = true;
        }
    }

    private static void Install()
    {
        // 1. Component types scene and template files may name. Engine types come before any game type,
        //    so a game class with the same simple name is only reachable by its full name.
        foreach (Type type in new[]
                 {
                     typeof(Camera), typeof(Light), typeof(MeshFilter), typeof(MeshRenderer), typeof(SpriteRenderer), typeof(LineRenderer), typeof(Particles.ParticleSystem),
                     typeof(AudioSource), typeof(AudioListener),
                     typeof(BoxCollider), typeof(SphereCollider), typeof(CapsuleCollider), typeof(MeshCollider),
                     typeof(Rigidbody), typeof(CharacterController),
                     typeof(BoxCollider2D), typeof(CircleCollider2D), typeof(Rigidbody2D),
                     typeof(Animation), typeof(Animator),
                     typeof(UI.RectTransform), typeof(UI.Canvas), typeof(UI.Image), typeof(UI.Text), typeof(UI.Shadow),
                     typeof(UI.Outline), typeof(UI.Mask), typeof(UI.RectMask2D), typeof(UI.CanvasGroup),
                     typeof(UI.Button), typeof(UI.Toggle), typeof(UI.Slider), typeof(UI.Scrollbar), typeof(UI.InputField), typeof(UI.ScrollRect),
                     typeof(UI.EventSystems.EventSystem), typeof(UI.EventSystems.StandaloneInputModule),
                     typeof(NavMeshSurface), typeof(NavMeshModifierVolume), typeof(NavMeshAgent),
                 })
        {
            ComponentRegistry.RegisterEngineType(type);
        }

        // 2. Asset kinds beyond the loader's built-in ones: templates are assets like any other,
        //    Assets.Load<GameObject>("Prefabs/X.prefab.json"); so are clips (".anim.json") and controllers (".controller.json").
        Assets.RegisterEngineLoader<GameObject>(SceneAssets.ReadTemplate);
        Assets.RegisterEngineLoader<AnimationClip>(AnimationFiles.ReadClip);
        Assets.RegisterEngineLoader<AnimatorController>(AnimatorControllerFile.Read);
        Assets.RegisterEngineLoader<Content.RenderTexture>(Content.RenderTextureFile.Read);
    }
}
