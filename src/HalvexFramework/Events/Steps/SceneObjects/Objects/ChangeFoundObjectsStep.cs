/*
 * Changes a stored object list with the current selection, optionally thinned out by chance.
 * Execute selects the objects, drops those that fail Passes and gives the rest to the list
 * setting's Store. Passes rolls against a plain chance value or a formula result, and keeps an
 * object whenever there is nothing to roll with.
 */
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Game;

namespace HalvexFramework.Events.Steps;

/// <summary>Adds, removes or sets selected objects in a named object list, each kept only when a chance roll passes when asked.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeFoundObjectsStep : BaseEventStep
{
    public FoundObjectSetting foundObject = new();
    public EventObjectSetting usedObject = new();
    public bool useChanceFilter;
    public bool useFormula;
    public int formulaID;
    public float initialValue;
    public bool formulaUseSameTarget = true;
    public EventObjectSetting? formulaTargetObject;
    public EventFloat? chanceValue;

    /// <summary>
    /// Only the chance filter needs a further record: the chance value without a formula, or the
    /// target object when the formula uses a separate target.
    /// </summary>
    protected internal override string? MissingRecord =>
        useChanceFilter && !useFormula && chanceValue == null ? nameof(chanceValue)
        : useChanceFilter && useFormula && !formulaUseSameTarget && formulaTargetObject == null ? nameof(formulaTargetObject)
        : null;

    /// <summary>Older data held the list's fields on the step itself.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        foundObject = FoundObjectSetting.Older(data) ?? foundObject;
    }

    public override void Execute(BaseEvent baseEvent)
    {
        // When the setting reports a clear, the selection, the rolls and Store are all skipped.
        if (!foundObject.IsClear(baseEvent))
        {
            List<GameObject> objects = usedObject.GetObject(baseEvent);
            if (useChanceFilter)
            {
                // Filters the returned list in place, so Store receives only the objects that
                // passed.
                objects.RemoveAll(obj => !Passes(obj, baseEvent));
            }
            foundObject.Store(objects, baseEvent);
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() =>
        FoundObjectsCountStep.ListText(foundObject) + foundObject.changeType
        + (foundObject.changeType != ListChangeType.Clear ? " " + usedObject.GetInfoText() : string.Empty);

    // Tested in list order: each roll draws the next random number.
    private bool Passes(GameObject obj, BaseEvent baseEvent)
    {
        if (!useFormula)
        {
            // Without the chance record the filter counts as off.
            return chanceValue == null || Halvex.GameSettings?.CheckRandom(chanceValue.GetValue(baseEvent)) != false;
        }
        // An object without a combatant cannot feed the formula, so it is kept without a roll.
        if (Utilities.ComponentHelper.GetCombatant(obj) is not { } user)
        {
            return true;
        }
        // With formulaUseSameTarget the combatant is both user and target; otherwise one target is
        // looked up, and finding none keeps the object.
        Combatant? target = formulaUseSameTarget ? user : formulaTargetObject?.GetFirstCombatant(baseEvent);
        if (target == null)
        {
            return true;
        }
        // The call is rented, so it must go back exactly once and not be used afterwards; the
        // finally block returns it even when the formula throws.
        var call = FormulaCall.Rent(initialValue, user, target, baseEvent.Variables, baseEvent.SelectedData);
        try
        {
            // Comparing with false lets a null GameSettings count as a pass, and in that case the
            // formula is not calculated at all.
            return Halvex.GameSettings?.CheckRandom(FloatValue.CalculateFormula(formulaID, call)) != false;
        }
        finally
        {
            FormulaCall.Return(call);
        }
    }
}
