using HalvexFramework.Attributes;

namespace HalvexFramework.Abilities;

/// <summary>The ability and level of a base attack, counter attack, class ability or auto attack.</summary>
public class ActiveAbilitySelection : BaseData
{
    [HalvexEditorInfo(HalvexDataType.Ability)]
    public int abilityID;
    public int level = 1;

    /// <summary>Reads the fields, then the ID of older data.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<int>("id"))
        {
            data.Get("id", ref abilityID);
        }
    }

    public AbilityShortcut CreateShortcut(AbilityActionType type) => new(abilityID, level, type);
}
