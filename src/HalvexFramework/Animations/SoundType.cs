namespace HalvexFramework.Animations;

/// <summary>One entry of the soundTypes list: a named kind of sound that battle sounds and animations name by index.</summary>
public class SoundType : BaseIndexData
{
    public string name = string.Empty;

    public SoundType()
    {
    }

    public SoundType(string name)
    {
        this.name = name;
    }
}
