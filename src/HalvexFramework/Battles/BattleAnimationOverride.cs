using HalvexFramework.Attributes;

namespace HalvexFramework.Battles;

/// <summary>A combatant definition's own battle animation for one kind of action, ability or item.</summary>
public class BattleAnimationOverride : BaseData
{
    public BattleAnimationType type = BattleAnimationType.Defend;

    /// <summary>For an ability override: the ability.</summary>
    [HalvexEditorInfo(HalvexDataType.Ability)]
    public int abilityID;

    /// <summary>For an ability override: every level of the ability, else only <see cref="abilityLevel"/>.</summary>
    public bool abilityAllLevels = true;

    public int abilityLevel = 1;

    /// <summary>For an item override: the item.</summary>
    [HalvexEditorInfo(HalvexDataType.Item)]
    public int itemID;

    /// <summary>For a join-battle override: a joining combatant looks at the battle.</summary>
    public bool joinLookAt;

    public BattleAnimationSetting animation = new();

    /// <summary>Takes the type and reads the animation from the older layout of the owning record.</summary>
    public void UpgradeSetting(DataObject data, BattleAnimationType type, string animateName, string animationName)
    {
        this.type = type;
        animation.UpgradeSetting(data, animateName, animationName);
    }
}
