namespace HalvexFramework.Status;

/// <summary>One amount per sub-attribute of one attribute: bonuses in a sum of bonuses, whole values in a preview.</summary>
public class AttributeChange : ISaveData
{
    public float[] bonus;

    public AttributeChange()
    {
        bonus = [];
    }

    public AttributeChange(int size)
    {
        bonus = new float[Math.Max(size, 0)];
    }

    public bool HasBonus()
    {
        foreach (float amount in bonus)
        {
            if (amount != 0)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>One change per attack attribute, each sized to its sub-attributes.</summary>
    public static AttributeChange[] CreateAttackAttribute() => Halvex.AttackAttributes?.CreateChanges() ?? [];

    /// <summary>One change per defence attribute, each sized to its sub-attributes.</summary>
    public static AttributeChange[] CreateDefenceAttribute() => Halvex.DefenceAttributes?.CreateChanges() ?? [];

    /// <summary>A copy with arrays of its own.</summary>
    public AttributeChange Copy() => new() { bonus = (float[])bonus.Clone() };

    public DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("bonus", bonus);
        return data;
    }

    /// <summary>Copies the saved amounts into the existing entries; extra saved ones are ignored, missing ones stay.</summary>
    public void LoadGame(DataObject? data)
    {
        if (data == null || !data.Get("bonus", out float[] saved))
        {
            return;
        }
        Array.Copy(saved, bonus, Math.Min(saved.Length, bonus.Length));
    }
}
