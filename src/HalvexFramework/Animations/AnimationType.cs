namespace HalvexFramework.Animations;

/// <summary>One entry of the animationTypes list: a named kind of animation that sets, actions and steps name by index.</summary>
public class AnimationType : BaseIndexData
{
    public string name = string.Empty;

    public AnimationType()
    {
    }

    public AnimationType(string name)
    {
        this.name = name;
    }
}
