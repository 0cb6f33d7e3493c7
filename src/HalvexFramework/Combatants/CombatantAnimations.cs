namespace HalvexFramework.Combatants;

/// <summary>A combatant's animation playback; playing comes with the animations.</summary>
public class CombatantAnimations
{
    /// <summary>Automatic move animations are on; saved with the combatant.</summary>
    public bool autoMoveAnimation;

    private readonly Combatant owner;

    public CombatantAnimations(Combatant owner)
    {
        this.owner = owner;
        autoMoveAnimation = owner.Setting.autoMoveAnimation;
    }

    public Combatant Owner => owner;

    public virtual void Tick()
    {
    }

    /// <summary>Rebuilds the stack of animation settings.</summary>
    public virtual void UpdateAnimations()
    {
    }

    /// <summary>Plays the animation type through the first animation setting that has it.</summary>
    public virtual void Play(int animationTypeID)
    {
    }

    /// <summary>Stops every animation type.</summary>
    public virtual void StopAll()
    {
    }
}
