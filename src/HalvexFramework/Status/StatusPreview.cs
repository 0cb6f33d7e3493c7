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
        CombatantStatus status = combatant.Status;
        for (int i = 0; i < statusValue.minValue.Length; i++)
        {
            int value = status[i]?.GetValue() ?? 0;
            statusValue.minValue[i] = value;
            statusValue.maxValue[i] = value;
        }
        atkAttr = new AttributeChange[status.AttackAttributeCount];
        for (int i = 0; i < atkAttr.Length; i++)
        {
            atkAttr[i] = new AttributeChange { bonus = (float[])status.GetAttackAttribute(i)!.GetValues().Clone() };
        }
        defAttr = new AttributeChange[status.DefenceAttributeCount];
        for (int i = 0; i < defAttr.Length; i++)
        {
            defAttr[i] = new AttributeChange { bonus = (float[])status.GetDefenceAttribute(i)!.GetValues().Clone() };
        }
        defIDs = status.GetDefenceAttributeIDs();
        usedActionBar = combatant.Battle.UsedActionBar;
        gridMoveRange = combatant.Battle.GridMoveRange;
        if (selection is { UserValues: { } values } && selection.User == combatant)
        {
            usedActionBar += values.usedActionBarChange;
            gridMoveRange += values.gridMoveRangeChange;
        }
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
