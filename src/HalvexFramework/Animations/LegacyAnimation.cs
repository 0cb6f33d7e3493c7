using Engine.Animations;
using Engine.Objects;
using HalvexFramework.Combatants;

namespace HalvexFramework.Animations;

/// <summary>A legacy clip that plays one animation type of an animation set.</summary>
public class LegacyAnimation : LegacyAnimationBase
{
    public int typeID;

    /// <summary>Seconds the clip fades out over when its type is stopped; 0 stops it at once.</summary>
    public float stopFade = 0.1f;

    /// <summary>Fades the clip out through the user's animations when it plays and can fade, else stops it at once.</summary>
    public void Stop(Animation? animation, Combatant? user)
    {
        if (animation == null || name.Length == 0 || animation[name] == null)
        {
            return;
        }
        if (stopFade > 0 && user != null && user.Object.Component is { } component && !EngineObject.IsMissing(component)
            && animation.IsPlaying(name))
        {
            user.Animations.LegacyFade(name, stopFade);
        }
        else
        {
            user?.Animations.LegacyRemoveStop(name);
            animation.Stop(name);
        }
    }
}
