using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.Utilities;

namespace HalvexFramework;

/// <summary>
/// The bonuses rolled for one equipment piece: one status value bonus per status value, and the attack and
/// defence sub-attribute bonuses, which stay none until one is drawn. Saved under "statusValue", "atkAttr" and
/// "defAttr".
/// </summary>
public sealed class EquipBonuses
{
    private int[] statusValue = [];
    private AttributeChange[]? atkAttr;
    private AttributeChange[]? defAttr;

    /// <summary>Zeroed bonuses, one status value slot per status value of the project.</summary>
    public static EquipBonuses Zero() => new() { statusValue = new int[Halvex.StatusValues?.Count ?? 0] };

    /// <summary>The rolled attack attribute bonuses; none until one was drawn.</summary>
    public AttributeChange[]? AttackAttributeBonus => atkAttr;

    /// <summary>The rolled defence attribute bonuses; none until one was drawn.</summary>
    public AttributeChange[]? DefenceAttributeBonus => defAttr;

    /// <summary>The status value bonus; 0 outside the array.</summary>
    public int GetStatusValueBonus(int statusValueID) => statusValueID >= 0 && statusValueID < statusValue.Length ? statusValue[statusValueID] : 0;

    public void ChangeStatusValueBonus(int statusValueID, int value, SimpleOperator op)
    {
        if (statusValueID < 0 || statusValueID >= statusValue.Length)
        {
            return;
        }
        statusValue[statusValueID] = op switch
        {
            SimpleOperator.Add => int.CreateSaturating((long)statusValue[statusValueID] + value),
            SimpleOperator.Sub => int.CreateSaturating((long)statusValue[statusValueID] - value),
            _ => value,
        };
    }

    /// <summary>
    /// The draws of a new piece at its level, status values first, then attack and defence attributes: for each
    /// kind, every level from the first when the current level adds the previous ones of that kind, else the current only.
    /// </summary>
    public void RollNew(Equipment setting, EquipmentLevel current, int level)
    {
        for (int i = current.svBonusAddPrevious ? 0 : level - 1; i < level; i++)
        {
            setting.level[i]?.GetRandomStatusValueBonus(ref statusValue);
        }
        for (int i = current.atkAttrBonusAddPrevious ? 0 : level - 1; i < level; i++)
        {
            setting.level[i]?.GetRandomAttackAttributeBonus(ref atkAttr);
        }
        for (int i = current.defAttrBonusAddPrevious ? 0 : level - 1; i < level; i++)
        {
            setting.level[i]?.GetRandomDefenceAttributeBonus(ref defAttr);
        }
    }

    /// <summary>The draws of a level gained, added to what is there.</summary>
    public void Roll(EquipmentLevel level)
    {
        level.GetRandomStatusValueBonus(ref statusValue);
        level.GetRandomAttackAttributeBonus(ref atkAttr);
        level.GetRandomDefenceAttributeBonus(ref defAttr);
    }

    /// <summary>Adds the rolled bonuses to the preview's status values and attributes, as far as both reach.</summary>
    public void AddTo(StatusPreviewInformation info)
    {
        int count = Math.Min(statusValue.Length, info.statusValue.Length);
        for (int i = 0; i < count; i++)
        {
            info.AddFlat(i, statusValue[i]);
        }
        AddAttributes(atkAttr, info.atkAttr);
        AddAttributes(defAttr, info.defAttr);
    }

    private static void AddAttributes(AttributeChange[]? own, AttributeChange[] sum)
    {
        if (own == null)
        {
            return;
        }
        int count = Math.Min(own.Length, sum.Length);
        for (int i = 0; i < count; i++)
        {
            float[] from = own[i].bonus;
            float[] to = sum[i].bonus;
            int subs = Math.Min(from.Length, to.Length);
            for (int j = 0; j < subs; j++)
            {
                to[j] += from[j];
            }
        }
    }

    /// <summary>The same status value slots and attribute amounts.</summary>
    public bool IsEqual(EquipBonuses other) =>
        other.statusValue.AsSpan().SequenceEqual(statusValue) && AttributesEqual(atkAttr, other.atkAttr) && AttributesEqual(defAttr, other.defAttr);

    // Rolled attribute bonuses are equal when both are absent or all zero, or they hold the same amounts.
    private static bool AttributesEqual(AttributeChange[]? a, AttributeChange[]? b)
    {
        if (a == null || b == null)
        {
            return !HasAny(a) && !HasAny(b);
        }
        if (a.Length != b.Length)
        {
            return false;
        }
        for (int i = 0; i < a.Length; i++)
        {
            if (!a[i].bonus.AsSpan().SequenceEqual(b[i].bonus))
            {
                return false;
            }
        }
        return true;
    }

    private static bool HasAny(AttributeChange[]? attr)
    {
        if (attr == null)
        {
            return false;
        }
        foreach (AttributeChange change in attr)
        {
            if (change.HasBonus())
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A copy with arrays of its own in the project's current shapes, with the amounts that fit, as loading would read them.</summary>
    public EquipBonuses Copy()
    {
        EquipBonuses copy = Zero();
        Array.Copy(statusValue, copy.statusValue, Math.Min(copy.statusValue.Length, statusValue.Length));
        copy.atkAttr = CopyAttributes(atkAttr, true);
        copy.defAttr = CopyAttributes(defAttr, false);
        return copy;
    }

    private static AttributeChange[]? CopyAttributes(AttributeChange[]? from, bool attack)
    {
        if (from == null)
        {
            return null;
        }
        AttributeChange[] shape = attack ? AttributeChange.CreateAttackAttribute() : AttributeChange.CreateDefenceAttribute();
        for (int i = 0; i < shape.Length && i < from.Length; i++)
        {
            Array.Copy(from[i].bonus, shape[i].bonus, Math.Min(from[i].bonus.Length, shape[i].bonus.Length));
        }
        return shape;
    }

    /// <summary>"statusValue", then "atkAttr" and "defAttr" where they exist.</summary>
    public void Save(DataObject data)
    {
        data.Set("statusValue", statusValue);
        if (atkAttr != null)
        {
            data.Set("atkAttr", SaveAttributes(atkAttr));
        }
        if (defAttr != null)
        {
            data.Set("defAttr", SaveAttributes(defAttr));
        }
    }

    private static DataObject?[] SaveAttributes(AttributeChange[] attr)
    {
        var saved = new DataObject?[attr.Length];
        for (int i = 0; i < attr.Length; i++)
        {
            saved[i] = attr[i].SaveGame();
        }
        return saved;
    }

    /// <summary>Reads the saved slots that fit into arrays of the project's current shapes; absent attributes keep theirs.</summary>
    public void Load(DataObject data)
    {
        statusValue = new int[Halvex.StatusValues?.Count ?? 0];
        if (data.Get("statusValue", out int[] savedValues))
        {
            Array.Copy(savedValues, statusValue, Math.Min(savedValues.Length, statusValue.Length));
        }
        if (data.GetFileArray("atkAttr") is { } savedAttack)
        {
            atkAttr = LoadAttributes(savedAttack, AttributeChange.CreateAttackAttribute());
        }
        if (data.GetFileArray("defAttr") is { } savedDefence)
        {
            defAttr = LoadAttributes(savedDefence, AttributeChange.CreateDefenceAttribute());
        }
    }

    private static AttributeChange[] LoadAttributes(DataObject?[] saved, AttributeChange[] shape)
    {
        for (int i = 0; i < shape.Length && i < saved.Length; i++)
        {
            shape[i].LoadGame(saved[i]);
        }
        return shape;
    }
}
