namespace HalvexFramework.Bestiary;

/// <summary>Which sub-attributes of one attribute of a combatant the player has learned.</summary>
public class BestiaryAttribute : ISaveData
{
    public bool[] attribute;

    public BestiaryAttribute()
        : this(0)
    {
    }

    public BestiaryAttribute(int size)
    {
        attribute = new bool[size];
    }

    /// <summary>Every sub-attribute is known; an attribute without sub-attributes is.</summary>
    public bool IsComplete => Array.TrueForAll(attribute, known => known);

    /// <summary>Whether the value of the sub-attribute is known; false outside the sub-attributes.</summary>
    public bool Knows(int subID) => subID >= 0 && subID < attribute.Length && attribute[subID];

    /// <summary>Sets every unknown flag to the value; true when one was unknown.</summary>
    public bool SetAll(bool value) => SetAll(attribute, value);

    /// <summary>Sets every unknown flag of the list to the value; true when one was unknown.</summary>
    internal static bool SetAll(bool[] known, bool value)
    {
        bool changed = false;
        for (int i = 0; i < known.Length; i++)
        {
            if (!known[i])
            {
                known[i] = value;
                changed = true;
            }
        }
        return changed;
    }

    public DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("attribute", attribute);
        return data;
    }

    /// <summary>The stored flags as they are; <see cref="Fit"/> sizes them to today's sub-attributes.</summary>
    public void LoadGame(DataObject? data)
    {
        if (data != null)
        {
            data.Get("attribute", out attribute);
        }
    }

    // Sub-attributes added or removed since the game was saved: their flags are cut off or start unknown, so the
    // completion check and the readers walk today's sub-attributes.
    internal void Fit(int size)
    {
        if (attribute.Length != size)
        {
            Array.Resize(ref attribute, size);
        }
    }
}
