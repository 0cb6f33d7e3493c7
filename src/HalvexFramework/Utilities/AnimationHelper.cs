using Engine.Animations;

namespace HalvexFramework.Utilities;

public static class AnimationHelper
{
    /// <summary>
    /// Seconds the clip state <paramref name="name"/> takes at its speed; 0 without a player, name or state,
    /// infinite at speed 0.
    /// </summary>
    public static float GetLength(Animation? animation, string? name)
    {
        if (animation == null || string.IsNullOrEmpty(name) || animation[name] is not { } state)
        {
            return 0;
        }
        float speed = state.speed;
        return speed == 0 ? float.PositiveInfinity : state.length / speed;
    }
}
