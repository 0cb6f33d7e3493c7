namespace Engine.Scenes;

/// <summary>A scene load waiting for its turn: asked for during a frame, or running in the background.</summary>
internal sealed class PendingLoad
{
    public PendingLoad(string name, string file, LoadSceneMode mode, AsyncOperation? operation, Task<SceneDescription>? reading)
    {
        this.name = name;
        this.file = file;
        this.mode = mode;
        this.operation = operation;
        this.reading = reading;
    }

    public string name { get; }

    public string file { get; }

    public LoadSceneMode mode { get; }

    public AsyncOperation? operation { get; }

    public Task<SceneDescription>? reading { get; }
}
