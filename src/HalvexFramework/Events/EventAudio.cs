using Engine.Content;

namespace HalvexFramework.Events;

/// <summary>One audio clip slot of an event, played by its steps and dialogue boxes.</summary>
public class EventAudio : BaseData
{
    public AudioClip? clip;

    public void SetClip(AudioClip? clip) => this.clip = clip;

    public AudioClip? GetClip() => clip;
}
