namespace HalvexFramework.Animations;

/// <summary>The kind of animation component a combatant's model is played through.</summary>
public enum AnimationSystem
{
    Legacy = 0,
    Animator = 1,
    Custom = 2,
}
