using Engine.Objects;

namespace Engine.Physics;

/// <summary>
/// Tells whether a transform's world matrix may have changed since the last capture: any pose or parent change
/// along the chain to the root leaves a stamp newer than the one captured.
/// </summary>
internal sealed class PoseWatch
{
    private long _seen = -1;

    public bool Changed(Transform transform)
    {
        for (Transform? t = transform; t is not null; t = t.parentTransform)
            if (t.poseStamp > _seen) return true;
        return false;
    }

    public void Capture() => _seen = Transform.poseClock;
}
