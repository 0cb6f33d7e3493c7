using Engine.Content;

namespace HalvexFramework.Game;

/// <summary>One entry of the musicClips list: the music, its full volume, whole-clip looping and its loop points.</summary>
public class MusicClipSetting : BaseIndexData
{
    public string name = string.Empty;

    public AudioClip? clip;

    public float maxVolume = 1;

    /// <summary>The audio source loops the whole clip.</summary>
    public bool doLoop;

    /// <summary>Loop points, used in order.</summary>
    public MusicClipLoop[] clipLoop = [];

    public MusicClipSetting()
    {
    }

    public MusicClipSetting(string name)
    {
        this.name = name;
    }
}
