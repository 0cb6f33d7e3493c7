using Engine.Content;

namespace HalvexFramework.Animations;

/// <summary>An audio clip for one sound type.</summary>
public class Sound : BaseRetainedData
{
    /// <summary>The sound type, an index of the soundTypes list.</summary>
    public int typeID;

    public AudioClip? audioClip;
}
