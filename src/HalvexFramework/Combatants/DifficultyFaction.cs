using System.Globalization;
using Engine.Collections;
using Engine.Diagnostics;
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

    private bool warned;

    /// <summary>The factor of a status value; 1 for an ID without one, with one warning for an array that is too short.</summary>
    public float GetStatusMultiplier(int statusID) => Factor(statusMultiplier, statusID, "statusMultiplier");

    public float GetAttackAttributeMultiplier(int attributeID) => Factor(atkAttrMultiplier, attributeID, "atkAttrMultiplier");

    public float GetDefenceAttributeMultiplier(int attributeID) => Factor(defAttrMultiplier, attributeID, "defAttrMultiplier");

    private float Factor(float[] factors, int index, string key)
    {
        if (index >= 0 && index < factors.Length)
        {
            return factors[index];
        }
        // No array at all is no fault: it means factor 1 throughout.
        if (index >= 0 && factors.Length > 0 && !warned)
        {
            warned = true;
            Log.Warning("Difficulty faction " + factionID.ToString(CultureInfo.InvariantCulture) + ": \"" + key + "\" has no entry "
                + index.ToString(CultureInfo.InvariantCulture) + " (" + factors.Length.ToString(CultureInfo.InvariantCulture) + " entries); factor 1 is used.");
        }
        return 1;
    }

    private static float[] Ones(int count)
    {
        float[] ones = new float[count];
        ArrayFill.All(ones, 1f);
        return ones;
    }
}
