namespace HalvexFramework.Bestiary;

/// <summary>
/// What of a combatant's status the player has learned: its values, its equipment, each sub-attribute of the
/// attack and defence attributes and each defence attribute's chosen sub-attribute. Sized to the project's
/// attributes when made or loaded.
/// </summary>
public class BestiaryStatus : ISaveData
{
    public bool statusValues;
    public bool equipment;
    public BestiaryAttribute[] attackAttribute = [];
    public BestiaryAttribute[] defenceAttribute = [];
    public bool[] defAttrID = [];

    public BestiaryStatus()
    {
        Clear();
    }

    public BestiaryStatus(DataObject? data)
    {
        LoadGame(data);
    }

    /// <summary>Everything is known.</summary>
    public bool IsComplete
    {
        get
        {
            if (!statusValues || !equipment || !Array.TrueForAll(defAttrID, known => known))
            {
                return false;
            }
            return Array.TrueForAll(attackAttribute, a => a.IsComplete) && Array.TrueForAll(defenceAttribute, a => a.IsComplete);
        }
    }

    /// <summary>All unknown, sized to today's attributes.</summary>
    public void Clear()
    {
        statusValues = false;
        equipment = false;
        attackAttribute = Attributes(AttackSizes());
        defenceAttribute = Attributes(DefenceSizes());
        defAttrID = new bool[DefenceSizes().Length];
    }

    /// <summary>Whether the value of the attack attribute's sub-attribute is known.</summary>
    public bool KnowsAttackAttribute(int attributeID, int subID) => Knows(attackAttribute, attributeID, subID);

    public bool KnowsDefenceAttribute(int attributeID, int subID) => Knows(defenceAttribute, attributeID, subID);

    /// <summary>Whether the current choice of the defence attribute is known.</summary>
    public bool KnowsDefenceAttributeID(int attributeID) => attributeID >= 0 && attributeID < defAttrID.Length && defAttrID[attributeID];

    /// <summary>Sets every unknown flag of the attack attributes; true when one was unknown.</summary>
    public bool SetAllAttackAttributes(bool value) => SetAll(attackAttribute, value);

    /// <summary>Sets every unknown flag of the defence attributes; true when one was unknown.</summary>
    public bool SetAllDefenceAttributes(bool value) => SetAll(defenceAttribute, value);

    /// <summary>Sets every unknown defence attribute choice; true when one was unknown.</summary>
    public bool SetAllDefenceAttributeIDs(bool value) => BestiaryAttribute.SetAll(defAttrID, value);

    private static bool SetAll(BestiaryAttribute[] attributes, bool value)
    {
        bool changed = false;
        foreach (BestiaryAttribute attribute in attributes)
        {
            changed |= attribute.SetAll(value);
        }
        return changed;
    }

    /// <summary>Sets an unknown flag; false for a known flag or ids outside the attributes.</summary>
    public bool SetAttackAttribute(int id, int id2, bool value) => Set(attackAttribute, id, id2, value);

    public bool SetDefenceAttribute(int id, int id2, bool value) => Set(defenceAttribute, id, id2, value);

    public DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("statusValues", statusValues);
        data.Set("equipment", equipment);
        data.Set("attackAttribute", Save(attackAttribute));
        data.Set("defenceAttribute", Save(defenceAttribute));
        data.Set("defAttrID", defAttrID);
        return data;
    }

    /// <summary>
    /// The stored knowledge, fitted to today's attributes: stored attributes past today's are ignored, and flag
    /// arrays of another length are cut or padded with unknown flags.
    /// </summary>
    public void LoadGame(DataObject? data)
    {
        Clear();
        if (data == null)
        {
            return;
        }
        data.Get("statusValues", ref statusValues);
        data.Get("equipment", ref equipment);
        Load(data.GetFileArray("attackAttribute"), attackAttribute);
        Load(data.GetFileArray("defenceAttribute"), defenceAttribute);
        int count = defAttrID.Length;
        data.Get("defAttrID", out defAttrID);
        if (defAttrID.Length != count)
        {
            Array.Resize(ref defAttrID, count);
        }
    }

    private static int[] AttackSizes() => Halvex.AttackAttributes is { } list ? [.. list.data.Select(a => a.attribute.Length)] : [];

    private static int[] DefenceSizes() => Halvex.DefenceAttributes is { } list ? [.. list.data.Select(a => a.attribute.Length)] : [];

    private static BestiaryAttribute[] Attributes(int[] sizes) => [.. sizes.Select(size => new BestiaryAttribute(size))];

    private static bool Knows(BestiaryAttribute[] attributes, int attributeID, int subID) =>
        attributeID >= 0 && attributeID < attributes.Length && attributes[attributeID].Knows(subID);

    private static bool Set(BestiaryAttribute[] attributes, int id, int id2, bool value)
    {
        if (id < 0 || id2 < 0 || id >= attributes.Length || id2 >= attributes[id].attribute.Length || attributes[id].attribute[id2])
        {
            return false;
        }
        attributes[id].attribute[id2] = value;
        return true;
    }

    private static DataObject[] Save(BestiaryAttribute[] attributes) => [.. attributes.Select(a => a.SaveGame())];

    private static void Load(DataObject?[]? stored, BestiaryAttribute[] attributes)
    {
        if (stored == null)
        {
            return;
        }
        for (int i = 0; i < stored.Length && i < attributes.Length; i++)
        {
            int size = attributes[i].attribute.Length;
            attributes[i].LoadGame(stored[i]);
            attributes[i].Fit(size);
        }
    }
}
