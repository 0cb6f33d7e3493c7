using HalvexFramework.Attributes;

namespace HalvexFramework.Status;

/// <summary>One entry of the damageTypes list: the animations a target plays on damage, critical damage, evading and blocking.</summary>
public class DamageType : BaseIndexData
{
    public string name = string.Empty;

    public bool useDamage = true;

    [HalvexEditorInfo(HalvexDataType.AnimationType)]
    public int damageAnimationTypeID;

    public bool useCriticalDamage = true;

    [HalvexEditorInfo(HalvexDataType.AnimationType)]
    public int criticalDamageAnimationTypeID;

    public bool useEvade = true;

    [HalvexEditorInfo(HalvexDataType.AnimationType)]
    public int evadeAnimationTypeID;

    public bool useBlock;

    [HalvexEditorInfo(HalvexDataType.AnimationType)]
    public int blockAnimationTypeID;

    public DamageType()
    {
    }

    public DamageType(string name)
    {
        this.name = name;
    }

    /// <summary>A named type with its damage, critical damage and evade animations; blocking plays none.</summary>
    public DamageType(string name, int damageID, int criticalDamageID, int evadeID)
        : this(name)
    {
        damageAnimationTypeID = damageID;
        criticalDamageAnimationTypeID = criticalDamageID;
        evadeAnimationTypeID = evadeID;
    }
}
