using Engine.Scenes;

namespace GameScripts.Services;

/// <summary>Background loads through the engine's scene manager.</summary>
public sealed class EngineSceneLoader : ISceneLoader
{
    public static readonly EngineSceneLoader Instance = new();

    public ISceneLoad Load(string sceneName, bool allowActivation)
    {
        // A name that cannot load is told now, not after counting up to a load that never comes.
        if (!SceneManager.CanLoadScene(sceneName, out string reason))
        {
            return new Failed("scene '" + sceneName + "' cannot be loaded: " + reason);
        }
        AsyncOperation operation = SceneManager.LoadSceneAsync(sceneName, LoadSceneMode.Single);
        operation.allowSceneActivation = allowActivation;
        return new Running(sceneName, operation);
    }

    private sealed class Running(string sceneName, AsyncOperation operation) : ISceneLoad
    {
        public float Progress => operation.progress;

        public bool IsDone => operation.isDone;

        public bool AllowSceneActivation
        {
            get => operation.allowSceneActivation;
            set => operation.allowSceneActivation = value;
        }

        // A successful load replaces the loading scene, and whoever asks with it; one still asking after the end failed.
        public string? Failure => operation.isDone && !SceneManager.GetSceneByName(sceneName).isLoaded
            ? "scene '" + sceneName + "' could not be built from its file (the log names the fault)"
            : null;
    }

    private sealed class Failed(string failure) : ISceneLoad
    {
        public float Progress => 0f;

        public bool IsDone => true;

        public bool AllowSceneActivation { get; set; }

        public string? Failure => failure;
    }
}
