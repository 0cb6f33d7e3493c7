using Engine.Diagnostics;
using Engine.Objects;

namespace Engine.Animations;

/// <summary>
/// What the legacy player and the animator share: bindings to the objects below, the step the engine
/// runs for every live player after the routines and before LateUpdate, and warnings given once per name.
/// </summary>
public abstract class AnimationPlayer : Behaviour
{
    // A copy binds its own objects afresh.
    [NotCopied]
    private PoseBindings? poseBindings;

    [NotCopied]
    private HashSet<string>? warned;

    [NotCopied]
    internal readonly List<PoseInput> inputs = new();

    private protected AnimationPlayer()
    {
    }

    internal PoseBindings bindings => poseBindings ??= new PoseBindings(this);

    /// <summary>
    /// Binds the clips again on their next use, from the objects as they are now: paths added since are
    /// found, and the current values become the bind pose.
    /// </summary>
    public void Rebind() => poseBindings?.Clear();

    /// <summary>Writes the pose of what plays now, at its current times, without moving time or sending events.</summary>
    public abstract void Sample();

    /// <summary>Moves time on by <paramref name="deltaTime"/> scaled seconds, writes the pose and queues the events passed.</summary>
    internal abstract void Step(float deltaTime, AnimationEventQueue events);

    internal override void LiveChanged(bool isLive) => AnimationWorld.SetLive(this, isLive);

    internal string Describe() => GetType().Name + " on '" + name + "'";

    internal void WarnOnce(string key, string message)
    {
        if ((warned ??= new HashSet<string>(StringComparer.Ordinal)).Add(key)) Log.Warning(message);
    }
}
