using System.Collections;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.AI.Steps;

/// <summary>Stores a new ability, the chosen combatants' own shortcut of an ability, or all their abilities of a use and type.</summary>
public class SelectAbilityStep : BaseAISelectStep
{
    public bool createAbility;
    public bool allAbilities;
    public UseableIn useableIn = UseableIn.Both;
    public IncludeCheckType addTemporary = IncludeCheckType.Yes;
    public bool limitAbilityType;
    public int abilityTypeID;
    public AbilitySelection ability = new();

    /// <summary>Older data held the ability's own fields in the step's data.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<int>("abilityID"))
        {
            ability.SetData(data);
        }
    }

    protected override object? Created(BattleAICall call) => createAbility ? ability.CreateShortcut(AbilityActionType.Ability) : null;

    protected override IList NewList() => new List<AbilityShortcut>();

    protected override void AddAll(BattleAICall call, Combatant combatant, IList list)
    {
        if (allAbilities)
        {
            AddAllNew(list, Abilities(combatant));
        }
        else
        {
            AddNew(list, ability.GetAbility(combatant));
        }
    }

    // With all abilities the first combatant's list is stored even when empty.
    protected override object? Content(BattleAICall call, Combatant combatant) => allAbilities ? Abilities(combatant) : ability.GetAbility(combatant);

    private List<AbilityShortcut> Abilities(Combatant combatant) => limitAbilityType
        ? combatant.Abilities.GetByType(abilityTypeID, useableIn, addTemporary, true)
        : combatant.Abilities.GetAbilities(useableIn, addTemporary);

    public override string GetNodeDetails() => Details(createAbility ? "Create" : allAbilities ? "all abilities" : Halvex.Abilities?.GetName(ability.abilityID) ?? string.Empty);
}
