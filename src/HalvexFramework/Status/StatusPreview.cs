using HalvexFramework.Combatants;

namespace HalvexFramework.Status;

/// <summary>A combatant's values as a preview would leave them: status value ranges, attributes, defence choices and chances.</summary>
public class StatusPreview
{
    public StatusValueChangeInformation statusValue = new();
    public AttributeChange[] atkAttr;
    public AttributeChange[] defAttr;
    public int[] defIDs;
    public bool isChanceAvailable;
    public bool useHitChance;
    public float hitChance = 100;
    public bool hasCritical;
    public float criticalChance;
    public float usedActionBar;
    public float gridMoveRange;

    /// <summary>The combatant's values as they are; the builder of the preview adds its changes.</summary>
    public StatusPreview(Combatant combatant)
        : this(combatant, null)
    {
    }

    /// <summary>The combatant's values as they are, its bar and move range with the selection's user values when it is their user.</summary>
    public StatusPreview(Combatant combatant, GUISystem.PreviewSelection? selection)
    {
        atkAttr = [];
        defAttr = [];
        defIDs = [];
        Reset(combatant, selection);
    }

    /// <summary>
    /// Fills the preview afresh with the combatant's values as they are, as the constructor does; its arrays are
    /// kept while their sizes still fit, so a kept preview made again makes no objects.
    /// </summary>
    public void Reset(Combatant combatant, GUISystem.PreviewSelection? selection)
    {
        CombatantStatus status = combatant.Status;
        statusValue.Reset();
        for (int i = 0; i < statusValue.minValue.Length; i++)
        {
            int value = status[i]?.GetValue() ?? 0;
            statusValue.minValue[i] = value;
            statusValue.maxValue[i] = value;
        }
        atkAttr = Sized(atkAttr, status.AttackAttributeCount);
        for (int i = 0; i < atkAttr.Length; i++)
        {
            CopyInto(atkAttr[i], status.GetAttackAttribute(i)!.GetValues());
        }
        defAttr = Sized(defAttr, status.DefenceAttributeCount);
        for (int i = 0; i < defAttr.Length; i++)
        {
            CopyInto(defAttr[i], status.GetDefenceAttribute(i)!.GetValues());
        }
        defIDs = status.GetDefenceAttributeIDs(defIDs);
        isChanceAvailable = false;
        useHitChance = false;
        hitChance = 100;
        hasCritical = false;
        criticalChance = 0;
        usedActionBar = combatant.Battle.UsedActionBar;
        gridMoveRange = combatant.Battle.GridMoveRange;
        if (selection is { UserValues: { } values } && selection.User == combatant)
        {
            usedActionBar += values.usedActionBarChange;
            gridMoveRange += values.gridMoveRangeChange;
        }
    }

    /// <summary>The kept preview filled afresh, or a new one without it.</summary>
    public static StatusPreview Fresh(StatusPreview? kept, Combatant combatant, GUISystem.PreviewSelection? selection)
    {
        if (kept == null)
        {
            return new StatusPreview(combatant, selection);
        }
        kept.Reset(combatant, selection);
        return kept;
    }

    private static AttributeChange[] Sized(AttributeChange[] kept, int count)
    {
        if (kept.Length == count)
        {
            return kept;
        }
        var sized = new AttributeChange[count];
        for (int i = 0; i < count; i++)
        {
            sized[i] = i < kept.Length ? kept[i] : new AttributeChange();
        }
        return sized;
    }

    private static void CopyInto(AttributeChange change, float[] values)
    {
        if (change.bonus.Length != values.Length)
        {
            change.bonus = new float[values.Length];
        }
        Array.Copy(values, change.bonus, values.Length);
    }

    /// <summary>
    /// A preview of a sum of bonuses. Its arrays are copies: filling the preview leaves the sum as it was.
    /// </summary>
    public StatusPreview(StatusPreviewInformation bonuses)
    {
        atkAttr = Array.ConvertAll(bonuses.atkAttr, change => change.Copy());
        defAttr = Array.ConvertAll(bonuses.defAttr, change => change.Copy());
        defIDs = (int[])bonuses.defIDs.Clone();
    }
}
