/*
 * Stands in for a scene loader and its running load as one object: Load returns the object itself,
 * and the test then drives progress, completion and failure by setting them.
 */
using GameScripts.Services;

namespace HalvexFramework.Tests.Scripts;

/// <summary>A load whose progress the test sets; it remembers the frame its activation was allowed.</summary>
internal sealed class SteppedSceneLoad : ISceneLoad, ISceneLoader
{
    public float Progress { get; set; }

    public bool IsDone { get; set; }

    public string? Failure { get; set; }

    public int AllowedAtFrame { get; private set; } = -1;

    public string? Scene { get; private set; }

    public bool AllowSceneActivation
    {
        get => AllowedAtFrame >= 0;
        set
        {
            // Only the first true counts: later ones keep the earlier frame, and false withdraws
            // nothing.
            if (value && AllowedAtFrame < 0)
            {
                AllowedAtFrame = Engine.Timing.Time.frameCount;
            }
        }
    }

    public ISceneLoad Load(string sceneName, bool allowActivation)
    {
        Scene = sceneName;
        AllowSceneActivation = allowActivation;
        return this;
    }
}
