using Engine.Objects;

namespace Engine.Content;

/// <summary>A sound file. Headless runs know its length only for WAV files, read from the header.</summary>
public sealed class AudioClip : EngineObject
{
    internal AudioClip(string name, string fullPath, int channels, int frequency, int samples)
    {
        this.name = name;
        sourcePath = fullPath;
        this.channels = channels;
        this.frequency = frequency;
        this.samples = samples;
    }

    public string sourcePath { get; }

    public int channels { get; private set; }

    /// <summary>Samples per second; 0 when unknown.</summary>
    public int frequency { get; private set; }

    /// <summary>Samples per channel; 0 when unknown.</summary>
    public int samples { get; private set; }

    /// <summary>Seconds; 0 when unknown.</summary>
    public float length => frequency > 0 ? (float)samples / frequency : 0f;

    /// <summary>The backend's device object; null headless or without a sound device.</summary>
    public object? NativeHandle { get; set; }

    /// <summary>For backends that decode formats the headless reader does not: record what they found.</summary>
    public void SetFormat(int channelCount, int samplesPerSecond, int samplesPerChannel)
    {
        channels = channelCount;
        frequency = samplesPerSecond;
        samples = samplesPerChannel;
    }

    /// <summary>Destroying the asset frees its device object.</summary>
    internal override void DestroyNow()
    {
        Assets.Backend.Release(this);
        NativeHandle = null;
        base.DestroyNow();
    }
}
