using Benchmarks.Shared;
using Engine.Objects;
using Engine.Runtime;
using Engine.Scenes;
using Game.Hosting;
using GameScripts;
using GameScripts.Loading;
using GameScripts.Services;

namespace Benchmarks.Game;

/// <summary>
/// Engine frames of the sample's own game scripts: the loading screen's bar and the animated loading screen over a
/// load held part way (the percent and the animation frame as they come), and the world map dragged by the pointer
/// to and fro over its map and buttons.
/// </summary>
public sealed class GameScriptsScenario : IDisposable
{
    private readonly HeldLoad load = new();
    private readonly bool dragging;
    private int dragStep;

    public GameScriptsScenario(string sceneName)
    {
        Backend = new HeadlessBackend(1280, 720, 1.0 / 60.0);
        EngineHost.Initialize(Backend, StartupProjects.SampleFolder());
        GameComponents.Register();
        HalvexFramework.RunServices.Install(new GameScriptsModule(static _ => null));
        GameServices.Running.Scenes = load;
        SceneManager.LoadScene(sceneName);
        if (sceneName == MainMenuCalls.LoadingScene)
        {
            // The animated screen beside the bar, both over the same held load.
            new GameObject("Animation").AddComponent<AsyncSceneLoading>().animations = [new Engine.Content.Texture2D(4, 4), new Engine.Content.Texture2D(4, 4)];
        }
        else
        {
            dragging = true;
            Backend.ScriptedInput.MoveMouse(700f, 400f);
            Backend.ScriptedInput.PressMouseButton(0);
        }
        for (int i = 0; i < 120; i++)
        {
            Frame();
        }
    }

    public HeadlessBackend Backend { get; }

    /// <summary>The load's progress; the bar counts up to it one percent a frame.</summary>
    public float Progress
    {
        get => load.Progress;
        set => load.Progress = value;
    }

    /// <summary>
    /// One engine frame; on the world map a frame of the drag, the pointer moving 8 pixels a frame back and forth over
    /// the map and the buttons.
    /// </summary>
    public void Frame()
    {
        if (!dragging)
        {
            EngineHost.RunFrame();
            return;
        }
        dragStep = (dragStep + 1) % 160;
        float x = dragStep < 80 ? 700f - dragStep * 8f : 60f + (dragStep - 80) * 8f;
        Backend.ScriptedInput.MoveMouse(x, 400f + (dragStep % 2) * 4f);
        EngineHost.RunFrame();
    }

    public void Dispose()
    {
        // The services outlive the engine's reset: the next run must not load through the held load.
        GameServices.Running.Scenes = EngineSceneLoader.Instance;
        EngineHost.Reset();
    }

    private sealed class HeldLoad : ISceneLoad, ISceneLoader
    {
        public float Progress { get; set; } = 0.45f;

        public bool IsDone => false;

        public bool AllowSceneActivation { get; set; }

        public string? Failure => null;

        public ISceneLoad Load(string sceneName, bool allowActivation) => this;
    }
}
