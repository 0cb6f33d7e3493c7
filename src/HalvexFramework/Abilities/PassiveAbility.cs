using HalvexFramework.Status;

namespace HalvexFramework.Abilities;

/// <summary>The passive part of an ability level: bonuses, automatic effects and equipment parts while it is known.</summary>
public class PassiveAbility : BaseData
{
    public int[] addEquipmentPart = [];
    public int[] blockedEquipmentPart = [];
    public BonusSettings bonus = new();
    public AutoEffects autoEffects = new();
}
