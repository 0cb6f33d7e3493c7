using Engine.Mathematics;

namespace Engine.Audio;

/// <summary>Where sound is heard from: 3D sources fall off and pan by their place relative to the first live listener.</summary>
public sealed class AudioListener : Objects.Behaviour
{
    internal static readonly List<AudioListener> Live = new();

    private static float volumeValue = 1f;

    /// <summary>Volume 0..1 of every source that does not ignore it.</summary>
    public static float volume
    {
        get => volumeValue;
        set => volumeValue = float.IsNaN(value) ? volumeValue : Math.Clamp(value, 0f, 1f);
    }

    public static bool pause { get; set; }

    /// <summary>The listener sources are heard by, or null when none is live.</summary>
    internal static AudioListener? Current => Live.Count > 0 ? Live[0] : null;

    internal override void LiveChanged(bool isLive)
    {
        if (isLive) Live.Add(this);
        else Live.Remove(this);
    }

    /// <summary>Distance and pan (-1 ... 1, from the listener's right) of a world point.</summary>
    internal void Locate(Vector3 point, out float distance, out float pan)
    {
        Vector3 offset = point - transform.position;
        distance = offset.magnitude;
        pan = distance > 1e-5f ? Math.Clamp(Vector3.Dot(offset / distance, transform.right), -1f, 1f) : 0f;
    }

    internal static void Reset()
    {
        Live.Clear();
        volumeValue = 1f;
        pause = false;
    }
}
