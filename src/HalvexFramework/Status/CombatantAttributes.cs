/*
 * Holds one combatant's attribute state in three arrays whose index is the attribute's position in
 * the attack or defence settings. The constructor makes the defence choices once, while Init
 * builds the value arrays anew and only sets the choices again. Reset then pushes a bonus sum into
 * these same objects, and AddBases goes the other way, writing base values into a preview. Init
 * has to run before LoadGame, because loading fills existing objects and creates none.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Status;

/// <summary>
/// A combatant's attack and defence attribute values and its defence attribute choices: made at the status
/// initialisation with the difficulty's multipliers, given their bonuses at every status reset, and saved as
/// three arrays.
/// </summary>
internal sealed class CombatantAttributes
{
    private readonly Combatant owner;
    private readonly DefAttrID[] defAttrID;
    /// <summary>
    /// Empty until Init runs, so until then the lookups return null and the loops over the values
    /// do nothing.
    /// </summary>
    private AttackAttribute[] attackAttribute = [];
    private DefenceAttribute[] defenceAttribute = [];

    public CombatantAttributes(Combatant owner)
    {
        this.owner = owner;
        // Missing defence settings give an array of length zero, so there are no choices to look
        // up, reset or save.
        defAttrID = new DefAttrID[Halvex.DefenceAttributes?.Count ?? 0];
        for (int i = 0; i < defAttrID.Length; i++)
        {
            defAttrID[i] = new DefAttrID(i, owner);
        }
    }

    public int AttackCount => attackAttribute.Length;

    public int DefenceCount => defenceAttribute.Length;

    /// <summary>
    /// An index outside the array, negative ones included, gives null instead of an exception.
    /// </summary>
    public AttackAttribute? GetAttack(int index) => index >= 0 && index < attackAttribute.Length ? attackAttribute[index] : null;

    public DefenceAttribute? GetDefence(int index) => index >= 0 && index < defenceAttribute.Length ? defenceAttribute[index] : null;

    public DefAttrID? GetDefenceID(int index) => index >= 0 && index < defAttrID.Length ? defAttrID[index] : null;

    /// <summary>The chosen defence attribute IDs written into <paramref name="kept"/> when its size fits, else into a new array.</summary>
    public int[] GetDefenceIDs(int[] kept)
    {
        // The caller has to use the returned array: with three choices, a kept array of length 3
        // is overwritten in place, while one of length 2 stays untouched and a new one comes back.
        int[] ids = kept.Length == defAttrID.Length ? kept : new int[defAttrID.Length];
        for (int i = 0; i < ids.Length; i++)
        {
            ids[i] = defAttrID[i].GetID();
        }
        return ids;
    }

    /// <summary>New attribute values under the multipliers, and the definition's defence choices.</summary>
    public void Init(DifficultyFaction? multipliers)
    {
        AttackAttributesSettings? attack = Halvex.AttackAttributes;
        attackAttribute = new AttackAttribute[attack?.Count ?? 0];
        for (int i = 0; i < attackAttribute.Length; i++)
        {
            // Without multipliers the factor is 1. The settings can't be null here, since null
            // settings give a length of 0 and the loop never runs.
            attackAttribute[i] = new AttackAttribute(attack!.data[i], owner, multipliers?.GetAttackAttributeMultiplier(i) ?? 1);
        }
        DefenceAttributesSettings? defence = Halvex.DefenceAttributes;
        defenceAttribute = new DefenceAttribute[defence?.Count ?? 0];
        for (int i = 0; i < defenceAttribute.Length; i++)
        {
            defenceAttribute[i] = new DefenceAttribute(defence!.data[i], owner, multipliers?.GetDefenceAttributeMultiplier(i) ?? 1);
        }
        int[] choices = owner.Setting.defenceAttributeID;
        for (int i = 0; i < defAttrID.Length; i++)
        {
            // Choices the definition leaves out become 0: with two entries for three defence
            // attributes, the third gets 0.
            defAttrID[i].InitID(i < choices.Length ? choices[i] : 0);
        }
    }

    public void AddAttackStartValues(bool add)
    {
        foreach (AttackAttribute attribute in attackAttribute)
        {
            AddStartValues(attribute, add);
        }
    }

    public void AddDefenceStartValues(bool add)
    {
        foreach (DefenceAttribute attribute in defenceAttribute)
        {
            AddStartValues(attribute, add);
        }
    }

    /// <summary>Takes over the attribute bonuses and defence choices of the sum.</summary>
    public void Reset(StatusPreviewInformation sum)
    {
        for (int i = 0; i < attackAttribute.Length; i++)
        {
            // An attribute beyond the end of the sum is still reset, with null as its bonus.
            attackAttribute[i].ResetValues(i < sum.atkAttr.Length ? sum.atkAttr[i].bonus : null);
        }
        for (int i = 0; i < defenceAttribute.Length; i++)
        {
            defenceAttribute[i].ResetValues(i < sum.defAttr.Length ? sum.defAttr[i].bonus : null);
        }
        for (int i = 0; i < defAttrID.Length && i < sum.defIDs.Length; i++)
        {
            // SetID is called only for a choice that differs from the current one; choices past
            // the end of the sum keep their ID.
            if (defAttrID[i].GetID() != sum.defIDs[i])
            {
                defAttrID[i].SetID(sum.defIDs[i]);
            }
        }
    }

    /// <summary>Adds each attribute's base value to the preview's bonus, held within the attribute's bounds.</summary>
    public void AddBases(StatusPreview result)
    {
        for (int i = 0; i < attackAttribute.Length && i < result.atkAttr.Length; i++)
        {
            AddBase(result.atkAttr[i].bonus, attackAttribute[i]);
        }
        for (int i = 0; i < defenceAttribute.Length && i < result.defAttr.Length; i++)
        {
            AddBase(result.defAttr[i].bonus, defenceAttribute[i]);
        }
    }

    /// <summary>Writes "attackAttribute", "defenceAttribute" and "defAttrID".</summary>
    public void SaveGame(DataObject data)
    {
        // Entries carry no key of their own here; LoadGame matches them by position, so the order
        // of the attributes in the settings is part of the save format.
        data.Set("attackAttribute", Array.ConvertAll(attackAttribute, attribute => (DataObject?)attribute.SaveGame()));
        data.Set("defenceAttribute", Array.ConvertAll(defenceAttribute, attribute => (DataObject?)attribute.SaveGame()));
        data.Set("defAttrID", Array.ConvertAll(defAttrID, choice => (DataObject?)choice.SaveGame()));
    }

    public void LoadGame(DataObject data)
    {
        LoadEach(data.GetFileArray("attackAttribute"), attackAttribute);
        LoadEach(data.GetFileArray("defenceAttribute"), defenceAttribute);
        LoadEach(data.GetFileArray("defAttrID"), defAttrID);
    }

    private static void AddStartValues(AttributeValues attribute, bool add)
    {
        for (int i = 0; i < attribute.Count; i++)
        {
            float start = attribute.GetStartValue(i);
            // With add false the same start value goes in negated, so a start value of 5 is passed
            // as -5.
            attribute.AddBaseValue(i, add ? start : -start);
        }
    }

    private static void AddBase(float[] bonus, AttributeValues attribute)
    {
        for (int j = 0; j < bonus.Length && j < attribute.Count; j++)
        {
            // The result replaces the bonus in the preview's own array: a bonus of 20 on a base of
            // 90 within 0 to 100 gives 100. Math.Clamp throws when the minimum exceeds the
            // maximum, so the upper bound is raised to at least the minimum; bounds of 10 and 5
            // give 10.
            bonus[j] = Math.Clamp(bonus[j] + attribute.GetBaseValue(j), attribute.GetMinValue(), Math.Max(attribute.GetMinValue(), attribute.GetMaxValue()));
        }
    }

    /// <summary>
    /// Works for saves of another size: surplus saved entries are ignored, and objects without an
    /// entry keep their present values. A missing array leaves all of them as they are.
    /// </summary>
    private static void LoadEach(DataObject?[]? saved, ISaveData[] into)
    {
        if (saved == null)
        {
            return;
        }
        for (int i = 0; i < saved.Length && i < into.Length; i++)
        {
            into[i].LoadGame(saved[i]);
        }
    }
}
