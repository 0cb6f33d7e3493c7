/*
 * Resolves the entry key, then takes one of three routes to fill that entry: a newly created
 * shortcut, a list of the combatant's abilities, or the one ability the selection finds on the
 * combatant. The order of the checks matters: creation comes before the origin is resolved, so it
 * needs no combatant, while the other two routes leave the entry alone when there is none.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Selects an ability into the selected data: a new instance, the origin's own, or all it can use somewhere.</summary>
public class SelectAbilityStep : BaseFormulaStep
{
    public StringValue selectedKey = new();

    public ListChangeType changeType = ListChangeType.Set;

    public bool createAbility;

    public bool allAbilities;

    public UseableIn useableIn = UseableIn.Both;

    public IncludeCheckType addTemporary = IncludeCheckType.Yes;

    public bool limitAbilityType;

    public int abilityTypeID;

    public AbilitySelection ability = new();

    public FormulaStatusOrigin origin = new();

    /// <summary>Reads the fields; older data kept the ability selection's keys on the step.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // An abilityID on the step itself marks the older layout, so the selection reads its keys
        // from the step's data.
        if (data.Contains<int>("abilityID"))
        {
            ability.SetData(data);
        }
    }

    public override int Calculate(FormulaCall call)
    {
        string key = selectedKey.GetValue();
        if (FormulaSelection.Cleared(call, key, changeType))
        {
            return next;
        }
        if (createAbility)
        {
            call.SelectedData.Change(key, ability.CreateShortcut(AbilityActionType.Ability), changeType);
            return next;
        }
        if (origin.GetCombatant(call) is not { } combatant)
        {
            return next;
        }
        if (allAbilities)
        {
            List<AbilityShortcut> list = limitAbilityType
                ? combatant.Abilities.GetByType(abilityTypeID, useableIn, addTemporary, true)
                : combatant.Abilities.GetAbilities(useableIn, addTemporary);
            // The list goes on without a count check, so an empty one still reaches Change,
            // whereas a missing single ability below changes nothing.
            call.SelectedData.Change(key, list, changeType);
        }
        else if (ability.GetAbility(combatant) is { } own)
        {
            call.SelectedData.Change(key, own, changeType);
        }
        return next;
    }

    public override string GetNodeDetails() =>
        FormulaSelection.Details(selectedKey, changeType, createAbility ? "Create" : origin.GetInfoText() + (allAbilities ? " all abilities" : string.Empty));
}
