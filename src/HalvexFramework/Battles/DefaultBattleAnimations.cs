namespace HalvexFramework.Battles;

/// <summary>The default battle animations of the basic actions and of late joiners, used where a combatant has no override.</summary>
public class DefaultBattleAnimations : BaseData
{
    public BattleAnimationSetting defendAnimation = new();

    public BattleAnimationSetting escapeAnimation = new();

    public BattleAnimationSetting deathAnimation = new();

    public BattleAnimationSetting noneAnimation = new();

    /// <summary>A member leaving the battle by a change of members.</summary>
    public BattleAnimationSetting retreatAnimation = new();

    /// <summary>A member entering the battle by a change of members.</summary>
    public BattleAnimationSetting enterBattleAnimation = new();

    /// <summary>A combatant joining a running battle.</summary>
    public BattleAnimationSetting joinBattleAnimation = new();

    /// <summary>A joining combatant looks at the battle.</summary>
    public bool joinLookAt;

    /// <summary>The default of the type; none for abilities, items and the grid move, which have their own.</summary>
    public BattleAnimationSetting? Get(BattleAnimationType type) => type switch
    {
        BattleAnimationType.Defend => defendAnimation,
        BattleAnimationType.Escape => escapeAnimation,
        BattleAnimationType.Death => deathAnimation,
        BattleAnimationType.None => noneAnimation,
        BattleAnimationType.Retreat => retreatAnimation,
        BattleAnimationType.EnterBattle => enterBattleAnimation,
        BattleAnimationType.JoinBattle => joinBattleAnimation,
        _ => null,
    };
}
