using HalvexFramework.Attributes;

namespace HalvexFramework.Combatants;

/// <summary>How a difficulty scales the status values and attributes of one faction's combatants.</summary>
public class DifficultyFaction : BaseData
{
    [HalvexEditorInfo(HalvexDataType.Faction)]
    public int factionID;

    /// <summary>One factor per status value, by ID.</summary>
    [HalvexEditorArray(HalvexDataType.StatusValue, defaultAddValue = 1f)]
    public float[] statusMultiplier = Ones(Halvex.StatusValues?.Count ?? 0);

    /// <summary>One factor per attack attribute, by ID.</summary>
    [HalvexEditorArray(HalvexDataType.AttackAttributes, defaultAddValue = 1f)]
    public float[] atkAttrMultiplier = Ones(Halvex.AttackAttributes?.Count ?? 0);

    /// <summary>One factor per defence attribute, by ID.</summary>
    [HalvexEditorArray(HalvexDataType.DefenceAttributes, defaultAddValue = 1f)]
    public float[] defAttrMultiplier = Ones(Halvex.DefenceAttributes?.Count ?? 0);

    /// <summary>The factor of a status value; 1 for an ID without one.</summary>
    public float GetStatusMultiplier(int statusID) => Factor(statusMultiplier, statusID);

    public float GetAttackAttributeMultiplier(int attributeID) => Factor(atkAttrMultiplier, attributeID);

    public float GetDefenceAttributeMultiplier(int attributeID) => Factor(defAttrMultiplier, attributeID);

    private static float Factor(float[] factors, int index) => index >= 0 && index < factors.Length ? factors[index] : 1;

    private static float[] Ones(int count)
    {
        float[] ones = new float[count];
        Array.Fill(ones, 1f);
        return ones;
    }
}
