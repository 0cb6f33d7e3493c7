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
}
