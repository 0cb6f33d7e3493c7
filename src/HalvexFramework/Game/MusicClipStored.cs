namespace HalvexFramework.Game;

/// <summary>A stored play of a channel: the clip (none when nothing played) and the seconds into it.</summary>
public class MusicClipStored
{
    public MusicClip? clip;

    public float time;

    public MusicClipStored(MusicClip? clip, float time)
    {
        this.clip = clip;
        this.time = time;
    }
}
