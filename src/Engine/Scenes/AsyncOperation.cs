using Engine.Objects;

namespace Engine.Scenes;

/// <summary>
/// A background load. Progress runs 0..0.9 while loading; with <see cref="allowSceneActivation"/>
/// false it stops at 0.9 until allowed, then the scene is activated and progress becomes 1.
/// Yield it from a routine to wait for it.
/// </summary>
public sealed class AsyncOperation : CustomYieldInstruction
{
    public float progress { get; internal set; }

    public bool isDone { get; internal set; }

    public bool allowSceneActivation { get; set; } = true;

    public int priority { get; set; }

    public override bool keepWaiting => !isDone;

    public event Action<AsyncOperation>? completed;

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
