/*
 * Copies one number of a combatant, with its lower and upper bound, into a UI slider. A refresh
 * runs UpdateSlider, which reads the numbers from the held combatant and passes them to Set. The
 * combatant comes from GetCombatant, which picks the source by content origin.
 */
using Engine.Objects;
using Engine.UI;
using HalvexFramework.Combatants;
using HalvexFramework.Status;
using HalvexFramework.Utilities;

namespace HalvexFramework.Behaviours;

/// <summary>Keeps a UI slider at a combatant's status value or attribute, with the value's bounds as its own.</summary>
public class UpdateUISlider : BaseUIUpdater
{
    public Slider? sliderComponent;
    public UINumberOrigin valueOrigin = UINumberOrigin.StatusValue;
    public int statusValueID;
    public int attributeID;
    public int subAttributeID;

    /// <summary>
    /// Kept between refreshes: UpdateSlider looks it up only while this is null, so a changed
    /// leader or member shows up only after UpdateObject runs.
    /// </summary>
    private Combatant? combatant;
    private List<GameObject> found = [];

    public Combatant? Combatant => combatant;

    public override void UpdateObject() => combatant = GetCombatant();

    protected override void Refresh() => UpdateSlider();

    /// <summary>Refreshes the slider's bounds and value; all 0 when no combatant is found.</summary>
    public void UpdateSlider()
    {
        if (sliderComponent == null)
        {
            return;
        }
        if (combatant == null)
        {
            UpdateObject();
        }
        float min = 0;
        float max = 0;
        float value = 0;
        if (combatant != null)
        {
            if (valueOrigin == UINumberOrigin.StatusValue)
            {
                // A missing status value leaves all three numbers at 0, which resets the slider
                // instead of keeping its last state.
                if (combatant.Status[statusValueID] is { } status)
                {
                    min = status.GetMinValue();
                    max = status.GetMaxValue();
                    value = status.GetDisplayValue();
                }
            }
            else if ((valueOrigin == UINumberOrigin.AttackAttribute
                    ? combatant.Status.GetAttackAttribute(attributeID)
                    : (AttributeValues?)combatant.Status.GetDefenceAttribute(attributeID)) is { } attribute)
            {
                // Both attribute kinds arrive here, and an origin other than StatusValue or
                // AttackAttribute reads as defence. The bounds belong to the whole attribute; only
                // the value depends on subAttributeID.
                min = attribute.GetMinValue();
                max = attribute.GetMaxValue();
                value = attribute.GetValue(subAttributeID);
            }
        }
        Set(min, max, value);
    }

    /// <summary>Finds the combatant by the origin.</summary>
    public Combatant? GetCombatant()
    {
        switch (contentOrigin)
        {
            case UIContentOrigin.Player:
                return Halvex.Game.ActiveGroup.Leader;
            case UIContentOrigin.Member:
                return Halvex.Game.ActiveGroup.MemberAt(memberIndex);
            case UIContentOrigin.FindObject:
                findObject.Find(gameObject, ref found);
                return ComponentHelper.GetFirstCombatant(found);
            case UIContentOrigin.GameObject:
                return contentObject != null ? ComponentHelper.GetCombatant(contentObject) : null;
            default:
                return null;
        }
    }

    // Unchanged values leave the slider alone, so its listeners hear only of changes.
    private void Set(float min, float max, float value)
    {
        // Not null here, because UpdateSlider returns early without a slider.
        Slider slider = sliderComponent!;
        if (slider.minValue != min)
        {
            slider.minValue = min;
        }
        if (slider.maxValue != max)
        {
            slider.maxValue = max;
        }
        // Written after the bounds: going from a maximum of 100 to 250 with value 180, the slider
        // already has 250 when it receives 180.
        if (slider.value != value)
        {
            slider.value = value;
        }
    }
}
